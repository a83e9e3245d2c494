using System.Numerics;
using Panko.Platform;
using Panko.editor;

namespace Panko.content.palette;

/// <summary>Pieces the kinds' templates are made of.</summary>
internal static class PaletteKit
{
    /// <summary>A template root with its properties component.</summary>
    public static (GameObject go, vlastnosti_obj props) Root(string kind, string tag = "Untagged")
    {
        var go = GameObject.CreateTemplate(kind);
        go.Tag = tag;
        return (go, go.AddComponent<vlastnosti_obj>());
    }

    /// <summary>A sprite on a child "look", stretched to <paramref name="size"/> units at the root's scale 1.</summary>
    public static SpriteRenderer Look(GameObject root, string sprite, Vector2 size, string layer = "Default", int order = 0, string name = "look")
        => Look(root, Art.Get(sprite), size, layer, order, name);

    public static SpriteRenderer Look(GameObject root, Sprite sprite, Vector2 size, string layer = "Default", int order = 0, string name = "look")
    {
        var look = new GameObject(name);
        look.Transform.SetParent(root.Transform, false);
        var r = look.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayer = layer;
        r.SortingOrder = order;
        var ws = r.Sprite.WorldSize;
        look.Transform.LocalScale = new Vector3(size.X / ws.X, size.Y / ws.Y, 1);
        return r;
    }

    /// <summary>A sprite on the root itself at its drawn size.</summary>
    public static SpriteRenderer Sprite(GameObject root, string sprite, string layer = "Default", int order = 0)
    {
        var r = root.AddComponent<SpriteRenderer>();
        r.Sprite = Art.Get(sprite);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    public static BoxCollider Box(GameObject go, Vector2 size, bool trigger = false)
    {
        var b = go.AddComponent<BoxCollider>();
        b.Size = new Vector3(size, 1);
        b.IsTrigger = trigger;
        return b;
    }

    public static Rigidbody Body(GameObject go, bool kinematic = true)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        return rb;
    }

    /// <summary>Offers none of the physical controls: for things whose physics is their own.</summary>
    public static void NoPhysics(vlastnosti_obj p) => p.ukaz_collide = p.ukaz_static = p.ukaz_density = p.ukaz_soft = false;
}
