/*
 * Drives tweens through a headless engine and checks when they start, stop and finish. Each test
 * builds a fixture, loads a scene, starts tweens and then advances time with RunGame or Frames,
 * since nothing moves until frames run. Tweens and time are static, so the class sits in the
 * shared collection, whose tests xUnit runs one after another.
 */
using System.Numerics;

namespace Panko.Tests.Platform.TweenTests;

[Collection("engine")]
public class TweenTests
{
    [Fact]
    public void A_delayed_tween_starts_from_the_value_at_its_start_and_completes_once()
    {
        using var f = new EngineFixture();
        f.Load("s", () => new GameObject("panel"));
        var t = GameObject.Find("panel").Transform;
        int done = 0;
        Tweens.LocalMoveX(t, 100, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => done++);
        f.RunGame(0.25);
        t.LocalPosition = new Vector3(-100, 0, 0); // moved during the delay: the tween starts from here
        // One second has now passed: 0.5 s of delay and half of the 1 s move.
        f.RunGame(0.75);
        Assert.InRange(t.LocalPosition.X, -5, 5); // half way from -100 to 100
        f.RunGame(1);
        Assert.Equal(100, t.LocalPosition.X);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Paused_time_stops_tweens_but_not_independent_ones()
    {
        using var f = new EngineFixture();
        f.Load("s", () => { });
        float a = 0, b = 0;
        Tweens.Value("x", 0, 1, 1f, v => a = v).SetEase(Ease.Linear);
        Tweens.Value("y", 0, 1, 1f, v => b = v).SetEase(Ease.Linear).SetIndependent();
        // Scaled time stands still from here, yet 30 frames still take about half a second of real
        // time, which brings b near 0.5.
        Time.TimeScale = 0;
        f.Frames(30);
        Assert.Equal(0, a);
        Assert.InRange(b, 0.45f, 0.55f);
    }

    [Fact]
    public void Killing_by_owner_or_handle_cancels_only_those()
    {
        using var f = new EngineFixture();
        GameObject go = null;
        f.Load("s", () => go = new GameObject("zone"));
        var comp = go.AddComponent<Dummy>();
        int byObject = 0, byHandle = 0, other = 0;
        Tweens.DelayedCall(comp, 0.5f, () => byObject++);
        var h = Tweens.DelayedCall("key", 0.5f, () => byHandle++);
        Tweens.DelayedCall("other", 0.5f, () => other++);
        // The call belongs to the component, not to the object, so killing by game object must
        // also reach the tweens of its components.
        Tweens.KillOwner(go);
        h.Kill();
        f.RunGame(1);
        Assert.Equal((0, 0, 1), (byObject, byHandle, other));
    }

    [Fact]
    public void Tweens_of_destroyed_objects_stop()
    {
        using var f = new EngineFixture();
        GameObject go = null;
        f.Load("s", () => go = new GameObject("x"));
        int calls = 0;
        Tweens.DelayedCall(go, 0.5f, () => calls++);
        // Nothing is killed by hand: the destroyed owner alone must keep the call from firing.
        GameObject.Destroy(go);
        f.RunGame(1);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// Has no behaviour; it only serves as an owner distinct from its game object.
    /// </summary>
    sealed class Dummy : Component { }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    public void Easings_start_at_0_and_end_at_1(Ease e)
    {
        Assert.Equal(0, Easing.Apply(e, 0), 4);
        Assert.Equal(1, Easing.Apply(e, 1), 4);
    }
}
