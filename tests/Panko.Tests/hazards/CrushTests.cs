using System.Numerics;
using Panko.hazards;
using Panko.hero;
using Panko.Tests.hero;

namespace Panko.Tests.hazards;

/// <summary>The crush detectors on the hero: a press that comes down on the hero, the quiet first seconds, and a
/// walk over a slope.</summary>
[Collection("engine")]
public class CrushTests
{
    /// <summary>A kinematic press tagged as a piston that comes down from <paramref name="top"/> after
    /// <paramref name="after"/> seconds and stops with its underside <paramref name="floor"/> above the ground.</summary>
    sealed class Press : Component
    {
        public float after, speed = 2, floor = 0.1f, height = 1;
        Rigidbody rb;
        float t;
        protected internal override void Awake() => rb = GetComponent<Rigidbody>();
        protected internal override void FixedUpdate()
        {
            t += Time.DeltaTime;
            if (t < after) return;
            var p = rb.Position;
            float y = MathF.Max(floor + height / 2, p.Y - speed * Time.FixedDeltaTime);
            rb.MovePosition(new Vector3(p.X, y, 0));
        }
    }

    static GameObject MakePress(float x, float top, float after, float floor = -0.3f)
    {
        var go = new GameObject("press") { Tag = "piest" };
        go.Transform.Position = new Vector3(x, top, 0);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        go.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 1);
        var p = go.AddComponent<Press>();
        p.after = after;
        p.floor = floor;
        return go;
    }

    record Check(double At, int Torso, bool Crushed, string Part, int PartCount, bool PartCrushed, bool Torn);

    [Fact]
    public void A_crushed_torso_counts_from_its_second_check_and_a_crushed_part_tears_on_its_third()
    {
        using var s = new HeroScene(() => MakePress(0, 6, after: 3.2f));
        var torso = s.Part("torso").GetComponent<dotyk_drtenie>();
        var parts = s.Panko.GetComponentsInChildren<dotyk_drtenie2>(true);
        var log = new List<Check>();
        int lastTorso = 0;
        var lastPart = parts.ToDictionary(p => p, _ => 0);
        bool torsoRule = true, partRule = true;
        dotyk_drtenie2 tornBy = null;
        s.Run(8, () =>
        {
            if (torso.pocet_drtiacich_cyklov != lastTorso)
            {
                // crushed exactly from the second crushing check on
                torsoRule &= torso.je_drteny == (torso.pocet_drtiacich_cyklov >= 2);
                lastTorso = torso.pocet_drtiacich_cyklov;
                log.Add(new(Time.Now, lastTorso, torso.je_drteny, "", 0, false, false));
            }
            foreach (var p in parts)
            {
                if (p.pocet_drtiacich_cyklov == lastPart[p]) continue;
                lastPart[p] = p.pocet_drtiacich_cyklov;
                var n = p.GetComponent<napatie_skript>();
                partRule &= p.je_drteny == (p.pocet_drtiacich_cyklov >= 3) || p.pocet_drtiacich_cyklov == 0;
                if (p.je_drteny && tornBy == null) tornBy = p;
                log.Add(new(Time.Now, 0, false, p.Name, p.pocet_drtiacich_cyklov, p.je_drteny, n.urvi || n.odtrhnuta));
            }
        });
        var text = string.Join("\n", log);
        Assert.True(torsoRule, text);
        Assert.True(partRule, text);
        Assert.Contains(log, c => c.Torso == 2 && c.Crushed);
        Assert.DoesNotContain(log, c => c.Torso == 1 && c.Crushed);
        // a part still whole after two crushing checks comes off on the third
        var whole = log.Where(c => c.Part != "" && c.PartCount == 2 && !c.Torn).Select(c => c.Part).ToHashSet();
        Assert.NotEmpty(whole);
        Assert.Contains(log, c => whole.Contains(c.Part) && c.PartCount == 3 && c.PartCrushed && c.Torn);
        Assert.NotNull(tornBy);
    }

    [Fact]
    public void Nothing_counts_in_the_first_three_seconds_of_a_level()
    {
        using var s = new HeroScene(() => MakePress(0, 5, after: 0.3f));
        var torso = s.Part("torso").GetComponent<dotyk_drtenie>();
        var parts = s.Panko.GetComponentsInChildren<dotyk_drtenie2>(true);
        int before = 0;
        s.Run(2.9, () => before += torso.pocet_drtiacich_cyklov + parts.Sum(p => p.pocet_drtiacich_cyklov) + (torso.je_drteny ? 1 : 0));
        Assert.Equal(0, before);
        Assert.True(Time.SinceLevelLoad < 3);
        // the press has been down on the hero all along: once the quiet time is over it counts
        s.Run(1.2);
        Assert.True(torso.pocet_drtiacich_cyklov >= 1 || parts.Any(p => p.pocet_drtiacich_cyklov >= 1));
    }

    [Fact]
    public void Walking_up_a_ramp_that_moves_is_never_a_crush()
    {
        GameObject ramp = null;
        using var s = new HeroScene(() =>
        {
            // a ramp on a body of its own (so the detectors collect it), rising 3 over 6, then a ledge at its top
            ramp = new GameObject("ramp") { Tag = "poda" };
            ramp.Transform.Position = new Vector3(4, 0, 0);
            ramp.AddComponent<Rigidbody>().IsKinematic = true;
            ramp.AddComponent<PolygonCollider>().Points = new[] { new Vector2(-3, 0), new Vector2(3, 0), new Vector2(3, 3) };
            MachineScene.Ledge(7, 20, 3);
        });
        var torso = s.Part("torso").GetComponent<dotyk_drtenie>();
        var parts = s.Panko.GetComponentsInChildren<dotyk_drtenie2>(true);
        var col = ramp.GetComponent<Collider>();
        s.Run(3.2);
        s.Hold("Right", 0, 6);
        // a part touching the ramp with its middle inside the ramp's box: a box test would call that a crush
        bool boxWouldCount = false;
        int counted = 0;
        s.Run(6, () =>
        {
            foreach (var p in parts)
            {
                var own = p.GetComponent<Collider>() ?? p.GetComponentInChildren<Collider>();
                if (p.objekty.obsahuje(col) && own.Bounds is { } ob && col.Bounds is { } rb && rb.Contains(ob.Center)) boxWouldCount = true;
                counted += p.pocet_drtiacich_cyklov;
            }
            counted += torso.pocet_drtiacich_cyklov + (torso.je_drteny ? 1 : 0);
        });
        Assert.True(s.Root.Position.X > 8, $"hero at {s.Root.Position.X}");
        Assert.True(boxWouldCount, "no part touched the ramp inside its box");
        Assert.Equal(0, counted);
        Assert.False(s.Mcs.mrtvy);
    }
}

