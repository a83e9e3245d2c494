using System.Numerics;
using Panko.hazards;
using Panko.Tests.hero;

namespace Panko.Tests.hazards;

/// <summary>A piston's timer: its phases, its strokes and where its body goes.</summary>
[Collection("engine")]
public class PistonTests
{
    /// <summary>
    /// Times of the first two strokes: plain, the first stroke at once (immediate reaction), and the first stroke
    /// on leaving phase 0 (no wait in phase 1). The piston stands beside a hero who waits.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 2f, false, 1.5, 3.5)]
    [InlineData(0.5f, 1f, 2f, true, 1.0, 3.0)]
    [InlineData(0.5f, 0f, 2f, false, 0.5, 2.5)]
    [InlineData(0f, 1.5f, 1f, true, 0.0, 1.0)]
    public void Strokes_come_at_the_phase_times(float start, float a1, float a2, bool immediate, double first, double second)
    {
        piest_skript p = null;
        using var s = new HeroScene(() =>
        {
            var go = MachineScene.Place("piest", new Vector2(6, 0.4f));
            p = go.GetComponent<piest_skript>();
            p.cas_start = start;
            p.cas_akcia1 = a1;
            p.cas_akcia2 = a2;
            p.okamzita_reakcia = immediate;
        });
        double t0 = Time.Now;
        var strokes = new List<(double at, int phase)>();
        int last = p.faza;
        s.Run(second + 0.5, () =>
        {
            if (p.faza != last && p.faza != 1 | last != 0) strokes.Add((Time.Now - t0, p.faza));
            last = p.faza;
        });
        // a stroke to poloha1 enters phase 2, one to poloha2 phase 1
        Assert.True(strokes.Count >= 2, string.Join(", ", strokes));
        Assert.Equal(2, strokes[0].phase);
        Assert.Equal(first, strokes[0].at, 0.07);   // to within two frames
        Assert.Equal(1, strokes[1].phase);
        Assert.Equal(second - first, strokes[1].at - strokes[0].at, 0.07);
        Assert.False(p.okamzita_reakcia);
    }

    [Fact]
    public void The_body_rides_to_each_position_and_back()
    {
        GameObject go = null;
        using var s = new HeroScene(() => go = MachineScene.Place("piest", new Vector2(6, 0.4f)));
        var p = go.GetComponent<piest_skript>();
        float y0 = go.Transform.Position.Y;
        s.Run(0.8);
        Assert.Equal(y0, go.Transform.Position.Y, 0.05);           // waits at poloha2 (0) for cas_akcia1
        s.Run(1.9);
        Assert.Equal(2, p.faza);
        Assert.Equal(y0 + p.poloha1, go.Transform.Position.Y, 0.1); // up at poloha1
        Assert.Equal(new Vector3(0, p.poloha1, 0), go.GetComponent<ConfigurableJoint>().TargetPosition);
        s.Run(1.2);
        Assert.Equal(1, p.faza);
        Assert.Equal(y0 + p.poloha2, go.Transform.Position.Y, 0.1); // and down again
        Assert.Equal(6, go.Transform.Position.X, 0.01);
    }
}
