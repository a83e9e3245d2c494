/*
 * Checks the table of keys in klavesy, where an action has numbered slots and a key other than
 * None may stand in only one of them. The tests assign keys with prirad, read them with daj, and
 * reload the table with nacitaj after unloading Preferences. Others press keys through an input
 * script to see that the axes, the jump action and the options panel follow the table.
 */
using Panko.content.scenes;
using Panko.game;
using A = Panko.game.klavesy.akcia;

namespace Panko.Tests.game;

/// <summary>Keys given to actions in the options: swapped, never shared, stored, and followed by the axes.</summary>
[Collection("engine")]
public class KeyBindingTests
{
    [Theory]
    // action, slot, new key, then the slot that held the new key before and what it holds after
    [InlineData(A.skok, 0, Key.D, A.vpravo, 1, Key.Up)]
    [InlineData(A.pauza, 1, Key.Q, A.pauza, 1, Key.Q)]
    [InlineData(A.restart, 1, Key.Escape, A.pauza, 0, Key.None)]
    [InlineData(A.vlavo, 0, Key.Left, A.vlavo, 0, Key.Left)]
    public void A_taken_key_is_swapped_not_shared(A action, int slot, Key key, A other, int otherSlot, Key otherAfter)
    {
        using var g = new GameFixture();
        // The slot that loses its key receives the old key of the slot being set. Giving D to skok
        // slot 0 moves Up to vpravo slot 1; giving Escape to the empty restart slot 1 leaves pauza
        // slot 0 with None.
        klavesy.prirad(action, slot, key);
        Assert.Equal(key, klavesy.daj(action, slot));
        Assert.Equal(otherAfter, klavesy.daj(other, otherSlot));
        // None marks an empty slot and may repeat, so it is left out before looking for
        // duplicates.
        var used = klavesy.priradene.Where(k => k != Key.None).ToArray();
        Assert.Equal(used.Length, used.Distinct().Count());
        // stored at once and read back by a later run
        Preferences.Unload();
        // Putting the defaults back first means the new key can come only from the store. The
        // clone keeps later assignments from writing into predvolene itself.
        klavesy.priradene = (Key[])klavesy.predvolene.Clone();
        klavesy.nacitaj();
        Assert.Equal(key, klavesy.daj(action, slot));
    }

    [Fact]
    public void The_axes_and_presses_follow_the_keys_and_W_does_what_Up_does()
    {
        using var g = new GameFixture();
        g.Engine.Load("s", () => { });
        // L takes the place of Right in this slot, so the script first holds Right, which must no
        // longer move the axis, and then L, which must.
        klavesy.prirad(A.vpravo, 0, Key.L);
        Input.Script = InputScript.Parse($"{Time.RunTime + 0.01:0.000} down Right\n{Time.RunTime + 0.3:0.000} up Right\n{Time.RunTime + 0.4:0.000} down L");
        g.RunGame(0.2);
        Assert.Equal(0f, Input.GetAxisRaw("Horizontal"));
        g.RunGame(0.3);
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));

        foreach (var k in new[] { Key.Up, Key.W, Key.PadSouth })
        {
            bool seen = false;
            Input.Script = InputScript.Parse($"{Time.RunTime + 0.01:0.000} down {k}\n{Time.RunTime + 0.05:0.000} up {k}");
            // A press is reported only briefly, so it is polled after each frame and remembered;
            // one check after all six frames could miss it.
            for (int i = 0; i < 6; i++) { g.Frames(1); seen |= klavesy.stlacene(A.skok); }
            Assert.True(seen, $"{k} jumps");
        }
    }

    [Theory]
    [InlineData("{\"ints\": [37, 1]}")]                                             // too short
    [InlineData("{\"ints\": [1, 29, 2, 32, 3, 51, 4, 47, 5, 0, 6, 44, 44, 0]}")]    // a key twice
    [InlineData("{\"ints\": [1, 29, 2, 32, 3, 51, 4, 47, 5, 0, 6, 44, 9999, 0]}")]  // no such key
    [InlineData("{\"string\": \"Left\"}")]                                         // not a list
    public void A_stored_list_no_options_could_make_gives_the_defaults(string stored)
    {
        using var g = new GameFixture();
        File.WriteAllText(g.PrefsFile, $"{{\"format\": 1, \"values\": {{\"klavesy\": {stored}, \"levelka\": {{\"int\": 3}}}}}}");
        Preferences.Unload();
        klavesy.prirad(klavesy.akcia.skok, 0, Key.K);   // a later read must not keep what was there before
        Preferences.Unload();
        // The prirad call above stores its own table, so the bad list is written again after the
        // unload and before nacitaj reads it.
        File.WriteAllText(g.PrefsFile, $"{{\"format\": 1, \"values\": {{\"klavesy\": {stored}, \"levelka\": {{\"int\": 3}}}}}}");
        klavesy.nacitaj();
        Assert.Equal(3, Preferences.GetInt("levelka"));  // the file itself was read
        Assert.Equal(klavesy.predvolene, klavesy.priradene);
    }

    [Fact]
    public void The_keys_panel_waits_for_the_next_key_and_Escape_keeps_the_old_one()
    {
        using var g = new GameFixture();
        g.Start(MenuScene.Name);
        g.RunGame(1);
        var panel = GameObject.FindObjectOfType<klavesy_panel>();
        panel.prid();
        g.RunGame(0.5);
        Assert.Equal("Up", panel.tlacidlo_text(A.skok, 0).Text);

        // While the panel waits, the next key goes to this slot instead of doing its usual work,
        // and Escape ends the wait without assigning anything.
        panel.cakaj_na(A.skok, 0);
        Assert.True(klavesy_panel.caka);
        Input.Script = InputScript.Parse($"{Time.RunTime + 0.01:0.000} down Escape\n{Time.RunTime + 0.05:0.000} up Escape");
        g.RunGame(0.2);
        Assert.False(klavesy_panel.caka);
        Assert.Equal(Key.Up, klavesy.daj(A.skok, 0));
        Assert.True(panel.ukazany, "the Escape that stopped the wait closes nothing");

        panel.cakaj_na(A.skok, 0);
        Input.Script = InputScript.Parse($"{Time.RunTime + 0.01:0.000} down K\n{Time.RunTime + 0.05:0.000} up K");
        g.RunGame(0.2);
        Assert.Equal(Key.K, klavesy.daj(A.skok, 0));
        Assert.Equal("K", panel.tlacidlo_text(A.skok, 0).Text);
        // The help text is built from the current table, so it names K beside the untouched second
        // key W.
        Assert.Contains("K / W jumps", napoveda.klavesnica());

        // The reset must reach both the table and the button's label, which are checked
        // separately.
        panel.reset_click();
        Assert.Equal(Key.Up, klavesy.daj(A.skok, 0));
        Assert.Equal("Up", panel.tlacidlo_text(A.skok, 0).Text);
    }
}
