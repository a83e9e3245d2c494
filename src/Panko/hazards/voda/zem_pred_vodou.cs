using System.Numerics;
using Panko.Platform;
using Panko.content.palette;

namespace Panko.hazards.voda;

/// <summary>
/// Keeps the ground in front of the water it stands in. Water is drawn in the front layer so that a hero in it
/// looks submerged, and a flood that starts inside the ground was drawn over the dirt as a dark band. Each piece
/// of fixed ground the water covers now, or will cover on its way up, gets a copy of its drawing above the
/// water, shown only where the water's own drawing is: outside the water nothing changes, inside it the ground
/// stays ground and only the open space looks wet.
/// </summary>
public class zem_pred_vodou : Component
{
    /// <summary>How far above the water's drawing (and its surface line) the copies are drawn.</summary>
    public const int nad_vodou = 2;
    public const string meno_kopie = "zem_pred_vodou";

    [NonSerialized] SpriteRenderer voda;
    [NonSerialized] readonly List<(SpriteRenderer zem, SpriteRenderer kopia)> kopie = new();

    protected override void Start()
    {
        voda = GetComponentInChildren<SpriteRenderer>(true);
        if (voda?.Bounds is not { } b) return;
        // a flood sweeps everything between where it starts and where it stops
        var zaplava = GetComponent<zaplava_skript>();
        float hore = zaplava != null ? MathF.Max(0, zaplava.vrchna_poloha - zaplava.vyska) : 0;
        var dosah = WorldRect.FromEdges(b.Left, b.Bottom, b.Right, b.Top + hore);
        foreach (var zem in GameObject.FindObjectsOfType<SpriteRenderer>())
            if (pevna_zem(zem) && zem.Bounds is { } z && prekryva(z, dosah)) kopia(zem);
    }

    /// <summary>Whether two boxes share some area (touching edges do not count).</summary>
    public static bool prekryva(WorldRect a, WorldRect b)
        => a.Left < b.Right - 1e-3f && b.Left < a.Right - 1e-3f && a.Bottom < b.Top - 1e-3f && b.Bottom < a.Top - 1e-3f;

    /// <summary>A drawing of the ground that never moves: on the ground layer, of an object tagged as ground that
    /// has a solid collider and no body of its own (a plank on a hinge or a crate is a thing in the water).</summary>
    static bool pevna_zem(SpriteRenderer r)
    {
        if (r.Sprite == null || !r.Enabled || r.SortingLayer != GroundKinds.GroundLayer || !r.GameObject.ActiveInHierarchy) return false;
        if (r.GameObject.Name == meno_kopie) return false;
        var t = r.Transform;
        while (t != null && !t.GameObject.CompareTag("poda")) t = t.Parent;
        if (t == null || t.GameObject.GetComponentInParent<Rigidbody>() != null) return false;
        foreach (var c in t.GameObject.GetComponents<Collider>()) if (c.Enabled && !c.IsTrigger) return true;
        return false;
    }

    void kopia(SpriteRenderer zem)
    {
        var go = new GameObject(meno_kopie);
        go.Transform.SetParent(zem.Transform, false);
        var k = go.AddComponent<SpriteRenderer>();
        k.Sprite = zem.Sprite;
        k.SortingLayer = voda.SortingLayer;
        k.SortingOrder = voda.SortingOrder + nad_vodou;
        k.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        k.Mask = voda;
        kopie.Add((zem, k));
        zladi(zem, k);
    }

    static void zladi(SpriteRenderer zem, SpriteRenderer k)
    {
        k.Color = zem.Color;
        k.FlipX = zem.FlipX;
        k.FlipY = zem.FlipY;
        k.Enabled = zem.Enabled;
    }

    protected override void LateUpdate()
    {
        for (int i = kopie.Count - 1; i >= 0; i--)
        {
            var (zem, k) = kopie[i];
            if (zem == null || zem.IsDestroyed || k.IsDestroyed) { kopie.RemoveAt(i); continue; }
            zladi(zem, k);
        }
    }

    /// <summary>Water taken away takes its copies with it: left behind they would show through nothing.</summary>
    protected override void OnDestroy()
    {
        foreach (var (_, k) in kopie) if (k != null && !k.IsDestroyed) GameObject.Destroy(k.GameObject);
        kopie.Clear();
    }
}
