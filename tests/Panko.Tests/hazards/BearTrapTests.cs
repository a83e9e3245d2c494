/*
 * Drives the hero into bear traps and reads the outcome from two components on the trap:
 * pasca_stav, which tells whether it shut and on which limb, and medvedia_pasca_skript, which is
 * gone after a catch. One test walks into a trap for the whole sequence; the others use TouchOnly
 * to bring a trap to a single chosen part.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.hazards;
using Panko.hero;

namespace Panko.Tests.hazards;

/// <summary>The bear trap: it shuts once on a front limb (or the head) and rides on it; back limbs pass.</summary>
[Collection("engine")]
public class BearTrapTests
{
    [Fact]
    public void A_hero_walking_into_a_trap_is_caught_by_the_front_shin_once_and_goes_down()
    {
        GameObject trap = null;
        using var h = new HazardScene(() => trap = HazardScene.Place(HazardKinds.Trap, new Vector3(2.5f, 0.3f, 0)));
        h.Run(2.5);
        h.S.Hold("Right", 0, 3);
        var stav = trap.GetComponent<pasca_stav>();
        Assert.True(h.S.Game.RunUntil(() => stav.zavreta, 400), "the trap never shut");
        var shin = stav.koncatina;
        Assert.Equal("front_leg_lower", shin.Name);
        Assert.Same(shin.Transform, trap.Transform.Parent);
        // One bite takes 34 of the 100 a whole part has; the same 66 after the later run shows
        // that no second bite followed.
        Assert.Equal(66, h.N("front_leg_lower").zivot);
        Assert.True(trap.Transform.Find(medvedia_pasca_skript.celust2).GameObject.ActiveSelf);
        Assert.True(trap.Transform.Find(medvedia_pasca_skript.striekacka).GameObject.ActiveSelf);
        // The script and the colliders are checked only after this short run, not at the moment of
        // shutting.
        h.Run(0.1);
        Assert.Null(trap.GetComponent<medvedia_pasca_skript>());
        Assert.Empty(trap.GetComponents<Collider>());
        h.Run(2.5);
        // it caught once: no further bites, and it stays on the shin as the hero lies
        Assert.Equal(66, h.N("front_leg_lower").zivot);
        Assert.All(h.S.Panko.GetComponentsInChildren<napatie_skript>(true).Where(n => n.Name != "front_leg_lower"), n => Assert.Equal(100, n.zivot));
        Assert.Same(shin.Transform, trap.Transform.Parent);
        // Either being knocked over or crouching counts as going down, but the hero must still be
        // alive.
        Assert.True(move_controller_script.spadnuty || move_controller_script.cupenie == 1);
        Assert.False(h.Mcs.mrtvy);
    }

    [Theory]
    [InlineData("back_leg_lower", false)]
    [InlineData("back_arm_lower", false)]
    [InlineData("front_foot_r", false)]
    [InlineData("torso", false)]
    [InlineData("front_arm_lower", true)]
    [InlineData("head", true)]
    public void Only_the_head_and_front_limbs_are_caught(string part, bool caught)
    {
        using var h = HazardScene.Standing();
        // TouchOnly ignores collisions between the trap and the hero's other colliders, so a
        // neighbouring limb can't set it off.
        var trap = h.TouchOnly(HazardKinds.Trap, part, 0.1f);
        h.Run(0.3);
        Assert.Equal(caught, trap.GetComponent<pasca_stav>().zavreta);
        Assert.Equal(!caught, trap.GetComponent<medvedia_pasca_skript>() != null);
        // N looks up a napatie_skript by name and throws if there is none; the torso is left out
        // of this check.
        if (part != "torso") Assert.Equal(caught ? 66 : 100, h.N(part).zivot);
    }

    [Fact]
    public void A_torn_off_head_is_caught_too()
    {
        using var h = HazardScene.Standing();
        h.N("head").urvi = true;
        // The tear needs time to take effect, and the tag check below proves the head is off
        // before the trap is placed.
        h.Run(1.5);
        Assert.Equal("ud", h.Part("head").Tag);
        var trap = h.TouchOnly(HazardKinds.Trap, "head", 0.1f);
        h.Run(0.3);
        Assert.Same(h.Part("head"), trap.GetComponent<pasca_stav>().koncatina);
    }
}
