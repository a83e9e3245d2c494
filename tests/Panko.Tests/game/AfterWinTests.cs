/*
 * Plays through what follows a win and what the level list does with a locked card. The first test
 * forces the win through zavolaj_well_done, then presses NEXT by invoking its click handler and
 * waits for the scene to change. The second sends a real scripted tap, so that hit testing on a
 * non-interactable card is covered too.
 */
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.game;

/// <summary>After a win NEXT goes straight on; the level list refuses a locked card visibly and says its page.</summary>
[Collection("engine")]
public class AfterWinTests
{
    /// <summary>
    /// Counts up until the next scene is missing, so the theory keeps working when levels are
    /// added, provided the numbers have no gap.
    /// </summary>
    static string LastLevel()
    {
        int n = 1;
        while (SceneManager.Exists(_moje.scena_levelu(n + 1))) n++;
        return _moje.scena_levelu(n);
    }

    [Theory]
    [InlineData("level001", "level002")]
    [InlineData("last", null)]
    public void NEXT_starts_the_next_level_where_there_is_one(string level, string next)
    {
        using var g = new GameFixture();
        if (level == "last") level = LastLevel();
        g.Start(level);
        g.RunGame(1);
        var game = Camera.Main.GetComponent<_game>();
        game.zavolaj_well_done();
        g.RunGame(3);
        var btn = GameObject.Find("Canvas/" + Cesty.level.well_done + "/" + Cesty.level.buttons + "/" + Cesty.level.next_btn);
        // Without a next level the button may be either missing or inactive; both count as not
        // offered.
        Assert.Equal(next != null, btn != null && btn.ActiveInHierarchy);
        Assert.NotNull(GameObject.Find("Canvas/" + Cesty.level.well_done + "/" + Cesty.level.buttons + "/continue_btn"));
        if (next == null) return;
        btn.GetComponent<Button>().OnClick.Invoke();
        Assert.True(g.RunUntil(() => SceneManager.ActiveScene?.Name == next, 900));
    }

    [Fact]
    public void A_click_on_a_locked_card_shakes_it_with_a_sound_and_the_list_says_its_page()
    {
        using var g = new GameFixture();
        g.Start(MenuScene.Name);
        g.RunGame(1);
        var menu = Camera.Main.GetComponent<_menu>();
        menu.play_btn_click();
        g.RunGame(2);
        Assert.Equal($"page 1 of {menu.strany.PageCount}", GameObject.Find("Canvas/levelky/page_txt").GetComponent<Label>().Text);

        var card = GameObject.Find("lev002");
        Assert.False(card.GetComponent<Button>().Interactable);
        var c = card.GetComponent<RectTransform>().CanvasRect.Center;
        float x0 = card.Transform.LocalPosition.X;
        // The tap is timed 0.001 s ahead of the present run time so that it is still to come. The
        // script measures y from the top and the canvas from the bottom, hence the subtraction.
        Input.Script = InputScript.Parse($"{Time.RunTime + 0.001:0.0000} tap {c.X:0.0} {CanvasSystem.ReferenceHeight - c.Y:0.0}");
        g.Frames(4);
        var shake = card.GetComponent<zamknuta_karta>();
        Assert.True(shake.trasie);
        Assert.NotEqual(x0, card.Transform.LocalPosition.X);
        Assert.True(menu.ps.is_playing("svih3"));
        // No scene may be queued by the tap, while the shake and the sound show that it was
        // noticed.
        Assert.Null(_menu.scena_po_medziscene);
        g.RunGame(1);
        Assert.False(shake.trasie);
        // The card must return to exactly its starting x, or repeated taps would make it drift.
        Assert.Equal(x0, card.Transform.LocalPosition.X);

        menu.strany.dalsia();
        g.Frames(2);
        Assert.Equal($"page 2 of {menu.strany.PageCount}", GameObject.Find("Canvas/levelky/page_txt").GetComponent<Label>().Text);
    }
}
