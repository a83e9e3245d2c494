using Panko.Platform;
using Panko.game;

namespace Panko.vehicles;

/// <summary>
/// A one-way platform for the pogo: passable while a pogo's foot rises through it, solid otherwise, so the
/// pogo bounces up through it and lands on it. A level with no pogo keeps it solid; with several, any rising
/// foot under it opens it. Only a foot that came from below opens it: a foot that lands hard sinks into it for a step and
/// springs back up, and opening then would drop it through.
/// </summary>
public class platforma3D : Component
{
    public const float rychlost_otvorenia = 0.2f;   // a foot rising at least this fast passes
    public const float okraj = 1.5f;                // a foot this far beside it is still under it (the rider reaches out)
    public const float pod_spodkom = 0.5f;          // a foot this far under the bottom has left it (a hard landing sinks less)

    [NonSerialized] public Rigidbody kostra;
    [NonSerialized] public Collider coll;
    [NonSerialized] readonly List<Rigidbody> nohy = new();
    [NonSerialized] float vrch = float.PositiveInfinity, spodok = float.NegativeInfinity, lavo, pravo;
    /// <summary>The feet last seen above the top and not since well under the bottom.</summary>
    [NonSerialized] readonly HashSet<Rigidbody> nad = new();

    protected override void Awake() => coll = GetComponent<Collider>() ?? GetComponentInChildren<Collider>();

    protected override void Start()
    {
        foreach (var p in GameObject.FindObjectsOfType<pogo_skript>())
            if (p.kolo2 != null) nohy.Add(p.kolo2);
        kostra = nohy.Count > 0 ? nohy[0] : GameObject.Find(Cesty.vozidlo.pogo01_koleso02)?.GetComponent<Rigidbody>();
        if (kostra != null && !nohy.Contains(kostra)) nohy.Add(kostra);
    }

    protected override void FixedUpdate()
    {
        if (coll == null) return;
        if (coll.Bounds is { } b) { vrch = b.Top; spodok = b.Bottom; lavo = b.Left - okraj; pravo = b.Right + okraj; }
        bool stupa = false;
        for (int i = nohy.Count - 1; i >= 0; i--)
        {
            var n = nohy[i];
            if (n == null || n.IsDestroyed) { nohy.RemoveAt(i); nad.Remove(n); continue; }
            float y = n.Position.Y;
            if (y > vrch) nad.Add(n);
            else if (y < spodok - pod_spodkom) nad.Remove(n);
            // a foot elsewhere in the level (a riderless pogo rocking on its side) leaves it alone: whoever
            // stands on it would drop through
            float x = n.Position.X;
            if (n.Velocity.Y >= rychlost_otvorenia && !nad.Contains(n) && x > lavo && x < pravo) stupa = true;
        }
        if (coll.IsTrigger != stupa) coll.IsTrigger = stupa;
    }
}
