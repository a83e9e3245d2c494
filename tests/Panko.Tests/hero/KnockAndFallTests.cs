using System.Globalization;
using System.Numerics;
using Panko.content.scenes;
using Panko.hero;
using Xunit.Abstractions;

namespace Panko.Tests.hero;

/// <summary>
/// Knocks and falls a player can read: walking off a ledge of the hero's own height tears nothing, crawling
/// under level 1's low roof never tears the head, and bumping the roof upright does not knock him flat.
/// </summary>
[Collection("engine")]
public class KnockAndFallTests
{
    readonly ITestOutputHelper output;
    public KnockAndFallTests(ITestOutputHelper output) => this.output = output;

    static string Line(double at, string what, string key) => string.Create(CultureInfo.InvariantCulture, $"{at} {what} {key}");

    static List<string> Torn(HeroScene s) => s.Panko.GetComponentsInChildren<napatie_skript>(true).Where(n => n.mimo_tela).Select(n => n.Name).ToList();

    public static IEnumerable<object[]> Seeds() => Enumerable.Range(1, 50).Select(i => new object[] { i });

    /// <summary>A ledge 4 high ending at x = 0; each seed picks a start, a way of reaching the edge and what is done there.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Walking_off_a_ledge_of_his_own_height_tears_nothing(int seed)
    {
        var r = new Random(seed);
        float start = -0.6f - (float)r.NextDouble() * 5;   // from just at the edge to a long run-up
        string how = (seed % 3) switch { 0 => "walks off", 1 => "turns at the edge and back", _ => "stops at the edge, then steps off" };
        using var s = new HeroScene(() => LevelWorld.Block("ledge", new Vector2(-10, 2), new Vector2(20, 4)), spawnY: 6.3f);
        s.Mcs.Transform.Position = s.Mcs.Transform.Position with { X = start };
        s.Run(2);
        double t = Time.RunTime;
        float edgeIn = -start / 3.5f;                          // about when he reaches the edge at walking speed
        var lines = new List<string>();
        switch (how)
        {
            case "walks off":
                lines.Add(Line(t + 0.01, "down", "Right"));
                lines.Add(Line(t + 6, "up", "Right"));
                break;
            case "turns at the edge and back":
                double turn = t + 0.01 + edgeIn + (r.NextDouble() - 0.5) * 0.4;
                lines.Add(Line(t + 0.01, "down", "Right"));
                lines.Add(Line(turn, "up", "Right"));
                lines.Add(Line(turn + 0.02, "down", "Left"));
                lines.Add(Line(turn + 0.15 + r.NextDouble() * 0.3, "up", "Left"));
                lines.Add(Line(turn + 0.6 + r.NextDouble() * 0.4, "down", "Right"));
                lines.Add(Line(turn + 5, "up", "Right"));
                break;
            default:
                double stop = t + 0.01 + Math.Max(0.05, edgeIn - 0.2 - r.NextDouble() * 0.3);
                lines.Add(Line(t + 0.01, "down", "Right"));
                lines.Add(Line(stop, "up", "Right"));
                lines.Add(Line(stop + 1 + r.NextDouble(), "down", "Right"));
                lines.Add(Line(stop + 5, "up", "Right"));
                break;
        }
        Input.Script = InputScript.Parse(string.Join('\n', lines.OrderBy(l => double.Parse(l.Split(' ')[0], CultureInfo.InvariantCulture))));
        bool fellOver = false;
        float peak = 0;
        // until 2.5 s after he is down on the ground below, or 9 s
        double end = Time.Now + 9, down = double.NaN;
        s.Game.RunUntil(() =>
        {
            fellOver |= move_controller_script.spadnuty && s.Root.Position.Y < 3;
            foreach (var n in s.Panko.GetComponentsInChildren<napatie_skript>()) peak = MathF.Max(peak, n.napo);
            if (double.IsNaN(down) && s.Root.Position.Y < 3) down = Time.Now;
            return Time.Now > end || Time.Now > down + 2.5;
        });
        Input.Script = null;
        var torn = Torn(s);
        output.WriteLine($"seed {seed}: from {start:F2}, {how}: ends at ({s.Root.Position.X:F2}, {s.Root.Position.Y:F2}), knocked over {fellOver}, highest tension {peak}, torn [{string.Join(", ", torn)}]");
        Assert.True(s.Root.Position.Y < 3, "never came down");
        Assert.Empty(torn);
        Assert.False(s.Mcs.mrtvy);
        Assert.False(fellOver, "knocked over by the drop");
    }

    [Theory]
    [InlineData(5f, 0.8f)]
    [InlineData(6f, 0.8f)]
    [InlineData(8f, 0.8f)]
    [InlineData(6f, 4f)]
    [InlineData(8f, 4f)]
    public void A_drop_of_four_to_eight_at_a_walk_or_a_run_up_lands_on_his_feet(float height, float runUp)
    {
        using var s = new HeroScene(() => LevelWorld.Block("ledge", new Vector2(-10, height / 2), new Vector2(20, height)), spawnY: height + 2.3f);
        s.Mcs.Transform.Position = s.Mcs.Transform.Position with { X = -runUp };
        s.Run(2);
        Input.Script = InputScript.Parse(Line(Time.RunTime + 0.01, "down", "Right") + "\n" + Line(Time.RunTime + 6, "up", "Right"));
        bool fellOver = false;
        s.Run(6, () => fellOver |= move_controller_script.spadnuty);
        Input.Script = null;
        output.WriteLine($"drop of {height} after {runUp} of walking: knocked over {fellOver}, torn [{string.Join(", ", Torn(s))}], ends at x {s.Root.Position.X:F2}");
        Assert.True(s.Root.Position.Y < 3, "never came down");
        Assert.Empty(Torn(s));
        Assert.False(fellOver, "knocked over by the drop");
    }

    /// <summary>Level 1's low roof: 6 long, 2.3 over the ground. Each timing crouches at another point before it
    /// and stands at another point after it, some still under its end.</summary>
    public static IEnumerable<object[]> CrawlTimings() => Enumerable.Range(0, 150).Select(i => new object[] { i });

    const float RoofFrom = 13, RoofTo = 19, RoofBottom = 2.3f;

    [Theory]
    [MemberData(nameof(CrawlTimings))]
    public void Crawling_under_the_low_roof_never_tears_the_head(int timing)
    {
        using var s = new HeroScene(() => LevelWorld.Block("roof", new Vector2((RoofFrom + RoofTo) / 2, RoofBottom + 1.1f), new Vector2(RoofTo - RoofFrom, 2.2f)));
        s.Mcs.Transform.Position = s.Mcs.Transform.Position with { X = 6 };
        s.Run(1.5);
        // crouch from 4 before the roof to pressed against its edge, upright (the walk stops there); stand from
        // 1 before its end (still under it: the stand is not taken there) to 2.6 past it
        float crouchAt = RoofFrom - 4 + (timing % 15) * 0.26f;
        float standAt = RoofTo - 1 + (timing / 15) * 0.4f;
        Input.Script = InputScript.Parse(Line(Time.RunTime + 0.01, "down", "Right") + "\n" + Line(Time.RunTime + 30, "up", "Right"));
        bool crouched = false, stood = false, knockedBeforeCrouch = false;
        float headUnderRoof = 0, peak = 0;
        double stoodAt = double.NaN, end = Time.Now + 16;
        s.Game.RunUntil(() =>
        {
            float x = s.Root.Position.X;
            knockedBeforeCrouch |= !crouched && move_controller_script.spadnuty;
            foreach (var n in s.Panko.GetComponentsInChildren<napatie_skript>()) peak = MathF.Max(peak, n.napo);
            if (!crouched && x > crouchAt) { crouched = true; Press("Down"); }
            if (crouched && !stood && x > standAt && move_controller_script.cupenie == 1) { stood = true; stoodAt = Time.Now; Press("Up"); }
            if (x > RoofFrom - 0.5f && x < RoofTo) headUnderRoof = MathF.Max(headUnderRoof, s.Head.Position.Y);
            // until 3.5 s after a stand taken past the roof (getting up takes 3), or 16 s
            return Time.Now > end || x > RoofTo && Time.Now > stoodAt + 3.5 && move_controller_script.cupenie == 0;
        });
        Input.Script = null;
        var torn = Torn(s);
        output.WriteLine($"timing {timing}: crouch at {crouchAt:F2}, stand at {standAt:F2}: reached x {s.Root.Position.X:F2}, head under the roof up to {headUnderRoof:F2}, highest tension {peak}, torn [{string.Join(", ", torn)}]");
        Assert.Empty(torn);
        Assert.False(s.Mcs.mrtvy);
        Assert.False(knockedBeforeCrouch, "knocked over walking into the roof");
        Assert.True(s.Root.Position.X > RoofTo, "never got through");

        void Press(string key)
        {
            // a tap on top of the held Right, as a player would
            double now = Time.RunTime;
            Input.Script = InputScript.Parse(Line(now - 1, "down", "Right") + "\n" + Line(now + 0.01, "down", key) + "\n" + Line(now + 0.11, "up", key) + "\n" + Line(now + 30, "up", "Right"));
        }
    }

    [Theory]
    [InlineData(14.0f, true)]
    [InlineData(16.0f, true)]
    [InlineData(18.4f, true)]
    [InlineData(14.0f, false)]
    [InlineData(16.0f, false)]
    [InlineData(18.4f, false)]
    public void Knocked_over_under_the_low_roof_he_gets_up_without_tearing_anything(float x, bool onAllFours)
    {
        using var s = new HeroScene(() => LevelWorld.Block("roof", new Vector2((RoofFrom + RoofTo) / 2, RoofBottom + 1.1f), new Vector2(RoofTo - RoofFrom, 2.2f)));
        s.Mcs.Transform.Position = s.Mcs.Transform.Position with { X = 6 };
        s.Run(1.5);
        // crawl in, then knock him over there
        Input.Script = InputScript.Parse(Line(Time.RunTime + 0.01, "down", "Down") + "\n" + Line(Time.RunTime + 0.1, "up", "Down") + "\n"
            + Line(Time.RunTime + 1.5, "down", "Right") + "\n" + Line(Time.RunTime + 60, "up", "Right"));
        Assert.True(s.Game.RunUntil(() => s.Root.Position.X > x, 60 * 30), "never crawled in");
        Input.Script = null;
        s.Mcs.do_poklaku = false;
        s.Mcs.odpadni = true;
        s.Run(0.2);
        // a hero knocked down to get up on his feet, with the roof over him
        if (!onAllFours) move_controller_script.cupenie = 0;
        s.Run(12);
        var torn = Torn(s);
        output.WriteLine($"knocked over at {x}: torn [{string.Join(", ", torn)}], down {move_controller_script.spadnuty}, on all fours {move_controller_script.cupenie == 1}");
        Assert.Empty(torn);
        Assert.False(s.Mcs.mrtvy);
        Assert.False(move_controller_script.spadnuty || move_controller_script.vstavanie, "never got up");
    }
}
