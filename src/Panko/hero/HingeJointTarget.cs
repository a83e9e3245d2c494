/*
 * Each frame takes how far the bone has turned since Start, wraps it, clamps it to the joint's
 * limits and writes it as the spring target.
 */
using Panko.Platform;

namespace Panko.hero;

/// <summary>Pose follower: writes the angle of one skeleton bone into its hinge joint's spring target.</summary>
public class HingeJointTarget : Component
{
    public HingeJoint hj;
    public Transform target;
    public bool x, y, z = true;
    public bool invert;
    public float rozptyl = 1;
    [NonSerialized] public float sx, sy, sz;

    protected override void Start()
    {
        if (target == null) return;
        var e = target.LocalEulerAngles;
        sx = e.X; sy = e.Y; sz = e.Z;
    }

    protected override void Update() => nasleduj();

    /// <summary>One follow pass (also run by tests).</summary>
    public void nasleduj()
    {
        if (hj == null || target == null) return;
        var e = target.LocalEulerAngles;
        // x goes before y; z, on by default, is written last and so decides the target.
        if (x) zapis(e.X - sx);
        else if (y) zapis(e.Y - sy);
        if (z) zapis(e.Z - sz);
    }

    void zapis(float uhol)
    {
        // Takes the short way round: a bone going from 350 to 10 gives -340, which becomes 20.
        if (uhol > 180) uhol -= 360;
        else if (uhol < -180) uhol += 360;
        if (invert) uhol = -uhol;
        var lim = hj.Limits;
        // Holds the target rozptyl inside either limit.
        if (uhol < lim.Min + rozptyl) uhol = lim.Min + rozptyl;
        else if (uhol > lim.Max - rozptyl) uhol = lim.Max - rozptyl;
        var s = hj.Spring;
        if (s.TargetPosition == uhol) return;
        s.TargetPosition = uhol;
        hj.Spring = s;
    }
}
