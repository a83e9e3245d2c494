/*
 * Checks which canvases the UI finds and in what order it stacks them. The scene mixes moved,
 * nested, hidden, destroyed and persistent canvases, each with an image over the same central
 * point, so one raycast there lists the whole stacking order.
 */
using System.Numerics;
using Panko.Platform.Backends.Headless;

namespace Panko.Tests.Platform.UI;

[Collection("engine")]
public class CanvasOrderTests
{
    static GameObject CanvasObject(string name, int order, Transform parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.AddComponent<Canvas>().SortOrder = order;
        // The image is named after its canvas and large enough to overlap the others at the
        // centre.
        UiFixture.ImageAt(name + "_img", go, new Vector2(400, 400));
        return go;
    }

    [Fact]
    public void The_ui_finds_the_canvases_a_walk_of_the_trees_finds_in_its_order_and_sorts_them_stably()
    {
        Engine.ResetAll();
        var engine = new Engine(new HeadlessHost(1f / 60f));
        GameObject doomed = null;
        SceneManager.Register("canvas_order", () =>
        {
            var early = CanvasObject("e", 0);                    // made first, then moved under c after c1
            CanvasObject("a", 0);
            var hidden = CanvasObject("b", 0);
            hidden.SetActive(false);
            var holder = new GameObject("c");
            var c1 = CanvasObject("c1", 0, holder.Transform);
            CanvasObject("c1x", 7, c1.Transform);                 // under a canvas: part of c1's tree, its order unused
            early.Transform.SetParent(holder.Transform, false);
            CanvasObject("d", -1);
            var twice = CanvasObject("f", 0);
            twice.AddComponent<Canvas>().SortOrder = 9;           // only an object's first canvas counts
            doomed = CanvasObject("g", 3);
            var kept = CanvasObject("p", 0);
            GameObject.DontDestroyOnLoad(kept);
        });
        SceneManager.LoadImmediately("canvas_order");
        // Destroyed before the first frame, so g must be missing from the result despite its high
        // order.
        GameObject.Destroy(doomed);
        engine.Frame(1f / 60f);

        var names = CanvasSystem.RaycastAll(new Vector2(640, 360)).Select(g => g.Name);
        // Topmost first, so this reads against the drawing order. Order -1 puts d at the bottom;
        // the order 0 canvases keep tree order a, c1, e, f, with p from the persistent objects
        // last. Had the second canvas on f counted, its 9 would have put f in front.
        Assert.Equal(new[] { "p_img", "f_img", "e_img", "c1x_img", "c1_img", "a_img", "d_img" }, names);
    }
}
