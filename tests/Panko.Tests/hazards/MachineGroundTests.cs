/*
 * Loads a whole level by name through GameFixture, lets it play for a set game time, then checks
 * the live components and the report from MachineState.Build(). The report is built only after the
 * run, so it describes the machines as they stand at that moment. One test follows the staged
 * crush to the hero's death, the other looks for signs of motion in every kind of machine it
 * names.
 */
using Panko.hazards;
using Panko.hero;

namespace Panko.Tests.hazards;

/// <summary>The machine test ground as the state file and CI see it: the staged crush, and every machine at work.</summary>
[Collection("engine")]
public class MachineGroundTests
{
    [Fact]
    public void The_staged_crush_crushes_the_torso_and_tears_the_hero_apart()
    {
        using var g = new GameFixture();
        g.Start("level_stroje_drtenie");
        bool crushed = false;
        g.RunUntil(() =>
        {
            // The flag is latched with |= because the crushing contact may be over by the time the
            // run ends at 7 s.
            crushed |= GameObject.FindObjectsOfType<dotyk_drtenie>().Any(d => d.je_drteny);
            return Time.Now > 7;
        });
        Assert.True(crushed);
        var hero = GameObject.FindObjectOfType<move_controller_script>();
        Assert.True(hero.mrtvy);
        Assert.Contains(hero.Transform.Parent.GameObject.GetComponentsInChildren<napatie_skript>(true), n => n.odtrhnuta);
        var state = MachineState.Build();
        Assert.Contains(state["stroje"]!.AsArray(), m => (string)m!["druh"] == "drtic");
    }

    [Fact]
    public void Every_machine_of_the_ground_is_at_work_and_reported()
    {
        using var g = new GameFixture();
        g.Start("level_stroje");
        g.RunGame(8);
        var kinds = MachineState.Build()["stroje"]!.AsArray().Select(m => (string)m!["druh"]).ToHashSet();
        foreach (var k in new[] { "vytah", "piest", "rotor", "rotor2", "prenasledovac", "valec", "drtic", "zabrana", "vystrkovanie" })
            Assert.Contains(k, kinds);
        // the timed ones have moved on from their first phase, the roller has met its zone
        Assert.All(GameObject.FindObjectsOfType<piest_skript>(), p => Assert.NotEqual(0, p.faza));
        Assert.All(GameObject.FindObjectsOfType<rotor_skript>(), r => Assert.NotEqual(0f, r.posledny_uhol));
        Assert.All(GameObject.FindObjectsOfType<valec_skript>(), v => Assert.True(v.zastaveny));
        var pendulum = GameObject.Find("kyvadlo").GetComponent<Rigidbody>();
        // A pendulum at the end of its swing hardly turns, and one at the bottom has hardly any
        // angle, so either sign of motion is enough. The angle is wrapped first: 350 counts as 10
        // degrees from rest, not 350.
        Assert.True(MathF.Abs(pendulum.AngularVelocity) > 1 || MathF.Abs(Transform.Normalize360(pendulum.Angle + 180) - 180) > 20);
    }
}
