using Panko.Platform;

namespace Panko.game;

/// <summary>
/// The options' keys panel: a row per action with its two keys. A click on a key waits for the next key
/// pressed and gives it to that action (Escape gives up waiting); RESET brings back the keys of a fresh install.
/// </summary>
public class klavesy_panel : Component
{
    public const float x_von = -1600f;
    const string cakam = "press a key";

    /// <summary>True while a key button waits for its key: the menus then leave the keys alone.</summary>
    public static bool caka;
    static int koniec_cakania = -1;   // the frame the last wait ended on: its key belongs to the wait too

    /// <summary>True while waiting and on the frame the wait ended, whichever component reads keys first.</summary>
    public static bool drzi_klavesy => caka || Time.FrameCount == koniec_cakania;

    [NonSerialized] public bool ukazany;
    [NonSerialized] int caka_akcia = -1, caka_slot, caka_od_snimky;

    public Label tlacidlo_text(klavesy.akcia a, int slot) =>
        Transform.Find($"panel/{a}_{slot}/{Cesty.scena.text}")?.GameObject.GetComponent<Label>();

    protected override void Start() => obnov();

    protected override void OnDisable() => caka = false;

    /// <summary>Forgets any wait (a new run).</summary>
    public static void vynuluj()
    {
        caka = false;
        koniec_cakania = -1;
    }

    protected override void Update()
    {
        if (caka_akcia < 0 || Time.FrameCount <= caka_od_snimky) return;
        foreach (var k in Input.KeysDown)
        {
            if (k == Key.Escape || k == Key.PadEast) { prestan(); return; }
            if (!klavesy.da_sa_priradit(k)) continue;
            klavesy.prirad((klavesy.akcia)caka_akcia, caka_slot, k);
            prestan();
            return;
        }
    }

    /// <summary>Bound to a key button: wait for the key of that action's slot.</summary>
    public void cakaj_na(klavesy.akcia a, int slot)
    {
        obnov();
        caka_akcia = (int)a;
        caka_slot = slot;
        caka_od_snimky = Time.FrameCount; // the key or click that chose the button is not the new key
        caka = true;
        if (tlacidlo_text(a, slot) is { } t) t.Text = cakam;
    }

    void prestan()
    {
        caka_akcia = -1;
        caka = false;
        koniec_cakania = Time.FrameCount;
        obnov();
    }

    public void reset_click()
    {
        klavesy.obnov_predvolene();
        prestan();
    }

    /// <summary>Shows every action's keys as they are now.</summary>
    public void obnov()
    {
        foreach (var a in Enum.GetValues<klavesy.akcia>())
            for (int i = 0; i < klavesy.slotov; i++)
                if (tlacidlo_text(a, i) is { } t) t.Text = klavesy.nazov(klavesy.daj(a, i));
    }

    public void prid()
    {
        ukazany = true;
        obnov();
        Tweens.KillOwner(Transform);
        Tweens.LocalMoveX(Transform, 0, 0.4f).SetEase(Ease.OutQuad);
    }

    public void odid()
    {
        ukazany = false;
        if (caka_akcia >= 0) prestan();
        Tweens.KillOwner(Transform);
        Tweens.LocalMoveX(Transform, x_von, 0.4f).SetEase(Ease.InQuad);
    }
}
