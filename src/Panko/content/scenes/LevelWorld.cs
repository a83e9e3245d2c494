using System.Numerics;
using Panko.Platform;

namespace Panko.content.scenes;

/// <summary>Builders for level geometry: solid ground and blocks with their sprites, scenery, markers.</summary>
public static class LevelWorld
{
    public const string GroundLayer = "ground";

    /// <summary>A static solid box: its top-left-ish look comes from the "ground" sprite tiled by scale.</summary>
    public static GameObject Block(string name, Vector2 center, Vector2 size, string sprite = "ground_block")
    {
        var go = new GameObject(name) { Tag = "poda" };
        go.Transform.Position = new Vector3(center, 0);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1);
        var look = new GameObject("look");
        look.Transform.SetParent(go.Transform, false);
        var r = look.AddComponent<SpriteRenderer>();
        r.Sprite = Art.Get(sprite);
        r.SortingLayer = GroundLayer;
        var ws = r.Sprite.WorldSize;
        look.Transform.LocalScale = new Vector3(size.X / ws.X, size.Y / ws.Y, 1);

        // grass keeps its own height whatever the block's size
        var grass = new GameObject("grass");
        grass.Transform.SetParent(go.Transform, false);
        var g = grass.AddComponent<SpriteRenderer>();
        g.Sprite = Art.Get("grass_top");
        g.SortingLayer = GroundLayer;
        g.SortingOrder = 1;
        var gs = g.Sprite.WorldSize;
        grass.Transform.LocalPosition = new Vector3(0, size.Y / 2 - gs.Y * 0.3f, 0);
        grass.Transform.LocalScale = new Vector3(size.X / gs.X, 1, 1);
        return go;
    }

    /// <summary>A sprite with no physics, for the background and decoration.</summary>
    public static GameObject Scenery(string name, string sprite, Vector2 position, float scale, string layer, int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Art.Get(sprite);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return go;
    }

    public static GameObject Marker(string name, Vector2 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0);
        return go;
    }
}
