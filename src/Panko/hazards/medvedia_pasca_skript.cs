using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards;

/// <summary>A bear trap: snaps shut on the head or a front arm or leg that enters it, takes life from it, stays on
/// the limb and throws the hero down. It catches once.</summary>
public class medvedia_pasca_skript : Component
{
    public float sila = 34;
    public bool do_poklaku = true;
    [NonSerialized] public move_controller_script mcs;
    [NonSerialized] public Transform panko;
    /// <summary>The limb the trap has closed on (null while it waits open).</summary>
    [NonSerialized] public GameObject chytena;
    /// <summary>The drawing of the shut trap's lower jaw (the open trap is drawn whole).</summary>
    public Sprite zavreta;

    public const string celust2 = "celust2";                   // the upper jaw, a child of the trap
    public const string striekacka = "striekacka";             // the trap's blood spray
    public const string zvuk_cvaknutia = "pasca_cvak";         // the snap, on the trap's own sound player

    // the closed trap on the limb and its upper jaw on the trap: poses that fit the trap's drawing
    public static readonly Vector3 poloha_na_koncatine = new(-0.02f, -0.05f, 0);
    public const float uhol_na_koncatine = 0f;
    public static readonly Vector3 poloha_celuste = new(0, 0, 0);
    public const float uhol_celuste = 0f;
    public const int poradie_pasce = -105, poradie_celuste = 95;
    public static readonly Vector3 trhnutie = new(0, 24, 0);
    public const float cas_trhnutia = 0.15f;

    protected override void Start()
    {
        panko = zasah.panko();
        mcs = panko?.GameObject.GetComponent<move_controller_script>();
    }

    /// <summary>The head (torn off or not), or a front arm or leg still on the body; never a back limb, a hand,
    /// a foot or the torso.</summary>
    public static bool chyti(GameObject go)
    {
        if (go == null) return false;
        string m = go.Name;
        if (m.Contains(Cesty.hrdina.head, StringComparison.Ordinal)) return true;
        return go.CompareTag("koncatina") && m.Contains("front", StringComparison.Ordinal)
            && (m.Contains("_arm", StringComparison.Ordinal) || m.Contains("_leg", StringComparison.Ordinal));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (chytena != null || zasah.koniec) return;
        var cast = zasah.telo(other);
        if (!chyti(cast)) return;
        if (mcs == null || mcs.IsDestroyed)
        {
            panko = zasah.panko();
            mcs = panko?.GameObject.GetComponent<move_controller_script>();
        }
        if (mcs == null) return;
        chytena = cast;
        mcs.do_poklaku = do_poklaku;
        if (cast.GetComponent<napatie_skript>() is { } n && sila > 0) n.zivot -= sila;
        zasah.zapni(cast.Transform, Cesty.hrdina.krv);
        zasah.zapni(cast.Transform, Cesty.hrdina.krv01);
        if (cast.Name != Cesty.hrdina.front_leg_upper) zasah.zapni(cast.Transform, Cesty.hrdina.krv_torso);

        // the trap no longer waits: its trigger goes before it rides on the limb's body
        foreach (var col in GameObject.GetComponents<Collider>())
        {
            col.Enabled = false;
            GameObject.Destroy(col);
        }
        zavri(cast);

        var telo = cast.GetComponent<Rigidbody>();
        Tweens.DelayedCall(cast, cas_trhnutia, () =>
        {
            if (telo != null && !telo.IsDestroyed) telo.Velocity = trhnutie;
        });
        GameObject.Transform.Find(Cesty.scena.gramec)?.GameObject.GetComponent<PlaySound>()?.zahraj_shot(zvuk_cvaknutia);
        zasah.zapni(Transform, striekacka);
        mcs.odpadni = true;
        mcs.zahraj_blood();
        mcs.zahraj_hurt();
        mcs.zahraj_kost();
        mcs.zahraj_striekanie();
        if (GameObject.GetComponent<pasca_stav>() is { } stav) stav.koncatina = cast;
        GameObject.Destroy(this);
    }

    /// <summary>Closes the trap on the limb: it rides on it, the lower jaw behind the limb and the upper in front.</summary>
    void zavri(GameObject cast)
    {
        // it keeps the size it was laid at: a bigger trap shuts into a bigger ring
        var velkost = Transform.LossyScale;
        Transform.SetParent(cast.Transform, false);
        Transform.LocalPosition = poloha_na_koncatine;
        Transform.LocalAngle = uhol_na_koncatine;
        Transform.LocalScale = new Vector3(MathF.Abs(velkost.X) / cast.Transform.LossyScale.X, MathF.Abs(velkost.Y) / cast.Transform.LossyScale.Y, 1);
        var sr = cast.GetComponent<SpriteRenderer>();
        string vrstva = sr?.SortingLayer ?? "Default";
        int poradie = sr?.SortingOrder ?? 0;
        if (GameObject.GetComponent<SpriteRenderer>() is { } own)
        {
            if (zavreta != null) own.Sprite = zavreta;
            own.SortingLayer = vrstva;
            own.SortingOrder = poradie + poradie_pasce;
        }
        var jaw = Transform.Find(celust2);
        if (jaw != null)
        {
            jaw.LocalPosition = poloha_celuste;
            jaw.LocalAngle = uhol_celuste;
            jaw.GameObject.SetActive(true);
            if (jaw.GameObject.GetComponent<SpriteRenderer>() is { } j)
            {
                j.SortingLayer = vrstva;
                j.SortingOrder = poradie + poradie_celuste;
            }
        }
    }
}
