/*
 * Checks the sound switches, the controls switch and the playing of sounds, from the button down
 * to the stored value and the mixer. A switch keeps 0 for on and -80 for off in Preferences; the
 * mixer gets that value plus an offset of its own for each channel. Stored values must be in place
 * before a scene starts, because the scene applies them then. Sounds go through the PlaySound on
 * Canvas/gramec, which finds its sources by name.
 */
using Panko.content.scenes;
using Panko.game;
using Panko.hero;

namespace Panko.Tests.game;

[Collection("engine")]
public class SoundSettingsTests
{
    /// <summary>
    /// Reads the level the mixer really holds, in decibels, so a test can tell it apart from the
    /// stored setting.
    /// </summary>
    static float Mixer(string p) { AudioMixer.Master.GetFloat(p, out var db); return db; }
    static prepni_button Toggle(string name) => GameObject.Find(name).GetComponent<prepni_button>();

    [Fact]
    public void First_launch_stores_both_on_and_sets_the_mixer_with_its_offsets()
    {
        using var g = new GameFixture();
        g.Start(MenuScene.Name);
        g.Frames(2);
        Assert.Equal(0, Preferences.GetInt("music_volume"));
        Assert.True(Preferences.HasKey("sound_fx_volume"));
        // Both settings are stored as 0; the effects come out at -4 because their offset is added
        // on the way to the mixer.
        Assert.Equal((0f, -4f), (Mixer("music_volume"), Mixer("sound_fx_volume")));
        var m = Toggle("music_toggle");
        Assert.Same(m.myFirstImage, m.image.Sprite);
    }

    /// <summary>
    /// The offset applies when off as well: effects go to -80 - 4 = -84, music to -80 + 0 = -80.
    /// The stored number stays free of it, so repeated toggling cannot drift.
    /// </summary>
    [Theory]
    [InlineData("music_toggle", "music_volume", -80f, 0f)]
    [InlineData("sound_fx_toggle", "sound_fx_volume", -84f, -4f)]
    public void Toggling_stores_minus_80_and_back_0(string toggle, string key, float offDb, float onDb)
    {
        using var g = new GameFixture();
        g.Start(MenuScene.Name);
        g.Frames(2);
        var t = Toggle(toggle);
        t.prepni();
        Assert.Equal(-80, Preferences.GetInt(key));
        Assert.Equal(offDb, Mixer(key));
        Assert.Same(t.mySecondImage, t.image.Sprite);
        Preferences.Unload();
        Assert.Equal(-80, Preferences.GetInt(key)); // flushed
        t.prepni();
        Assert.Equal(0, Preferences.GetInt(key));
        Assert.Equal(onDb, Mixer(key));
    }

    [Fact]
    public void Stored_settings_are_applied_when_a_scene_starts()
    {
        using var g = new GameFixture();
        // Written before Start, as a value changed later would not be the one the scene picks up.
        // -80 must show as off and 0 as on.
        Preferences.SetInt("music_volume", -80);
        Preferences.SetInt("sound_fx_volume", 0);
        g.Start("level001");
        g.Frames(2);
        Assert.Equal(-80f, Mixer("music_volume"));
        Assert.False(Toggle("music_toggle").zapnuty);
        Assert.True(Toggle("sound_fx_toggle").zapnuty);
    }

    /// <summary>
    /// Anything other than 1 in these cases reads as buttons, so an unset 0 and a 2 both flip to 1,
    /// and 1 flips to 2. A press therefore does not lead back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, "controls:\nbuttons", 1)]
    [InlineData(2, "controls:\nbuttons", 1)]
    [InlineData(1, "controls:\njoystick", 2)]
    public void The_controls_switch_shows_and_flips_the_scheme(int stored, string label, int afterPress)
    {
        using var g = new GameFixture();
        _ovladanie.typ_ovladania = stored;
        g.Start(MenuScene.Name);
        g.Frames(1);
        var sw = GameObject.Find("controls_btn").GetComponent<nastavovac_controls>();
        Assert.Equal(label, sw.textik.Text);
        sw.controls_btn_click();
        Assert.Equal(afterPress, Preferences.GetInt("typ_ovladania"));
        Assert.Equal(afterPress, _ovladanie.typ_ovladania);
    }

    [Fact]
    public void One_shots_overlap_and_play_anew_cuts_them()
    {
        using var g = new GameFixture();
        g.Start(MenuScene.Name);
        g.Frames(1);
        var ps = GameObject.Find("Canvas/gramec").GetComponent<PlaySound>();
        var src = ps.Transform.Find("svih3").GameObject.GetComponent<AudioSource>();
        ps.zahraj_shot("svih3");
        ps.zahraj_shot("svih3");
        // Two shots of one sound ring together on the same source; zahraj_shot_nanovo stops both
        // before starting, which leaves one voice.
        Assert.Equal(2, src.PlayingVoices);
        ps.zahraj_shot_nanovo("svih3");
        Assert.Equal(1, src.PlayingVoices);
        Assert.True(ps.existuje("svih3"));
        Assert.False(ps.existuje("nothing"));
    }

    [Fact]
    public void A_button_with_silent_clicks_still_sounds_on_hover()
    {
        using var g = new GameFixture();
        g.Start(MenuScene.Name);
        var play = GameObject.Find("play_btn");
        // Added before the first frame runs, so that moj_btn_skript has taken over the flag by the
        // time it is checked.
        var v = play.AddComponent<moj_btn_vlastnosti>();
        v.zvuk_click = false;
        var ps = GameObject.Find("Canvas/gramec").GetComponent<PlaySound>();
        g.Frames(1);
        var b = play.GetComponent<moj_btn_skript>();
        Assert.False(b.zvuk_click);
        ((Component)b).OnPointerEnter(new PointerEvent());
        // Hover and click have separate sounds, and switching off zvuk_click must not silence the
        // first.
        Assert.True(ps.is_playing("button_over"));
        ((Component)b).OnPointerClick(new PointerEvent());
        Assert.False(ps.is_playing("button_click"));
        // the quit button keeps its clicks
        var quit = GameObject.Find("quit_btn").GetComponent<moj_btn_skript>();
        ((Component)quit).OnPointerClick(new PointerEvent());
        Assert.True(ps.is_playing("button_click"));
    }
}
