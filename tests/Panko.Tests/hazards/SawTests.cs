/*
 * Brings a saw or guillotine into contact with a chosen part of a standing hero, or with a loose
 * limb, and reads the outcome from the part's zivot and mimo_tela and the hero's mrtvy. TouchOnly
 * sets up contact with one named part, while Place puts a hazard at a free position. The last test
 * loads a level without a hero and uses ErrorLog, which listens to the static log event, to show
 * that stray limbs cause no error lines.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.game;
using Panko.hazards;
using Panko.hero;

namespace Panko.Tests.hazards;

/// <summary>The chainsaws and the guillotine: what they cut, what they only fling, the shake and the sounds.</summary>
[Collection("engine")]
public class SawTests
{
    [Theory]
    [InlineData(HazardKinds.Saw)]
    [InlineData(HazardKinds.Saw2)]
    public void A_saw_cuts_a_limb_off_shakes_the_camera_and_falls_silent_after_the_cut(string kind)
    {
        using var h = HazardScene.Standing();
        var saw = h.TouchOnly(kind, "front_hand", 0.2f);
        var r = saw.GetComponent<rezanie_pilou>();
        Assert.True(h.S.Game.RunUntil(() => r.zvuk_spusteny, 30), "no cut");
        // the cut: life 0, and at its next check the hand leaves the body
        Assert.Equal(0, h.N("front_hand").zivot);
        Assert.InRange(h.Camera.shakeDuration, 0.4f, 0.5f);
        Assert.Equal(0.08f, h.Camera.shakeAmount);
        Assert.True(r.ps.is_playing(rezanie_pilou.iskrenie));
        Assert.True(r.ps.is_playing(rezanie_pilou.motor));
        // The cut time is the zero point for the silence checks below, which bracket the end of
        // the sparks between 1.1 and 1.3 s after it.
        float cut = Time.NowF;
        // Taking the saw away ends the contact, so no further cut can start the effects again.
        saw.Transform.Position = new Vector3(-50, 0, 0);
        h.Run(0.2);
        Assert.True(h.N("front_hand").mimo_tela);
        Assert.False(h.Mcs.mrtvy);
        h.S.Game.RunUntil(() => Time.NowF - cut > 1.1f);
        Assert.True(r.ps.is_playing(rezanie_pilou.iskrenie));
        h.S.Game.RunUntil(() => Time.NowF - cut > 1.3f);
        Assert.False(r.ps.is_playing(rezanie_pilou.iskrenie));
        Assert.False(r.ps.is_playing(rezanie_pilou.striekanie));
        // Only the cutting effects end; the motor plays on.
        Assert.True(r.ps.is_playing(rezanie_pilou.motor));
        Assert.True(h.Camera.shakeDuration <= 0);
    }

    /// <summary>
    /// With the flag off the blade cuts a hand like any saw; with it on, hand and upper arm keep
    /// their life of 100 and only the head comes off.
    /// </summary>
    [Theory]
    [InlineData(false, "front_hand", true)]
    [InlineData(true, "front_hand", false)]
    [InlineData(true, "front_arm_upper", false)]
    [InlineData(true, "head", true)]
    public void The_guillotine_cuts_only_the_head(bool gilotina, string part, bool cut)
    {
        using var h = HazardScene.Standing();
        var blade = h.TouchOnly(HazardKinds.Guillotine, part, 0.15f);
        // Set before the first run, so the first contact already follows the chosen mode.
        blade.GetComponent<motorovka_skript>().gilotina = gilotina;
        h.Run(0.3);
        Assert.Equal(cut ? 0 : 100, h.N(part).zivot);
        Assert.Equal(cut, h.N(part).mimo_tela);
        // Losing a hand leaves the hero alive, so death is expected only in the row where the head
        // is cut.
        Assert.Equal(cut && part == "head", h.Mcs.mrtvy);
    }

    [Fact]
    public void The_saw_blade_turns_from_the_start_and_the_engine_runs()
    {
        using var h = HazardScene.Standing();
        var saw = HazardScene.Place(HazardKinds.Saw, new Vector3(-20, 1, 0));
        h.Run(0.1);
        var blade = saw.Transform.Find("kotuc");
        float a = blade.LocalAngle;
        // Comparing two moments shows that the blade is turning; a single angle could be just its
        // starting pose.
        h.Run(0.05);
        Assert.NotEqual(a, blade.LocalAngle);
        Assert.True(saw.GetComponent<rezanie_pilou>().ps.is_playing(rezanie_pilou.motor));
    }

    [Fact]
    public void A_cut_torso_kills()
    {
        using var h = HazardScene.Standing();
        h.TouchOnly(HazardKinds.Saw, "torso", 0.1f);
        h.Run(0.2);
        Assert.True(h.Mcs.mrtvy);
    }

    [Fact]
    public void A_torn_limb_is_flung_by_the_saw_but_not_cut_again()
    {
        using var h = HazardScene.Standing();
        var shin = h.N("back_leg_lower");
        // Tears the shin off without any saw, so its life is still 100 and any later loss would
        // have to come from the saw.
        shin.urvi = true;
        h.Run(2);
        Assert.Equal("ud", shin.GameObject.Tag);
        var saw = HazardScene.Place(HazardKinds.Saw2, shin.Transform.Position + new Vector3(0.2f, 0, 0), 0.4f);
        var r = saw.GetComponent<rezanie_pilou>();
        var rb = shin.GetComponent<Rigidbody>();
        float fastest = 0;
        // The peak is kept because the limb may already have slowed down by the end of the run.
        h.S.Run(0.2, () => fastest = MathF.Max(fastest, rb.Velocity.Length()));
        Assert.True(r.zvuk_spusteny);
        Assert.InRange(fastest, 12, 21);
        Assert.Equal(100, shin.zivot);
        // The sound did start, yet no cut was counted: contact with a torn limb sets off the
        // effects and the push only.
        Assert.Equal(0, r.pocet_rezov);
    }

    [Fact]
    public void Every_hazard_stands_in_a_level_without_a_hero_and_shrugs_off_a_limb_that_belongs_to_no_one()
    {
        // Created before the game, so errors written while the level loads are collected too.
        using var log = new ErrorLog();
        using var g = new GameFixture();
        g.Engine.Load("bez_hrdinu", () =>
        {
            Panko.content.scenes.LevelWorld.Block("ground", new Vector2(0, -1.5f), new Vector2(200, 3));
            float x = -30;
            foreach (var kind in HazardKinds.All().Select(e => e.Name))
            {
                HazardScene.Place(kind, new Vector3(x, 0.6f, 0));
                // a stray limb falls onto each
                var limb = new GameObject("front_leg_lower") { Tag = "koncatina" };
                // The limb carries the limb tag but gets only a body and a collider, with no hero
                // and no napatie_skript behind it.
                limb.Transform.Position = new Vector3(x, 3, 0);
                limb.AddComponent<Rigidbody>().Mass = 1;
                limb.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.6f, 1);
                // A spacing of 5 gives each hazard its own limb.
                x += 5;
            }
        });
        _game.spusti_hru();
        g.RunGame(3);
        Assert.Empty(log.Lines);
    }
}

/// <summary>Error lines written while it lives.</summary>
sealed class ErrorLog : IDisposable
{
    public readonly List<string> Lines = new();
    /// <summary>
    /// Log.Written is static and would hold on to this object, so Dispose has to remove the same
    /// handler or lines from later tests would still be added.
    /// </summary>
    public ErrorLog() => Log.Written += Add;
    void Add(string line, bool error) { if (error) Lines.Add(line); }
    public void Dispose() => Log.Written -= Add;
}
