using Panko.Platform;
using Panko.game;

namespace Panko.vehicles;

/// <summary>
/// A one-way platform for the pogo: passable while a pogo's foot rises through it, solid otherwise, so the
/// pogo bounces up through it and lands on it. A level with no pogo keeps it solid; with several, any rising
/// foot opens it. Only a foot still below its top opens it: a foot standing on it that bobs up after a landing
/// would otherwise open it under itself and sink in.
/// </summary>
public class platforma3D : Component
{
    public const float rychlost_otvorenia = 0.2f;   // a foot rising at least this fast passes
    public const float pod_vrchom = 0.05f;          // a foot's centre this far below the top is still under it

    [NonSerialized] public Rigidbody kostra;
    [NonSerialized] public Collider coll;
    [NonSerialized] readonly List<Rigidbody> nohy = new();
    [NonSerialized] float vrch = float.PositiveInfinity;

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
        if (coll.Bounds is { } b) vrch = b.Top;
        bool stupa = false;
        for (int i = nohy.Count - 1; i >= 0; i--)
        {
            var n = nohy[i];
            if (n == null || n.IsDestroyed) { nohy.RemoveAt(i); continue; }
            if (n.Velocity.Y >= rychlost_otvorenia && n.Position.Y < vrch - pod_vrchom) stupa = true;
        }
        if (coll.IsTrigger != stupa) coll.IsTrigger = stupa;
    }
}
