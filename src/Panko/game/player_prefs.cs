using Panko.Platform;

namespace Panko.game;

/// <summary>Applies the stored music and effects settings to the mixer and to the scene's toggles.</summary>
public class player_prefs : Component
{
    public const int zapnute = 0, vypnute = -80;   // stored decibels: on, off

    public static int music_volume;     // stored "music_volume"
    public static int sound_fx_volume;  // stored "sound_fx_volume"

    public AudioMixer masterMixer = AudioMixer.Master;

    protected override void Awake()
    {
        // tweens left over from the previous scene must not touch this one
        if (SceneManager.ActiveScene?.Name != "scene_created") Tweens.KillAll();
    }

    protected override void Start()
    {
        if (!Preferences.HasKey("music_volume"))
        {
            Preferences.SetInt("music_volume", music_volume);
            Preferences.SetInt("sound_fx_volume", sound_fx_volume);
            Preferences.Save();
        }
        nastav_tlacidla_zvuku();
    }

    public static void nacitaj()
    {
        // a damaged file cannot make the mixer louder than on or quieter than off
        music_volume = Math.Clamp(Preferences.GetInt("music_volume"), vypnute, zapnute);
        sound_fx_volume = Math.Clamp(Preferences.GetInt("sound_fx_volume"), vypnute, zapnute);
        nastavenia_plochy.nacitaj();
    }

    /// <summary>Brings both toggles and both mixer parameters in line with the store.</summary>
    public void nastav_tlacidla_zvuku()
    {
        nacitaj();
        nastav_toggle("music_toggle", music_volume);
        nastav_toggle("sound_fx_toggle", sound_fx_volume);
        masterMixer.SetFloat("music_volume", _menu.zmena_decibelov_music + music_volume);
        masterMixer.SetFloat("sound_fx_volume", _menu.zmena_decibelov_sound_fx + sound_fx_volume);
    }

    static void nastav_toggle(string meno, int hodnota)
    {
        var pb = GameObject.Find(meno)?.GetComponent<prepni_button>();
        if (pb == null) return;
        pb.zapnuty = hodnota == zapnute;
        pb.ukaz_obrazok();
    }
}
