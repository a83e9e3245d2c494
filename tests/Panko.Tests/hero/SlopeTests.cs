/*
 * Sends a crouched hero up a ramp and over its crest, and watches that his head never drops well
 * below his feet. Keys turns relative key presses into an input script, and the run's callback
 * compares head and feet while he crawls. The delays vary when the crawl starts.
 */
using System.Globalization;
using System.Numerics;
using Panko.content.scenes;
using Panko.hero;
using Xunit.Abstractions;

namespace Panko.Tests.hero;

/// <summary>Slopes: crawling up level 1's ramp and over its crest keeps the hero on all fours.</summary>
[Collection("engine")]
public class SlopeTests
{
    readonly ITestOutputHelper output;
    public SlopeTests(ITestOutputHelper output) => this.output = output;

    static void Keys(params (string key, double at, double seconds)[] presses)
    {
        double t = Time.RunTime;
        // Each press gives a down and an up line, and overlapping presses would leave them out of
        // order. They are sorted by time as numbers, since as text 10.5 would come before 2.0.
        Input.Script = InputScript.Parse(string.Join('\n', presses.SelectMany(p => new[]
        {
            string.Create(CultureInfo.InvariantCulture, $"{t + p.at} down {p.key}"),
            string.Create(CultureInfo.InvariantCulture, $"{t + p.at + p.seconds} up {p.key}"),
        }).OrderBy(l => double.Parse(l.Split(' ')[0], CultureInfo.InvariantCulture))));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.4)]
    [InlineData(0.9)]
    public void Crawling_over_the_crest_of_a_ramp_keeps_him_on_all_fours(double delay)
    {
        // level 1's ramp: 10.6 long at 11 degrees, onto a plateau 2 high
        using var s = new HeroScene(() =>
        {
            // Turned by 11 degrees, 10.6 of length rises about 2.02, so its top edge runs from
            // near the ground at X 3.3 to about 2.05 at X 13.7, meeting the plateau that starts at
            // 13.5.
            var ramp = LevelWorld.Block("ramp", new Vector2(8.6f, 0.55f), new Vector2(10.6f, 1));
            ramp.Transform.LocalAngle = 11;
            LevelWorld.Block("plateau", new Vector2(18.5f, 1), new Vector2(10, 2));
        }, spawnY: 2.3f);
        s.Run(2);
        Keys(("Down", 0, 0.1), ("Right", 1.5 + delay, 14));
        float worst = float.MaxValue;
        bool flipped = false;
        s.Run(16, () =>
        {
            if (move_controller_script.cupenie != 1 || move_controller_script.spadnuty) return;
            // on all fours the head is above the feet; a handstand puts the feet over the head
            var feet = (s.Mcs.front_foot.Transform.Position.Y + s.Mcs.back_foot.Transform.Position.Y) / 2;
            worst = MathF.Min(worst, s.Head.Position.Y - feet);
            // The margin of 0.3 lets the head dip level with the feet on the slope without
            // counting as a flip.
            flipped |= s.Head.Position.Y < feet - 0.3f;
        });
        Input.Script = null;
        output.WriteLine($"start after {delay} s: reached x {s.Root.Position.X:F2}, head over the feet at least {worst:F2}");
        Assert.False(flipped, $"a handstand: the head {-worst:F2} under the feet");
        Assert.True(s.Root.Position.X > 15, $"did not get over the crest (x {s.Root.Position.X:F2})");
        Assert.False(s.Mcs.mrtvy);
    }
}
