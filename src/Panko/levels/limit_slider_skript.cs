using System.Numerics;
using Panko.Platform;

namespace Panko.levels;

/// <summary>
/// A limited slider's own travel, a moment after play starts: the joint's anchors move to the middle of the rail's
/// two end marks and to its body's centre, and the travel limit takes hold. Until then the joint holds the body where
/// it was placed. Counted here, not by a delayed call: a campaign level is built before its scene starts, and the
/// scene's start cancels every tween made before it.
/// </summary>
public class limit_slider_skript : Component
{
    public float oneskorenie = LevelBuilder.oneskorenie_slider;   // game s after the first frame
    public float limit;                                            // travel each way of the middle
    [NonSerialized] public float cas;

    protected override void Update()
    {
        cas += Time.DeltaTime;
        if (cas < oneskorenie) return;
        nastav_limit();
        GameObject.Destroy(this);
    }

    /// <summary>The final anchors and the limit, from where the end marks stand now.</summary>
    public void nastav_limit()
    {
        var cj = GetComponent<ConfigurableJoint>();
        if (cj == null) return;
        var lower = Transform.Find(Panko.content.palette.JointKinds.LimitLower);
        var upper = Transform.Find(Panko.content.palette.JointKinds.LimitUpper);
        float mid = lower != null && upper != null ? (lower.LocalPosition.Y + upper.LocalPosition.Y) / 2 : 0;
        cj.AutoConfigureConnectedAnchor = false;
        cj.Anchor = new Vector3(0, mid, 0);
        cj.ConnectedAnchor = Vector3.Zero;
        cj.LinearLimit = limit;
    }
}
