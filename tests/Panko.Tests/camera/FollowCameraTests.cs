/*
 * Checks where the follow camera comes to rest: on its target, beside it with an offset, against
 * level borders, after a shake, and with no target. Scene builds the smallest level that needs,
 * and each test then moves the target or changes the camera, lets game time pass and compares
 * positions. The camera eases towards its goal, so the tests wait some seconds before comparing,
 * mostly with a tolerance.
 */
using System.Numerics;
using Panko.camera;

namespace Panko.Tests.camera;

[Collection("engine")]
public class FollowCameraTests
{
    /// <summary>A scene with a camera following "target"; borders only when given.</summary>
    static (Awesome2DCamera awe, GameObject target) Scene(EngineFixture f, float? left = null, float? right = null, Vector3 offset = default)
    {
        Awesome2DCamera awe = null;
        GameObject target = null;
        f.Load("cam", () =>
        {
            // Nothing here assigns awe.target, so the camera has to find this object by itself.
            target = new GameObject("bordel");
            target.Transform.Position = new Vector3(3, 2, 0);
            if (left is { } l) new GameObject("border_left").Transform.Position = new Vector3(l, 0, 0);
            if (right is { } r) new GameObject("border_right").Transform.Position = new Vector3(r, 0, 0);
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().OrthographicSize = 5;
            awe = cam.AddComponent<Awesome2DCamera>();
            awe.offset = offset;
        });
        Time.TimeScale = 1.8f;
        return (awe, target);
    }

    [Fact]
    public void With_no_offsets_it_settles_exactly_on_a_still_target_and_keeps_its_z()
    {
        using var f = new EngineFixture();
        var (awe, target) = Scene(f);
        // The camera gets one frame with the target at its first place, so the jump that follows
        // is a real distance to cover.
        f.Frames(1);
        target.Transform.Position = new Vector3(20, -4, 0);
        f.RunGame(8);
        var p = awe.Transform.Position;
        Assert.Equal(20, p.X, 3);
        Assert.Equal(-4, p.Y, 3);
        Assert.Equal(-10, p.Z);
        // Without border objects the limits stay this wide, which leaves the camera free in
        // practice.
        Assert.Equal((-999999f, 999999f), (awe.border_left, awe.border_right));
    }

    [Fact]
    public void Constant_offsets_rest_at_five_times_the_offset_from_the_target()
    {
        using var f = new EngineFixture();
        var (awe, target) = Scene(f, offset: new Vector3(0.2f, 0.1f, 0));
        f.RunGame(5);
        // The target stays at (3, 2). Five times the offset (0.2, 0.1) is (1, 0.5), so the camera
        // rests at (4, 2.5).
        Assert.Equal(3 + 1f, awe.Transform.Position.X, 2);
        Assert.Equal(2 + 0.5f, awe.Transform.Position.Y, 2);
    }

    [Fact]
    public void Borders_clamp_and_the_right_one_wins_when_they_are_closer_than_the_view()
    {
        using var f = new EngineFixture();
        var (awe, target) = Scene(f, left: 0, right: 40);
        target.Transform.Position = new Vector3(-30, 0, 0);
        f.RunGame(3);
        // Half the view's width: the half height 5 times the aspect ratio, about 8.89. The
        // camera's centre must stay that far inside a border for the view not to cross it.
        float w = 5f * 1280 / 720;
        Assert.Equal(w, awe.Transform.Position.X, 2);

        using var f2 = new EngineFixture();
        var (awe2, _) = Scene(f2, left: 0, right: 4);
        f2.RunGame(3);
        // The view is about 17.8 wide and the borders only 4 apart. The left one asks for at least
        // 8.89, the right one for at most -4.89, and the right one decides.
        Assert.Equal(4 - w, awe2.Transform.Position.X, 2);
    }

    [Fact]
    public void A_shake_lasts_exactly_its_game_time_then_the_camera_returns()
    {
        using var f = new EngineFixture();
        var (awe, _) = Scene(f);
        f.RunGame(3);
        var rest = awe.Transform.Position;
        Panko.game._menu.zemetrasenie(0.4f, 0.12f);
        int shaken = 0;
        long start = Time.FixedStepCount;
        f.Engine.AfterFixedStep += () => { if (awe.shakeDuration > 0) shaken++; };
        f.RunGame(0.5);
        // The shake ended about 0.1 s ago, but the camera is still on its way back to rest.
        Assert.NotEqual(rest, awe.Transform.Position);
        // 0.4 / 0.02 is 20 steps. The count is taken after each step, so the one that uses up the
        // duration may already read zero, leaving 19.
        Assert.InRange(shaken, 19, 20); // 0.4 s at 0.02 s a step
        f.RunGame(2);
        Assert.Equal(rest.X, awe.Transform.Position.X, 3);
        Assert.Equal(rest.Y, awe.Transform.Position.Y, 3);
    }

    [Fact]
    public void With_no_target_it_stays_put()
    {
        using var f = new EngineFixture();
        var (awe, target) = Scene(f);
        f.RunGame(1);
        awe.target = null;
        var p = awe.Transform.Position;
        target.Transform.Position = new Vector3(50, 50, 0);
        f.RunGame(1);
        // An exact comparison: easing must stop along with the following, and the camera must not
        // pick the moved object up again.
        Assert.Equal(p, awe.Transform.Position);
    }
}
