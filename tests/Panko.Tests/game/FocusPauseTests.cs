using Panko.game;

namespace Panko.Tests.game;

/// <summary>A level pauses when the window loses the focus, unless the player switched that off.</summary>
[Collection("engine")]
public class FocusPauseTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]   // a won level has nothing to pause
    public void Losing_the_focus_opens_the_pause_panel(bool option, bool won, bool paused)
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(1);
        nastavenia_plochy.pauza_bez_fokusu = option;
        var game = Camera.Main.GetComponent<_game>();
        if (won) game.zavolaj_well_done();
        g.Frames(2);
        Application.IsFocused = false;
        g.Frames(2);
        Assert.Equal(paused, game.options_menu_prislo);
        Assert.Equal(paused, Time.TimeScale == 0);
        // coming back does not unpause by itself, and the panel closes as usual
        Application.IsFocused = true;
        g.Frames(2);
        Assert.Equal(paused, game.options_menu_prislo);
    }
}
