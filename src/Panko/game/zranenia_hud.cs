using Panko.Platform;
using Panko.content;
using Panko.hero;

namespace Panko.game;

/// <summary>
/// The level HUD's view of the hero's body: the heart empties with the torso's life, a figure shows each part
/// still on the body or lost, and a notice with a restart button comes up when the hero can no longer go on.
/// </summary>
public class zranenia_hud : Component
{
    public static readonly Color cela = Palette.Cream, stratena = Palette.Red.WithAlpha(0.9f);

    [NonSerialized] public Image srdce_prazdne;
    [NonSerialized] public GameObject uviaznuty;
    [NonSerialized] public Label uviaznuty_txt;
    /// <summary>The figure's piece of each part, by the part's name.</summary>
    [NonSerialized] public readonly Dictionary<string, Image> casti = new();
    [NonSerialized] public readonly uviaznutie_hrdinu strazca = new();

    [NonSerialized] move_controller_script mcs;
    [NonSerialized] readonly Dictionary<string, napatie_skript> napatia = new();

    public const string text_nohy = "PANKO HAS NO LEGS LEFT", text_lezi = "PANKO CAN'T GET UP";

    /// <summary>The living hero this HUD watches, found when the level has spawned it.</summary>
    public move_controller_script hrdina
    {
        get
        {
            if (mcs != null && !mcs.IsDestroyed) return mcs;
            mcs = GameObject.Find(Cesty.hrdina.panko_ragdoll_panko)?.GetComponent<move_controller_script>();
            napatia.Clear();
            // torn parts move to "panko/udy": keep them by name from the start
            if (mcs?.panko != null)
                foreach (var n in mcs.panko.GetComponentsInChildren<napatie_skript>(true)) napatia[n.Name] = n;
            return mcs;
        }
    }

    bool mimo(string meno) => napatia.TryGetValue(meno, out var n) && n.mimo_tela;

    /// <summary>Both legs are off the body (torn at the knee or higher).</summary>
    public bool nohy_prec => mimo(Cesty.hrdina.front_leg_lower) && mimo(Cesty.hrdina.back_leg_lower);

    protected override void FixedUpdate()
    {
        strazca.krok(hrdina, nohy_prec, Time.DeltaTime);
    }

    protected override void Update()
    {
        var h = hrdina;
        if (h == null) return;
        if (srdce_prazdne != null) srdce_prazdne.FillAmount = 1 - Math.Clamp(h.torso_zivot / 100f, 0, 1);
        foreach (var (meno, obr) in casti)
        {
            obr.Color = mimo(meno) ? stratena : cela;
        }
        bool ukaz = strazca.uviaznuty;
        if (uviaznuty != null && uviaznuty.ActiveSelf != ukaz) uviaznuty.SetActive(ukaz);
        if (ukaz && uviaznuty_txt != null) uviaznuty_txt.Text = strazca.preco == "nohy" ? text_nohy : text_lezi;
    }
}
