/*
 * Decides whether the touch controls are showing by reading the active flags of four buttons,
 * first across settings and scripted input, then through the option that changes the setting. The
 * theory builds a panel scene with a stored choice and plays one input event into it. The fact
 * clicks a real option component beside a running level, so label, buttons and stored preference
 * are checked against the same click. Both work on static state: the input script, the preferences
 * and the current setting.
 */
using Panko.game;
using Panko.hero;

namespace Panko.Tests.hero;

/// <summary>On the desktop the touch controls stay off the screen until a touch screen is touched or the
/// player switches them on.</summary>
[Collection("engine")]
public class TouchControlsShowTests
{
    /// <summary>
    /// One active button is enough for true, so a false result proves that all four are off.
    /// </summary>
    static bool Shown(_ovladanie o) => new[] { "left_btn", "right_btn", "jump_btn", "pose_btn" }.Any(n => o.Transform.Find(n).GameObject.ActiveSelf);

    [Theory]
    [InlineData(nastavenia_plochy.auto, "", false)]
    [InlineData(nastavenia_plochy.auto, "tap 640 360", false)]          // a mouse click is no touch screen
    [InlineData(nastavenia_plochy.auto, "touch down 0 900 300", true)]
    [InlineData(nastavenia_plochy.zapnute, "", true)]
    [InlineData(nastavenia_plochy.vypnute, "touch down 0 900 300", false)]
    public void The_controls_show_by_the_setting_and_the_touches_seen(int setting, string input, bool shown)
    {
        using var s = new PanelScene(2, setting);
        // Under auto the buttons must start hidden, so a later true can only come from the touch.
        Assert.Equal(setting == nastavenia_plochy.zapnute, Shown(s.Ovl));
        if (input != "") Input.Script = InputScript.Parse($"{Time.RunTime + 0.01:0.000} {input}");
        s.Game.Frames(10);
        Assert.Equal(shown, Shown(s.Ovl));
    }

    [Fact]
    public void Level_1_starts_without_them_and_the_option_cycles_auto_on_off_and_is_stored()
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(1);
        var ovl = GameObject.Find("Canvas/ovladanie").GetComponent<_ovladanie>();
        Assert.False(Shown(ovl));

        var option = new GameObject("touch_option");
        var label = new GameObject("text");
        label.Transform.SetParent(option.Transform);
        var text = label.AddComponent<Label>();
        var v = option.AddComponent<volba_plochy>();
        v.co = volba_plochy.druh.ovladanie;
        v.textik = text;
        g.Frames(1);
        Assert.Equal("ON-SCREEN CONTROLS: AUTO", text.Text);
        v.klik();
        g.Frames(1);
        Assert.Equal("ON-SCREEN CONTROLS: ON", text.Text);
        Assert.True(Shown(ovl));
        Assert.Equal(nastavenia_plochy.zapnute, Preferences.GetInt(nastavenia_plochy.kluc_ovladanie));
        v.klik();
        g.Frames(1);
        Assert.Equal("ON-SCREEN CONTROLS: OFF", text.Text);
        Assert.False(Shown(ovl));

        // a later run reads it back
        Preferences.Unload();
        // Preferences are unloaded and the setting reset before reading, so the value found must
        // come from storage, not memory.
        nastavenia_plochy.vynuluj();
        nastavenia_plochy.nacitaj();
        Assert.Equal(nastavenia_plochy.vypnute, nastavenia_plochy.ovladanie_na_obrazovke);
    }
}
