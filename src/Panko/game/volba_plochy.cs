using Panko.Platform;
using Panko.hero;

namespace Panko.game;

/// <summary>
/// An options button for one desktop setting: a click moves the setting on, and the caption always says
/// the setting's current value ("FULLSCREEN: OFF"), so a toggle shows whether it is on.
/// </summary>
public class volba_plochy : Component
{
    public enum druh { ovladanie, fokus, snimky, fps, fullscreen }

    public druh co;
    [NonSerialized] public Label textik;

    protected override void Start()
    {
        textik ??= Hladanie.povinne_dieta(GameObject, Cesty.scena.text, nameof(volba_plochy))?.GetComponent<Label>();
        GetComponent<Button>()?.OnClick.AddListener(klik);
        ukaz();
    }

    // the fullscreen state can change from the keyboard (F11) and the frame-rate label from elsewhere
    protected override void Update() => ukaz();

    public void klik()
    {
        switch (co)
        {
            case druh.ovladanie:
                nastavenia_plochy.ovladanie_na_obrazovke = (nastavenia_plochy.ovladanie_na_obrazovke + 1) % 3;
                GameObject.Find(Cesty.ovladanie.canvas_ovladanie)?.GetComponent<_ovladanie>()?.nastav_buttony();
                break;
            case druh.fokus: nastavenia_plochy.pauza_bez_fokusu = !nastavenia_plochy.pauza_bez_fokusu; break;
            case druh.snimky: nastavenia_plochy.snimky = (nastavenia_plochy.snimky + 1) % nastavenia_plochy.moznosti_snimkov.Length; break;
            case druh.fps:
                if (GameObject.FindObjectOfType<HUDFPS>() is { } h) h.ukaz_hudfps(!HUDFPS.zapnute);
                else HUDFPS.zapnute = !HUDFPS.zapnute;
                break;
            case druh.fullscreen: Application.FullscreenToggleRequested = true; return;
        }
        nastavenia_plochy.uloz();
        ukaz();
    }

    public string text() => co switch
    {
        druh.ovladanie => "ON-SCREEN CONTROLS: " + nastavenia_plochy.text_ovladania(),
        druh.fokus => "PAUSE WHEN AWAY: " + zap(nastavenia_plochy.pauza_bez_fokusu),
        druh.snimky => "FRAME RATE: " + nastavenia_plochy.text_snimkov(),
        druh.fps => "SHOW FPS: " + zap(HUDFPS.zapnute),
        _ => "FULLSCREEN: " + zap(Application.IsFullscreen),
    };

    static string zap(bool b) => b ? "ON" : "OFF";

    void ukaz()
    {
        if (textik != null) textik.Text = text();
    }
}
