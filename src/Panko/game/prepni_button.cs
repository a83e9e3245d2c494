/*
 * A click flips the state, sets the mixer parameter chosen by the component's Name and stores the
 * choice. The settings are then read back from the store, and player_prefs, if the scene has one,
 * brings the toggles and mixer in line with it.
 */
using Panko.Platform;

namespace Panko.game;

/// <summary>The music or effects on/off button.</summary>
public class prepni_button : Component
{
    public Sprite myFirstImage;    // shown when on
    public Sprite mySecondImage;   // shown when off
    public AudioMixer masterMixer = AudioMixer.Master;
    public player_prefs pp;
    public bool zapnuty = true;
    [NonSerialized] public Image image;

    protected override void Awake() => image = GetComponent<Image>();

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        pp ??= GameObject.FindObjectOfType<player_prefs>();
        ukaz_obrazok();
    }

    internal void ukaz_obrazok()
    {
        // player_prefs calls this from its own Start too, so the image is looked up here if still
        // unset.
        image ??= GetComponent<Image>();
        if (image != null) image.Sprite = zapnuty ? myFirstImage : mySecondImage;
    }

    /// <summary>Bound to the button's click.</summary>
    public void prepni()
    {
        zapnuty = !zapnuty;
        if (Name is "music_btn" or "music_toggle") uloz("music_volume", _menu.zmena_decibelov_music);
        if (Name is "sound_fx_btn" or "sound_fx_toggle") uloz("sound_fx_volume", _menu.zmena_decibelov_sound_fx);
        Preferences.Save();
        // Keeps the static volumes current even when pp is null.
        player_prefs.nacitaj();
        pp?.nastav_tlacidla_zvuku();
    }

    void uloz(string kluc, float posun)
    {
        masterMixer.SetFloat(kluc, zapnuty ? posun : player_prefs.vypnute);
        ukaz_obrazok();
        // Stored without posun, because nastav_tlacidla_zvuku adds that offset itself: 0 for on,
        // -80 for off.
        Preferences.SetInt(kluc, zapnuty ? player_prefs.zapnute : player_prefs.vypnute);
    }
}
