using System.Numerics;
using Panko.Platform;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>
/// Joint markers: "joint01" is a pin its connected body turns about, "joint02" a rail its connected body
/// slides along (the rail's own up and down). In play they only hold their joint and are not seen.
/// </summary>
internal static class JointKinds
{
    public const string Tab = "joints";
    public const string Hinge = "joint01", Slider = "joint02";
    public const string LimitLower = "obr_limit_lower", LimitUpper = "obr_limit_upper";

    public static IEnumerable<CatalogueEntry> All()
    {
        yield return new CatalogueEntry { Name = Hinge, Tab = Tab, Build = Pin };
        yield return new CatalogueEntry { Name = Slider, Tab = Tab, Build = Rail };
    }

    static GameObject Pin()
    {
        var (go, p) = Root(Hinge);
        p.len_hinge();
        p.moj_scale_able = false;
        Sprite(go, "joint_pin", "front", 20);
        go.AddComponent<CircleCollider>().Radius = 0.3f;
        go.GetComponent<CircleCollider>().IsTrigger = true;
        // the limits' pointers, turned to the lower and upper angle while the limits are on (the editor's view only)
        foreach (var name in new[] { LimitLower, LimitUpper })
        {
            var needle = new GameObject(name);
            needle.Transform.SetParent(go.Transform, false);
            var r = needle.AddComponent<SpriteRenderer>();
            r.Sprite = Art.Get("ed_needle");
            r.SortingLayer = "front";
            r.SortingOrder = 21;
        }
        Connection(go);
        return go;
    }

    static GameObject Rail()
    {
        var (go, p) = Root(Slider);
        p.len_slider();
        p.moj_rotate_able = true;
        Body(go);
        Sprite(go, "joint_rail", "front", 20);
        Box(go, new Vector2(0.4f, 4f), trigger: true);
        foreach (var (name, y) in new[] { (LimitLower, -1.6f), (LimitUpper, 1.6f) })
        {
            var end = new GameObject(name);
            end.Transform.SetParent(go.Transform, false);
            end.Transform.LocalPosition = new Vector3(-0.7f, y, 0);
            var r = end.AddComponent<SpriteRenderer>();
            r.Sprite = Art.Get("joint_pin");
            r.SortingLayer = "front";
            r.SortingOrder = 21;
            end.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        }
        Connection(go);
        return go;
    }

    /// <summary>The line the editor draws from a marker to the body it holds.</summary>
    static void Connection(GameObject go)
    {
        var l = go.AddComponent<LineRenderer>();
        l.Width = 0.06f;
        l.Color = Palette.Accent;
        l.SortingLayer = "front";
        l.SortingOrder = 19;
    }
}
