/*
 * Checks what a bullet does to a body part and to a stopper, and when a minigun starts and stops
 * firing. The gun counts the limbs touching its trigger in pocet_dotykov and its shots in
 * vystrely, and the tests compare these counts before and after a change. TwoHands cuts the gun's
 * reach down to two limbs, so that they can be taken away one at a time. The remaining tests leave
 * the whole hero in reach and stop the gun by its supply of shots or by the failed level.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.hazards;
using Panko.hero;

namespace Panko.Tests.hazards.strely;

/// <summary>The bullet and the minigun: bullets vanish into the body and stay in stoppers; the gun fires while a
/// live limb is in its reach, and a limb torn off inside does not keep it firing.</summary>
[Collection("engine")]
public class MinigunTests
{
    [Fact]
    public void A_bullet_that_hits_a_part_hurts_it_knocks_the_hero_over_and_is_gone()
    {
        using var h = HazardScene.Standing();
        var n = h.N("front_leg_upper");
        var p = h.Part("front_leg_upper");
        var go = HazardScene.Place(ProjectileKinds.Gulka, p.Transform.Position + new Vector3(1.5f, 0, 0));
        var own = p.GetComponentsInChildren<Collider>(true);
        // Only the chosen leg can be struck, so the loss of 34 must show on that part. The bullet
        // is given no speed here: it flies by itself.
        foreach (var c in h.S.Panko.GetComponentsInChildren<Collider>(true))
            if (!own.Contains(c)) Physics.IgnoreCollision(go.GetComponent<Collider>(), c);
        h.Run(0.3);
        Assert.True(go.IsDestroyed);
        Assert.Equal(100 - 34, n.zivot, 3);
        h.Run(1.5);
        Assert.True(move_controller_script.spadnuty);
    }

    [Fact]
    public void A_bullet_that_hits_a_stopper_stays_in_it_showing_its_picture_without_its_streak()
    {
        using var h = HazardScene.Standing();
        var post = HazardScene.Place(ProjectileKinds.Zastavovac, new Vector3(-8, 1, 0));
        var go = HazardScene.Place(ProjectileKinds.Gulka, new Vector3(-4, 1.5f, 0));
        var obr = go.Transform.Find(gulka_skript.gulka_obr).GameObject;
        // In flight the picture is hidden and the streak is attached; sticking reverses both, so
        // the starting state is checked first.
        Assert.False(obr.GetComponent<SpriteRenderer>().Enabled);
        Assert.NotNull(obr.Transform.Find(gulka_skript.trail));
        h.Run(0.5);
        Assert.False(go.IsDestroyed);
        Assert.Same(post.Transform, go.Transform.Parent);
        Assert.True(obr.GetComponent<SpriteRenderer>().Enabled);
        Assert.Null(obr.Transform.Find(gulka_skript.trail));
        // Without a Rigidbody the bullet no longer moves by itself and keeps its place on the
        // stopper.
        Assert.Null(go.GetComponent<Rigidbody>());
        Assert.Equal(100, h.Mcs.torso_zivot);
    }

    /// <summary>A minigun over the standing hero that reaches only the two hands; its bullets are taken away so
    /// that they do not knock the hands out of its reach.</summary>
    static minigun_skript TwoHands(HazardScene h)
    {
        var go = HazardScene.Place(ProjectileKinds.Minigun, new Vector3(8, 1.2f, 0));
        // Single throws unless the gun has exactly one trigger collider, so a second trigger on
        // the gun would fail here and not give odd counts later.
        var trigger = go.GetComponents<Collider>().Single(c => c.IsTrigger);
        var hands = new[] { h.Part("front_hand"), h.Part("back_hand") }.SelectMany(p => p.GetComponentsInChildren<Collider>(true)).ToList();
        // Limbs other than the hands no longer touch the trigger, so the count of touching limbs
        // can reach 2 at most.
        foreach (var c in h.S.Panko.GetComponentsInChildren<Collider>(true))
            if (!hands.Contains(c)) Physics.IgnoreCollision(trigger, c);
        var mg = go.GetComponent<minigun_skript>();
        return mg;
    }

    [Fact]
    public void A_minigun_keeps_firing_while_one_of_two_limbs_stays_and_stops_when_that_one_is_torn_off_inside()
    {
        using var h = HazardScene.Standing();
        var mg = TwoHands(h);
        h.Run(0.05);
        // With no bullet to send out, the gun still counts its shots in vystrely, and the hands
        // are not struck out of its reach.
        mg.gulka = null;
        h.Run(0.5);
        Assert.Equal(2, mg.pocet_dotykov);
        Assert.True(mg.striela);
        Assert.True(mg.vystrely >= 3, $"fired {mg.vystrely}");
        var sound = mg.Transform.Find("gramec/" + minigun_skript.zvuk).GameObject.GetComponent<AudioSource>();
        Assert.True(sound.IsPlaying);
        // one hand goes: switched off, it reports no exit
        foreach (var c in h.Part("back_hand").GetComponentsInChildren<Collider>(true)) c.Enabled = false;
        int before = mg.vystrely;
        h.Run(0.5);
        // A collider that is switched off sends no exit event, so the gun has to notice the loss
        // by itself. If it only counted entries and exits, this would stay at 2 and the gun would
        // never stop.
        Assert.Equal(1, mg.pocet_dotykov);
        Assert.True(mg.vystrely > before + 2, "it fires on at the other hand");
        // the other is torn off where it is, inside the reach
        h.N("front_hand").urvi = true;
        h.Run(0.3);
        Assert.Equal(0, mg.pocet_dotykov);
        Assert.False(mg.striela);
        Assert.False(sound.IsPlaying);
        Assert.False(mg.Transform.Find(minigun_skript.ohen).GameObject.GetComponent<ParticleSystem>().IsEmitting);
        // The count is taken again after the gun has stopped, so that a whole further second can
        // show no new shot.
        before = mg.vystrely;
        h.Run(1);
        Assert.Equal(before, mg.vystrely);
    }

    [Fact]
    public void A_minigun_fires_bullets_from_near_its_muzzle_that_strike_the_hero()
    {
        minigun_skript mg = null;
        using var h = new HazardScene(() => mg = HazardScene.Place(ProjectileKinds.Minigun, new Vector3(9, 1.5f, 0)).GetComponent<minigun_skript>());
        h.Run(1);
        Assert.True(mg.vystrely >= 5);
        Assert.True(h.S.Panko.GetComponentsInChildren<napatie_skript>(true).Any(n => n.zivot < 100) || h.Mcs.torso_zivot < 100);
    }

    [Fact]
    public void A_minigun_with_no_shots_left_stops()
    {
        minigun_skript mg = null;
        using var h = new HazardScene(() =>
        {
            mg = HazardScene.Place(ProjectileKinds.Minigun, new Vector3(9, 1.5f, 0)).GetComponent<minigun_skript>();
            // A gun at the same place fires at least 5 times within 1 s in the test above, so
            // stopping at 3 comes from the supply and not from lack of time.
            mg.pocet_vystrelov = 3;
        });
        h.Run(1.5);
        Assert.Equal(3, mg.vystrely);
        Assert.Equal(0, mg.pocet_vystrelov);
        Assert.False(mg.striela);
    }

    [Fact]
    public void A_minigun_stops_when_the_level_has_failed()
    {
        minigun_skript mg = null;
        using var h = new HazardScene(() => mg = HazardScene.Place(ProjectileKinds.Minigun, new Vector3(9, 1.5f, 0)).GetComponent<minigun_skript>());
        h.Run(0.5);
        Assert.True(mg.striela);
        Panko.game._game.failed_vybehlo = true;
        // The gun gets 0.1 s to notice the failure. The shots are counted only after that, so one
        // fired in between does not spoil the comparison.
        h.Run(0.1);
        int shots = mg.vystrely;
        Assert.False(mg.striela);
        // The count of limbs is cleared as well, although nothing in the test has moved the hero
        // out of reach.
        Assert.Equal(0, mg.pocet_dotykov);
        h.Run(1);
        Assert.Equal(shots, mg.vystrely);
    }
}
