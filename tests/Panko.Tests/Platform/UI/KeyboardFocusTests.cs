using System.Numerics;

namespace Panko.Tests.Platform.UI;

/// <summary>The keyboard's focus goes only to controls a click could reach, by direction, and Enter clicks.</summary>
[Collection("engine")]
public class KeyboardFocusTests
{
    static GameObject Btn(UiFixture f, string name, Vector2 at, List<string> clicks, GameObject parent = null)
    {
        var go = UiFixture.ImageAt(name, parent ?? f.Canvas, new Vector2(120, 60), at);
        go.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name));
        return go;
    }

    static void Key_(UiFixture f, Key k) => f.Run($"{Time.RunTime + 0.001:0.0000} down {k}\n{Time.RunTime + 0.01:0.0000} up {k}", 0.1f);

    static string Name => KeyboardFocus.Focused?.GameObject.Name;

    [Fact]
    public void Arrows_pick_the_nearest_reachable_control_and_Enter_clicks_it()
    {
        var clicks = new List<string>();
        var f = new UiFixture(u =>
        {
            Btn(u, "a", new Vector2(-200, 100), clicks);
            Btn(u, "b", new Vector2(200, 100), clicks);
            Btn(u, "c", new Vector2(-200, -100), clicks);
            Btn(u, "covered", new Vector2(200, -100), clicks);
            Btn(u, "outside", new Vector2(1000, 100), clicks);      // beyond the window's right edge
            UiFixture.ImageAt("cover", u.Canvas, new Vector2(200, 120), new Vector2(200, -100));
            Btn(u, "off", new Vector2(0, 250), clicks).GetComponent<Button>().Interactable = false;
        });
        KeyboardFocus.Enabled = true;
        Key_(f, Key.Down);                    // the first key shows the focus on the first control in reading order
        Assert.True(KeyboardFocus.Visible);
        Assert.Equal("a", Name);
        Key_(f, Key.Right);
        Assert.Equal("b", Name);
        Key_(f, Key.Right);
        Assert.Equal("b", Name);              // nothing reachable further right
        Key_(f, Key.Down);
        Assert.Equal("c", Name);              // the covered one is skipped for the nearest reachable below
        Key_(f, Key.Tab);
        Assert.Equal("a", Name);
        Key_(f, Key.Enter);
        Assert.Equal(new[] { "a" }, clicks);

        var ring = f.Draw().Of<RecordingDraw.LineCall>().ToList();
        Assert.Equal(4, ring.Count);           // the ring around the focused control
        f.Run(null, 0.05f);
        KeyboardFocus.Enabled = false;
        Key_(f, Key.Right);
        Assert.Equal("a", Name);
        Assert.Equal(new[] { "a" }, clicks);
    }
}
