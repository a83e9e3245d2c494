/*
 * Checks two trigger zones that act on the follow camera: one lends it another target for a while,
 * the other changes its offset and view size. Build makes the scene and lets the zones start up,
 * and the tests then call the trigger callbacks directly with the torso's collider, so no physics
 * overlap is involved. Time is advanced between calls to land on either side of the zone's delays.
 * The direction the hero faces comes from the rig through a static hook.
 */
using System.Numerics;
using Panko.camera;

namespace Panko.Tests.camera;

[Collection("engine")]
public class ZoomZoneTests
{
    sealed class Rig
    {
        public Awesome2DCamera awe;
        public zoomovac_skript zone;
        public zoomovac_offsetu_skript offsetZone;
        public GameObject head, point;
        public Collider torso;
        /// <summary>
        /// Read through the hook set in Build, so changing it in the middle of a test takes effect
        /// at the zone's next look.
        /// </summary>
        public bool facingRight = true;
    }

    static Rig Build(EngineFixture f)
    {
        var rig = new Rig();
        f.Load("zoom", () =>
        {
            rig.head = new GameObject("bordel");
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>().OrthographicSize = 5;
            rig.awe = cam.AddComponent<Awesome2DCamera>();
            var holder = new GameObject("zoom_zone");
            var trigger = new GameObject("trigger");
            trigger.Transform.SetParent(holder.Transform);
            rig.zone = trigger.AddComponent<zoomovac_skript>();
            rig.point = new GameObject("zoom_bod");
            // The zone is not handed this point; the two are only tied together by sharing a
            // parent.
            rig.point.Transform.SetParent(holder.Transform);
            rig.point.Transform.Position = new Vector3(30, 5, 0);
            rig.offsetZone = new GameObject("offset_zone").AddComponent<zoomovac_offsetu_skript>();
            rig.offsetZone.new_zoom = 8;
            rig.offsetZone.new_offset = new Vector3(0.1f, 0, 0);
            var torso = new GameObject("torso");
            rig.torso = torso.AddComponent<BoxCollider>();
        });
        // A static hook, replaced by each Build so that the zone reads the current test's rig and
        // not an earlier one.
        zoomovac_skript.hrdina_vpravo = () => rig.facingRight;
        Time.TimeScale = 1.8f;
        f.RunGame(1.1); // the zone remembers the camera's target after 1 s
        return rig;
    }

    [Fact]
    public void Entering_facing_right_lends_the_zoom_point_and_leaving_gives_it_back_2_seconds_later()
    {
        using var f = new EngineFixture();
        var r = Build(f);
        ((Component)r.zone).OnTriggerEnter(r.torso);
        Assert.Same(r.point, r.awe.target);
        Assert.Equal(0.3f, r.awe.rychlost_svengu);
        // The x of the zoom point, 30, serves as the camera's temporary right border.
        Assert.Equal(30, r.awe.border_right_docasny);
        ((Component)r.zone).OnTriggerExit(r.torso);
        // 1.9 s and then 0.2 s more bracket the 2 second delay: the point is still the target
        // before it, and the head is back just after.
        f.RunGame(1.9);
        Assert.Same(r.point, r.awe.target);
        f.RunGame(0.2);
        Assert.Same(r.head, r.awe.target);
        Assert.Equal(1f, r.awe.rychlost_svengu);
        // spent: it no longer reacts
        f.RunGame(2.5);
        ((Component)r.zone).OnTriggerEnter(r.torso);
        Assert.Same(r.head, r.awe.target);
    }

    [Fact]
    public void Facing_left_does_nothing_and_turning_left_inside_ends_the_zoom_quickly()
    {
        using var f = new EngineFixture();
        var r = Build(f);
        r.facingRight = false;
        ((Component)r.zone).OnTriggerEnter(r.torso);
        Assert.Same(r.head, r.awe.target);
        r.facingRight = true;
        ((Component)r.zone).OnTriggerEnter(r.torso);
        r.facingRight = false;
        // Far shorter than the 2 seconds that follow leaving, and no exit is sent, so turning
        // round alone must end the zoom.
        f.RunGame(0.2);
        Assert.Same(r.head, r.awe.target);
    }

    [Fact]
    public void Re_entering_within_the_2_seconds_cancels_the_end()
    {
        using var f = new EngineFixture();
        var r = Build(f);
        ((Component)r.zone).OnTriggerEnter(r.torso);
        ((Component)r.zone).OnTriggerExit(r.torso);
        f.RunGame(1);
        ((Component)r.zone).OnTriggerEnter(r.torso);
        // 2.5 s have now passed since the exit. Had the pending end survived the second entry, it
        // would have run at 2 s and given the head back.
        f.RunGame(1.5);
        Assert.Same(r.point, r.awe.target);
    }

    [Fact]
    public void An_offset_zone_blends_offset_and_size_on_every_entry()
    {
        using var f = new EngineFixture();
        var r = Build(f);
        ((Component)r.offsetZone).OnTriggerEnter(r.torso);
        // Enough for the blend to finish: the view size has gone from 5 to 8 and the offset's x
        // has reached 0.1.
        f.RunGame(2.1);
        Assert.Equal(8, Camera.Main.OrthographicSize, 3);
        Assert.Equal(0.1f, r.awe.offset.X, 4);
    }
}
