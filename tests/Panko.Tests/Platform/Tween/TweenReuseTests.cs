namespace Panko.Tests.Platform.TweenTests;

/// <summary>A finished delayed call or float tween handed back runs again in the same object: it must run exactly
/// as a new one would, and a handle still in the tween lists (just finished, or killed this frame) is never reused.</summary>
[Collection("engine")]
public class TweenReuseTests
{
    [Fact]
    public void A_float_tween_run_again_gives_the_values_of_a_new_one_from_where_it_starts()
    {
        using var f = new EngineFixture();
        f.Load("s", () => { });
        object owner = new();
        float v = 3;
        Func<float> get = () => v;
        Action<float> set = x => v = x;
        var first = Tweens.To(owner, get, set, 10, 0.5f, null).SetEase(Ease.InSine);
        f.RunGame(1);
        Assert.Equal(10, v);

        v = -4;   // the second run starts from here
        var again = Tweens.To(owner, get, set, 20, 0.75f, first).SetEase(Ease.InSine).SetDelay(0.1f);
        Assert.Same(first, again);
        var values = new List<int>();
        for (int i = 0; i < 70; i++) { f.Frames(1); values.Add(BitConverter.SingleToInt32Bits(v)); }

        // a new tween of the same from a fresh engine, frame by frame
        using var g = new EngineFixture();
        g.Load("s", () => { });
        float r = -4;
        Tweens.To(owner, () => r, x => r = x, 20, 0.75f).SetEase(Ease.InSine).SetDelay(0.1f);
        var reference = new List<int>();
        for (int i = 0; i < 70; i++) { g.Frames(1); reference.Add(BitConverter.SingleToInt32Bits(r)); }
        Assert.Equal(reference, values);
        Assert.Equal(20, v);
    }

    [Fact]
    public void A_delayed_call_run_again_fires_once_after_its_new_delay()
    {
        using var f = new EngineFixture();
        f.Load("s", () => { });
        object owner = new();
        int calls = 0;
        Action call = () => calls++;
        var first = Tweens.DelayedCall(owner, 0.1f, call, null);
        f.RunGame(0.5);
        Assert.Equal(1, calls);

        var again = Tweens.DelayedCall(owner, 0.5f, call, first);
        Assert.Same(first, again);
        Assert.True(again.IsActive);
        f.RunGame(0.4);
        Assert.Equal(1, calls);
        f.RunGame(0.2);
        Assert.Equal(2, calls);
        f.RunGame(1);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_handle_still_in_the_lists_or_of_another_owner_is_not_reused()
    {
        using var f = new EngineFixture();
        f.Load("s", () => { });
        object owner = new();
        int calls = 0;
        Tween made = null;
        Action again = null;
        // made from inside its own completion: the finishing call is still listed
        again = () => { calls++; if (calls < 3) made = Tweens.DelayedCall(owner, 0.1f, again, made); };
        var first = made = Tweens.DelayedCall(owner, 0.1f, again, null);
        f.RunGame(0.15);
        Assert.NotSame(first, made);
        f.RunGame(1);
        Assert.Equal(3, calls);

        var killed = Tweens.DelayedCall(owner, 1f, () => calls += 10, null);
        killed.Kill();
        Assert.NotSame(killed, Tweens.DelayedCall(owner, 0.1f, () => { }, killed));
        f.RunGame(0.5);
        Assert.NotSame(killed, Tweens.DelayedCall(new object(), 0.1f, () => { }, killed));
        f.RunGame(2);
        Assert.Equal(3, calls);
    }
}
