using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards;

/// <summary>
/// What the lethal hazards share: which body they touched, whether it is a live part of the hero, the hero itself
/// (looked up when needed: the editor has none and a test level makes it late), its blood, and a tear that waits.
/// </summary>
public static class zasah
{
    /// <summary>The body a collider belongs to: a foot's sole is a child of the foot.</summary>
    public static GameObject telo(Collider c) => c == null ? null : c.AttachedRigidbody?.GameObject ?? c.GameObject;

    /// <summary>A part of the hero that can be hurt: tagged "koncatina", with a body of its own and no fixed joint
    /// (a part fixed to something by the content is out of reach).</summary>
    public static bool ziva_cast(GameObject go)
        => go != null && !go.IsDestroyed && go.CompareTag("koncatina") && go.GetComponent<Rigidbody>() != null && go.GetComponent<FixedJoint>() == null;

    /// <summary>The hero's root body "panko/ragdoll_panko", or null while there is no hero.</summary>
    public static Transform panko() => GameObject.Find(Cesty.hrdina.panko_ragdoll_panko)?.Transform;

    /// <summary>The hero's movement controller, or null while there is no hero.</summary>
    public static move_controller_script mcs() => GameObject.Find(Cesty.hrdina.ragdoll_panko)?.GetComponent<move_controller_script>();

    /// <summary>Once the level is won nothing hurts the hero any more.</summary>
    public static bool koniec => _game.well_done_vybehlo;

    /// <summary>Switches on every object below <paramref name="go"/> whose name contains "krv".</summary>
    public static void zapni_krv(GameObject go)
    {
        if (go == null) return;
        foreach (var t in potomkovia(go.Transform))
            if (t.GameObject.Name.Contains(Cesty.hrdina.krv, StringComparison.Ordinal)) t.GameObject.SetActive(true);
    }

    static IEnumerable<Transform> potomkovia(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            yield return c;
            foreach (var d in potomkovia(c)) yield return d;
        }
    }

    /// <summary>Switches on the child at <paramref name="cesta"/> of <paramref name="go"/> where it exists.</summary>
    public static void zapni(Transform go, string cesta)
    {
        if (go?.Find(cesta) is { } t) t.GameObject.SetActive(true);
    }

    /// <summary>The hand, head and feet are what a lethal hazard tears off.</summary>
    public static bool koncatina(string meno)
        => meno.Contains("hand", StringComparison.Ordinal) || meno.Contains(Cesty.hrdina.head, StringComparison.Ordinal) || meno.Contains("foot", StringComparison.Ordinal);

    /// <summary>Takes a part's life after <paramref name="cas"/> game seconds, if by then it still exists, has a
    /// tension script and is still on the body (a tear above it may have carried it off meanwhile).</summary>
    public static void urvi_neskor(object vlastnik, GameObject cast, float cas)
    {
        Tweens.DelayedCall(vlastnik, cas, () =>
        {
            if (cast == null || cast.IsDestroyed) return;
            if (cast.GetComponent<napatie_skript>() is { mimo_tela: false } n) n.zivot = 0;
        });
    }

    /// <summary>The unit direction in the plane from <paramref name="od"/> to <paramref name="k"/>; zero where they meet.</summary>
    public static Vector3 smer(Vector3 od, Vector3 k)
    {
        var d = new Vector3(k.X - od.X, k.Y - od.Y, 0);
        float l = d.Length();
        return l > 1e-6f ? d / l : Vector3.Zero;
    }
}
