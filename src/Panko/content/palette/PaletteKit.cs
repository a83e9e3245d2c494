using System.Numerics;
using Panko.Platform;
using Panko.content.sounds;
using Panko.editor;
using Panko.game;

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

    /// <summary>An empty child object at a local position and angle.</summary>
    public static GameObject Child(GameObject parent, string name, Vector2 at = default, float angle = 0)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.Transform.LocalAngle = angle;
        return go;
    }

    /// <summary>A sound player "gramec" under <paramref name="parent"/> with a source per clip; the clips in
    /// <paramref name="loops"/> repeat, and with <paramref name="loopsFromStart"/> they run from the start (a
    /// machine's running noise).</summary>
    public static void Sounds(GameObject parent, string[] sounds, string[] loops = null, bool loopsFromStart = false)
    {
        var g = Child(parent, Cesty.scena.gramec);
        g.AddComponent<PlaySound>();
        foreach (var s in sounds)
        {
            var src = SoundLevels.Configure(Child(g, s).AddComponent<AudioSource>(), s, SoundLevels.SceneVolume(s));
            if (loops == null || Array.IndexOf(loops, s) < 0) continue;
            src.Loop = true;
            src.PlayOnAwake = loopsFromStart;
        }
    }

    /// <summary>Hides the template's drawn "look" (a zone seen only in the editor).</summary>
    public static void HideLook(GameObject go)
    {
        if (go.Transform.Find("look") is { } look) look.GameObject.SetActive(false);
    }
}
