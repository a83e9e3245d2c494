/*
 * Opens the menu scene in a fresh GameFixture and checks what its camera would show. OpenMenu
 * hands the running fixture to the test, which disposes of it. One test compares the sky's bounds
 * with a wide view; the other clicks through the menu and follows the alpha of the hero's
 * renderers.
 */
using System.Numerics;
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.content.scenes;

/// <summary>What the title and the level list look like: a sky across the whole view, no hero between the cards.</summary>
[Collection("engine")]
public class MenuLooksTests
{
    static _menu Menu => Camera.Main.GetComponent<_menu>();

    static GameFixture OpenMenu()
    {
        var g = new GameFixture();
        g.Start(MenuScene.Name);
        g.Frames(1);
        return g;
    }

    static List<SpriteRenderer> HeroParts() => GameObject.Find(Cesty.hrdina.panko).GetComponentsInChildren<SpriteRenderer>(true);

    [Theory]
    [InlineData(_menu.zoom_menu)]
    [InlineData(_menu.zoom_hero)]
    public void The_sky_spans_the_whole_view_of_a_wide_window(float zoom)
    {
        using var g = OpenMenu();
        var sky = GameObject.Find("sky").GetComponent<SpriteRenderer>().Bounds.Value;
        var cam = Camera.Main.Transform.Position;
        // The zoom is half the view's height, so half the width is zoom times the aspect ratio.
        float halfWidth = zoom * 21f / 9f;   // a 21:9 window
        Assert.True(sky.Left < cam.X - halfWidth && sky.Right > cam.X + halfWidth, $"sky {sky.Left}..{sky.Right}");
    }

    [Fact]
    public void The_display_hero_fades_out_behind_the_level_list_and_back_for_hero_choice()
    {
        using var g = OpenMenu();
        g.RunGame(2);
        var parts = HeroParts();
        Assert.NotEmpty(parts);
        // Snapshot of the starting alphas, since parts may differ; the last check expects exactly
        // these values back.
        var dressed = parts.Select(p => p.Color.A).ToList();
        Assert.Contains(dressed, a => a > 0.9f);

        Menu.play_btn_click();
        g.RunGame(1.6);
        Assert.True(Menu.levelky_ukazane);
        Assert.All(parts, p => Assert.Equal(0, p.Color.A, 3));

        Menu.hero_btn_click();
        g.RunGame(0.6);
        Assert.Equal(dressed, parts.Select(p => p.Color.A));
    }
}
