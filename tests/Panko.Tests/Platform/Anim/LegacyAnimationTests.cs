/*
 * Checks LegacyAnimation, which plays clips by a wrap mode without a controller. Run loads a part
 * whose x position equals the clip time in seconds, so its position shows directly where playback
 * stands. The clip's two events go to AnimTestRigScriptHolder, whose list gives their order and
 * number. Tests move time with the fixture, or call Step directly when measuring memory, and
 * dispose the fixture at the end.
 */
namespace Panko.Tests.Platform.Anim;

/// <summary>
/// Shares the collection name of AnimatorTests, so the two classes do not run at the same time.
/// </summary>
[Collection("engine")]
public class LegacyAnimationTests
{
    /// <summary>A level part that slides x from 0 to 1 over a second (events at 0.5 and at the end).</summary>
    static (EngineFixture f, GameObject part, LegacyAnimation anim) Run(WrapMode mode, bool auto = true)
    {
        var f = new EngineFixture();
        GameObject part = null;
        LegacyAnimation anim = null;
        // The clip itself is set to loop. WrapMode.Default follows that, while Once, ClampForever
        // and PingPong must override it.
        var slide = new AnimationClip("slide", 1, loop: true)
            .PositionX("", AnimationCurve.Linear((0, 0), (1, 1)))
            .Event(0.5f, "Say", "half").Event(1f, "Say", "end");
        f.Load("s", () =>
        {
            part = new GameObject("platform");
            part.AddComponent<AnimTestRigScriptHolder>();
            // The player gets its mode and clip before it is added to the part, so automatic play
            // finds a clip to start.
            anim = new LegacyAnimation { WrapMode = mode, PlayAutomatically = auto };
            anim.AddClip(slide);
            part.AddComponent(anim);
        });
        return (f, part, anim);
    }

    /// <summary>
    /// PingPong runs back on odd passes: 1.25 s gives 2 - 1.25 = 0.75, and 2.25 s is forward again
    /// at 0.25. Once and ClampForever both rest at 1, but Once reports that it has stopped.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1.5, 0.5f, true)]
    [InlineData(WrapMode.Loop, 2.25, 0.25f, true)]
    [InlineData(WrapMode.Default, 1.25, 0.25f, true)] // the clip loops
    [InlineData(WrapMode.Once, 1.5, 1f, false)]
    [InlineData(WrapMode.ClampForever, 1.5, 1f, true)]
    [InlineData(WrapMode.PingPong, 1.25, 0.75f, true)]
    [InlineData(WrapMode.PingPong, 2.25, 0.25f, true)]
    public void The_clip_plays_by_its_wrap_mode(WrapMode mode, double seconds, float x, bool playing)
    {
        var (f, part, anim) = Run(mode);
        using var _ = f;
        f.RunGame(seconds);
        Assert.Equal(x, part.Transform.LocalPosition.X, 2);
        Assert.Equal(playing, anim.IsPlaying);
    }

    [Fact]
    public void Stop_holds_the_pose_and_play_by_name_restarts()
    {
        var (f, part, anim) = Run(WrapMode.Loop, auto: false);
        using var _ = f;
        f.Frames(10);
        Assert.False(anim.IsPlaying);
        Assert.True(anim.Play("slide"));
        Assert.True(anim.IsPlayingClip("slide"));
        f.RunGame(1.25);
        anim.Stop();
        // Kept as the exact value, so the later check without tolerance fails on the slightest
        // movement after Stop.
        float x = part.Transform.LocalPosition.X;
        Assert.Equal(0.25f, x, 2);
        f.RunGame(0.5);
        Assert.Equal(x, part.Transform.LocalPosition.X);
        Assert.False(anim.IsPlaying);
        Assert.False(anim.Play("nothing"));
        anim.Play("slide");
        // Play poses the part at the start of the clip within the call; no frame has run since.
        Assert.Equal(0, part.Transform.LocalPosition.X);
    }

    /// <summary>
    /// In PingPong the events fall at 0.5, 1, 1.5, 2.5 and 3 s: the end is met once at each turn,
    /// and the turn at 2 s is the clip's start, which has no event.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 3.1, new[] { "half", "end", "half", "end", "half", "end" })]
    [InlineData(WrapMode.Once, 3.1, new[] { "half", "end" })]
    [InlineData(WrapMode.PingPong, 3.1, new[] { "half", "end", "half", "half", "end" })] // no turn-around twice
    public void Events_fire_once_per_pass(WrapMode mode, double seconds, string[] expected)
    {
        var (f, part, _) = Run(mode);
        using var __ = f;
        f.RunGame(seconds);
        Assert.Equal(expected, part.GetComponent<AnimTestRigScriptHolder>().Calls);
    }

    [Fact]
    public void Switching_a_looping_part_to_once_finishes_the_pass_then_stops()
    {
        var (f, part, anim) = Run(WrapMode.Loop);
        using var _ = f;
        f.RunGame(1.3);
        // At 1.3 s the total time is already past the clip's length, but the current pass is at
        // 0.3. The part must play on to 1 before it stops, so it is still playing at 0.8.
        anim.WrapMode = WrapMode.Once;
        f.RunGame(0.5);
        Assert.True(anim.IsPlaying);
        f.RunGame(1.5);
        Assert.False(anim.IsPlaying);
        Assert.Equal(1, part.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(WrapMode.Loop)]
    [InlineData(WrapMode.PingPong)]
    public void Playing_allocates_nothing_once_warm(WrapMode mode)
    {
        var (f, part, anim) = Run(mode);
        using var _ = f;
        // Room is reserved so that recording events does not allocate during the measured steps.
        part.GetComponent<AnimTestRigScriptHolder>().Calls.Capacity = 10_000;
        for (int i = 0; i < 100; i++) anim.Step(0.02f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) anim.Step(0.02f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a zero reached by doing nothing. 1100 steps are 22 s, in which PingPong
        // fires about 33 events and Loop more.
        Assert.True(part.GetComponent<AnimTestRigScriptHolder>().Calls.Count > 30);
    }

    [Fact]
    public void Copies_play_on_their_own_and_a_disabled_player_is_started_by_enabling_it()
    {
        using var f = new EngineFixture();
        var spin = new AnimationClip("spin", 2, loop: true).Angle("", AnimationCurve.Linear((0, 0), (2, 360)));
        var template = GameObject.CreateTemplate("wheel");
        // The copies inherit the disabled state, so neither turns until it is enabled. The clip
        // does 180 degrees per second, so 0.5 s after enabling gives 90; counting from load would
        // give 180.
        var player = new LegacyAnimation { Enabled = false };
        player.AddClip(spin);
        template.AddComponent(player);
        GameObject a = null, b = null;
        f.Load("s", () => { a = GameObject.Instantiate(template); b = GameObject.Instantiate(template); });
        f.RunGame(0.5);
        Assert.Equal(0, a.Transform.LocalAngle);
        a.GetComponent<LegacyAnimation>().Enabled = true;
        f.RunGame(0.5);
        Assert.Equal(90, a.Transform.LocalAngle, 0);
        Assert.Equal(0, b.Transform.LocalAngle);
        Assert.False(b.GetComponent<LegacyAnimation>().IsPlaying);
        Assert.Same(spin, b.GetComponent<LegacyAnimation>().Clip);
    }
}

/// <summary>Receives the legacy clips' events.</summary>
public sealed class AnimTestRigScriptHolder : Component
{
    /// <summary>
    /// Keeps the words in the order they came, so a test can compare the whole sequence and not
    /// just a count.
    /// </summary>
    [NonSerialized] public List<string> Calls = new();
    public void Say(string word) => Calls.Add(word);
}
