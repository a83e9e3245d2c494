/*
 * Checks how a PagedView moves its content between pages, by swipe and by direct calls, and when
 * it reports a page change. PagedScene returns the view with a list that its PageChanged event
 * fills. Tests advance time with the fixture's Run, then compare the current page, the scroll
 * offset and that list.
 */
using System.Numerics;

namespace Panko.Tests.Platform.UI;

[Collection("engine")]
public class PagedViewTests
{
    /// <summary>A 400 wide view at the centre (canvas x 440..840) over five 400 wide pages side by side.</summary>
    static (UiFixture f, PagedView view, List<int> changes) PagedScene()
    {
        PagedView view = null;
        var changes = new List<int>();
        var f = new UiFixture(f =>
        {
            var go = UiFixture.ImageAt("view", f.Canvas, new(400, 200));
            go.AddComponent<RectMask>();
            var content = UiFixture.Element("pages", go, new(2000, 0), Vector2.Zero, new(0, 0), new(0, 1), new(0, 0.5f));
            for (int i = 0; i < 5; i++)
                UiFixture.Element("page" + i, content, new(400, 200), new(i * 400, 0), new(0, 0.5f), new(0, 0.5f), new(0, 0.5f)).AddComponent<Image>();
            view = go.AddComponent<PagedView>();
            view.Content = content.GetComponent<RectTransform>();
            view.PageChanged.AddListener(changes.Add);
        });
        return (f, view, changes);
    }

    /// <summary>
    /// The content's left edge sits at 440 on the first page and moves left as the view scrolls, so
    /// page 2 gives an offset of 800.
    /// </summary>
    static float Offset(PagedView v) => 440 - v.Content.CanvasRect.X;

    [Theory]
    [InlineData(-150, 0)]    // less than half a page: back to the first
    [InlineData(-250, 1)]
    [InlineData(-650, 2)]    // 1.6 pages
    [InlineData(300, 0)]     // nothing left of the first page
    [InlineData(-5000, 4)]   // nothing right of the last
    public void Swipe_eases_to_the_page_it_ends_nearest_to(int dx, int page)
    {
        var (f, view, changes) = PagedScene();
        Assert.Equal(5, view.PageCount);

        // The run stops at 0.25, after the last move but before the release at 0.3, so the next
        // assertion sees the finger still down.
        f.Run($"0.1 touch down 0 640 360\n0.15 touch move 0 {640 + dx / 2} 360\n0.2 touch move 0 {640 + dx} 360\n0.3 touch up 0 {640 + dx} 360", 0.25f);
        Assert.Equal(Math.Clamp(-dx, 0, 1600), Offset(view), 2);   // following the finger, held at the ends
        f.Run(null, 0.5f);

        Assert.Equal(page, view.CurrentPage);
        Assert.Equal(page * 400, Offset(view), 2);
        // Returning to the page the swipe began on raises no event.
        Assert.Equal(page == 0 ? Array.Empty<int>() : new[] { page }, changes);
        Assert.False(view.IsMoving);
    }

    [Fact]
    public void Go_to_page_eases_on_real_time_while_paused_and_clamps()
    {
        var (f, view, changes) = PagedScene();
        f.Run(null, 0.05f);
        // Scaled time now stands still, so any movement below must come from real time.
        Time.TimeScale = 0;

        view.GoToPage(3);
        // The page number changes at once; only the offset takes time to follow.
        Assert.Equal(3, view.CurrentPage);
        f.Run(null, 0.1f);
        Assert.InRange(Offset(view), 100, 1150);   // on its way
        f.Run(null, 0.25f);
        Assert.Equal(1200, Offset(view), 2);

        // Page 9 is clamped to 4, the last of five, at offset 4 x 400 = 1600.
        view.GoToPage(9, animate: false);
        Assert.Equal(1600, Offset(view), 2);
        view.PreviousPage(animate: false);
        view.GoToPage(-2, animate: false);
        Assert.Equal(0, Offset(view), 2);
        view.GoToPage(0);
        // The last call asks for page 0 while already there, so it adds nothing. The clamped calls
        // report the page reached, not the one asked for.
        Assert.Equal(new[] { 3, 4, 3, 0 }, changes);
    }

    [Fact]
    public void Page_count_follows_the_active_pages_unless_set()
    {
        var (f, view, _) = PagedScene();
        // Four active pages remain, so the highest index is 3 and a request for page 10 ends
        // there.
        view.Content.Transform.Children[4].GameObject.SetActive(false);
        Assert.Equal(4, view.PageCount);
        view.GoToPage(10, animate: false);
        Assert.Equal(3, view.CurrentPage);
        // An explicit count replaces the counted one, even beyond the number of children.
        view.PageCount = 15;
        Assert.Equal(15, view.PageCount);
        _ = f;
    }
}
