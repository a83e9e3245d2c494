/*
 * Starts the menu, waits until the play button has slid into place and taps it while the black
 * cover is still partly opaque, then expects the level list to open.
 */
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.game;

/// <summary>The black cover that fades a scene in does not swallow clicks on what it already shows.</summary>
[Collection("engine")]
public class StartupClickTests
{
    [Fact]
    public void Play_takes_a_click_as_soon_as_it_is_in_place_while_the_cover_still_fades()
    {
        using var g = new GameFixture();
        g.Start(MenuScene.Name);
        var play = GameObject.Find("play_btn");
        Assert.True(g.RunUntil(() => play.Transform.LocalPosition.X <= _menu.x_tlacidla_dnu + 1, 600));
        var cover = GameObject.Find("Canvas_zakrytie/zakrytie");
        // Without this guard the tap could come after the fade, and the test would pass without
        // proving anything.
        Assert.True(cover != null && cover.ActiveSelf && cover.GetComponent<Image>().Color.A > 0.05f, "the cover is still fading");
        Input.Script = InputScript.Parse($"{Time.RunTime + 0.001:0.0000} tap 1050 305");
        g.RunGame(1.6);
        Assert.True(Camera.Main.GetComponent<_menu>().levelky_ukazane);
    }
}
