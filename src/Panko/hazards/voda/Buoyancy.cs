using System.Numerics;
using Panko.Platform;

namespace Panko.hazards.voda;

/// <summary>
/// A floating object. The water lifts it by the share of its box that is under the surface, pushing at the middle
/// of that submerged part: tipped, its low side sinks deeper, the push moves over to it and turns it back upright,
/// so a wide raft rights itself under someone landing off its middle. Heavy damping in the water settles the bobbing.
/// </summary>
public class Buoyancy : Component
{
    /// <summary>The lift factor: at <see cref="ponor_rovnovahy"/> under water it is lifted by this for each kg of its
    /// own mass (a little more than its weight), up to three times this deeper, and not at all with 7% less under.</summary>
    public float UpwardForce = 11;
    /// <summary>The share under water at which it is lifted by <see cref="UpwardForce"/>: about how deep it rides.
    /// A raft rides high, a crate half under.</summary>
    public float ponor_rovnovahy = 0.5f;
    /// <summary>How steeply the lift grows as it goes under past <see cref="ponor_rovnovahy"/>: so steeply that it
    /// rides about as deep whether empty or carrying the hero, and gives little under a jump made from it.</summary>
    public const float strmost = 8;
    [NonSerialized] public bool isInWater;

    public const string voda = "voda";
    public const float tlmenie = 5, tlmenie_otacania = 2;
    /// <summary>How far below the top of a water volume its surface lies when the volume has no still-water script.</summary>
    public const float pod_okrajom = voda_skript.pod_okrajom;

    /// <summary>The share of its box under water after the last step, 0..1.</summary>
    [NonSerialized] public float ponor;
    /// <summary>Where the lift pushed in the last step: the middle of the submerged part.</summary>
    [NonSerialized] public Vector2 stred_ponoru;

    [NonSerialized] Rigidbody rb;
    [NonSerialized] BoxCollider box;
    [NonSerialized] SpriteRenderer vzhlad;
    // a pool reached with several colliders, or two pools side by side: dry only when out of all of them
    [NonSerialized] readonly List<Collider> vody = new(2);
    [NonSerialized] readonly Vector2[] rohy = new Vector2[4];
    [NonSerialized] readonly Vector2[] pod = new Vector2[8];

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        box = GetComponent<BoxCollider>();
        vzhlad = GetComponentInChildren<SpriteRenderer>(true);
    }

    static bool je_voda(Collider c) => c != null && c.IsTrigger && c.GameObject.Name.StartsWith(voda, StringComparison.Ordinal);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!je_voda(other) || vody.Contains(other)) return;
        vody.Add(other);
        isInWater = true;
        if (rb == null) rb = GetComponent<Rigidbody>();
        if (rb == null) return;
        rb.Drag = tlmenie;
        rb.AngularDrag = tlmenie_otacania;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!vody.Remove(other)) return;
        isInWater = vody.Count > 0;
    }

    /// <summary>The highest surface of the waters it is in, or null when it is in none.</summary>
    public float? hladina
    {
        get
        {
            float? h = null;
            foreach (var c in vody)
            {
                if (c == null || c.IsDestroyed) continue;
                float s = c.GetComponent<voda_skript>() is { } v ? v.hladina : (c.Bounds is { } b ? b.Top - pod_okrajom : c.Transform.Position.Y);
                if (h == null || s > h) h = s;
            }
            return h;
        }
    }

    /// <summary>The upward acceleration the water gives it now (what the push adds to its speed each second).</summary>
    public float vztlak => hladina is { } h ? zdvih(ponorena_cast(h, out _)) : 0;

    /// <summary>The upward acceleration for a share under water.</summary>
    public float zdvih(float cast) => cast <= 0 ? 0 : UpwardForce * MathF.Max(0, 1 + 2 * MathF.Tanh(strmost * (cast - ponor_rovnovahy)));

    /// <summary>The share of its box below <paramref name="h"/>, and the middle of that part.</summary>
    public float ponorena_cast(float h, out Vector2 stred)
    {
        rohy_tela();
        // the box cut by the surface: keep what lies below it (Sutherland-Hodgman against one line)
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            var a = rohy[i];
            var b = rohy[(i + 1) % 4];
            bool aPod = a.Y <= h, bPod = b.Y <= h;
            if (aPod) pod[n++] = a;
            if (aPod != bPod) pod[n++] = Vector2.Lerp(a, b, (h - a.Y) / (b.Y - a.Y));
        }
        float cela = MathF.Abs(plocha(rohy, 4, out _));
        if (n < 3 || cela < 1e-6f) { stred = Vector2.Zero; return 0; }
        float cast = plocha(pod, n, out stred);
        return Math.Clamp(MathF.Abs(cast) / cela, 0, 1);
    }

    /// <summary>The world corners of its box (or of its drawing, or a unit square, when it has none).</summary>
    void rohy_tela()
    {
        if (box != null && !box.IsDestroyed)
        {
            var c = box.Center;
            var s = box.Size * 0.5f;
            rohy[0] = bod(new Vector3(c.X - s.X, c.Y - s.Y, 0));
            rohy[1] = bod(new Vector3(c.X + s.X, c.Y - s.Y, 0));
            rohy[2] = bod(new Vector3(c.X + s.X, c.Y + s.Y, 0));
            rohy[3] = bod(new Vector3(c.X - s.X, c.Y + s.Y, 0));
            return;
        }
        if (vzhlad == null || vzhlad.IsDestroyed) vzhlad = GetComponentInChildren<SpriteRenderer>(true);
        var p = Transform.Position;
        float l = p.X - 0.5f, r = p.X + 0.5f, d = p.Y - 0.5f, u = p.Y + 0.5f;
        if (vzhlad?.Bounds is { } w) { l = w.Left; r = w.Right; d = w.Bottom; u = w.Top; }
        rohy[0] = new(l, d); rohy[1] = new(r, d); rohy[2] = new(r, u); rohy[3] = new(l, u);
    }

    Vector2 bod(Vector3 local)
    {
        var w = Transform.TransformPoint(local);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Signed area of a polygon and its centroid.</summary>
    static float plocha(Vector2[] p, int n, out Vector2 stred)
    {
        float a = 0;
        Vector2 c = Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            var u = p[i];
            var v = p[(i + 1) % n];
            float k = u.X * v.Y - v.X * u.Y;
            a += k;
            c += (u + v) * k;
        }
        a *= 0.5f;
        stred = MathF.Abs(a) < 1e-9f ? p[0] : c / (6 * a);
        return a;
    }

    protected override void FixedUpdate()
    {
        vody.RemoveAll(c => c == null || c.IsDestroyed || !c.IsActiveAndEnabled);
        if (vody.Count == 0) isInWater = false;
        ponor = 0;
        if (!isInWater || rb == null || rb.IsDestroyed || rb.IsKinematic || hladina is not { } h) return;
        ponor = ponorena_cast(h, out stred_ponoru);
        if (ponor <= 0) return;
        float a = zdvih(ponor);
        rb.AddForceAtPosition(new Vector3(0, a, 0), new Vector3(stred_ponoru, 0), ForceMode.Acceleration);
    }
}
