/*
 * Injures the hero in a test level and watches how the HUD responds. Play starts the level and
 * returns the HUD with the hero's controller, and Tear pulls body parts off by raising a flag on
 * their joints. One test times the notice for a stuck hero against the injury or the moment he
 * comes to rest, then uses the restart button. The other compares the heart and the body picture
 * with the life and the parts that are left.
 */
using Panko.game;
using Panko.hero;
using Xunit.Abstractions;

namespace Panko.Tests.game;

/// <summary>The level HUD tells when the hero can no longer reach the goal and offers a restart; it shows his injuries.</summary>
[Collection("engine")]
public class StuckHeroHudTests
{
    readonly ITestOutputHelper output;
    public StuckHeroHudTests(ITestOutputHelper output) => this.output = output;

    const string Ground = "level_zranenia";

    /// <summary>
    /// The fixture stays with the caller, who must dispose it. Three game seconds pass before the
    /// hero is handed over, so injuries are timed from a level already running.
    /// </summary>
    static (zranenia_hud hud, move_controller_script mcs) Play(GameFixture g)
    {
        g.Start(Ground);
        g.RunGame(3);
        var mcs = GameObject.Find(Cesty.hrdina.panko_ragdoll_panko).GetComponent<move_controller_script>();
        return (GameObject.FindObjectOfType<zranenia_hud>(), mcs);
    }

    /// <summary>
    /// Only sets the flag; the parts come off as the game runs on, so callers must advance it
    /// before checking. The paths are relative to the hero's root.
    /// </summary>
    static void Tear(move_controller_script mcs, params string[] parts)
    {
        foreach (var p in parts) mcs.Transform.Find(p).GameObject.GetComponent<napatie_skript>().urvi = true;
    }

    /// <summary>
    /// The text is null where no notice may appear. The last four cases guard against false alarms,
    /// including death, which has its own panel.
    /// </summary>
    public static TheoryData<string, bool, string> Cases => new()
    {
        // what happens to the hero, whether he is stuck, the notice's text
        { "both lower legs torn off", true, zranenia_hud.text_nohy },
        { "both upper legs torn off", true, zranenia_hud.text_nohy },
        { "knocked over and never allowed to rise", true, zranenia_hud.text_lezi },
        { "one lower leg torn off: he crawls on", false, null },
        { "knocked over: he gets up", false, null },
        { "walking on", false, null },
        { "head torn off: dead, the failed panel says so", false, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hero_that_cannot_go_on_gets_the_notice_and_a_restart_within_2_seconds(string what, bool stuck, string text)
    {
        using var g = new GameFixture();
        var (hud, mcs) = Play(g);
        Assert.NotNull(hud);
        Assert.False(hud.uviaznuty.ActiveSelf);
        switch (what)
        {
            case "both lower legs torn off": Tear(mcs, Cesty.hrdina.front_leg_lower, Cesty.hrdina.back_leg_lower); break;
            case "both upper legs torn off": Tear(mcs, Cesty.hrdina.front_leg_upper, Cesty.hrdina.back_leg_upper); break;
            case "one lower leg torn off: he crawls on": Tear(mcs, Cesty.hrdina.back_leg_lower); break;
            case "head torn off: dead, the failed panel says so": Tear(mcs, Cesty.hrdina.head); break;
            case "knocked over and never allowed to rise":
                // A fall this long outlasts the 7 seconds of watching, so he cannot get up in the
                // meantime.
                mcs.nastav_trvanie_odpadnutia(1000);
                mcs.odpadni = true;
                break;
            case "knocked over: he gets up": mcs.odpadni = true; break;
            case "walking on": Input.Script = InputScript.Parse($"{Time.RunTime + 0.05:0.000} down Right\n{Time.RunTime + 4:0.000} up Right"); break;
        }

        // NaN stands for not yet, so a notice that never came cannot be mistaken for one at time
        // zero.
        double start = Time.Now, shownAt = double.NaN;
        // a fall takes a few seconds to come to rest: a hero lying there is stuck only once his torso is still
        double restAt = double.NaN;
        // Watches the full 7 game seconds even after the notice appears, so that a late false
        // alarm is caught too. Rest begins when the torso is slower than 0.2 with the hero down,
        // and any faster movement starts it over; once the notice is up, restAt no longer changes.
        g.Engine.RunUntil(() =>
        {
            if (double.IsNaN(shownAt))
            {
                // the start of the stillness the notice follows
                if (mcs.torso_rb.Velocity.Length() >= 0.2f || !move_controller_script.spadnuty) restAt = double.NaN;
                else if (double.IsNaN(restAt)) restAt = Time.Now;
            }
            if (hud.uviaznuty.ActiveSelf && double.IsNaN(shownAt)) shownAt = Time.Now;
            return Time.Now - start > 7;
        });
        Input.Script = null;
        output.WriteLine($"{what}: notice {(double.IsNaN(shownAt) ? "never" : $"{shownAt - start:F2} s after the injury")}, torso at rest {restAt - start:F2} s");
        if (!stuck)
        {
            Assert.True(double.IsNaN(shownAt), $"the notice came up at {shownAt - start:F2} s");
            return;
        }
        Assert.False(double.IsNaN(shownAt), "no notice");
        // A fallen hero is given his 2 seconds from rest, not from the blow: knocked over at 10
        // and still at 12.5, he may get the notice up to 14.5. If he never came to rest, restAt is
        // NaN, Math.Max passes it on and the next check fails.
        double due = what.StartsWith("knocked") ? Math.Max(restAt, start) : start;
        Assert.True(shownAt - due <= 2, $"the notice took {shownAt - due:F2} s");
        Assert.Equal(text, hud.uviaznuty_txt.Text);
        // Being stuck must not count as a failure: the notice comes while the level is still in
        // play.
        Assert.False(_game.failed_vybehlo);

        // its button restarts the level, as R does
        var seen = new List<string>();
        SceneManager.SceneActivated += s => seen.Add(s.Name);
        hud.uviaznuty.Transform.Find("restart_btn").GameObject.GetComponent<Button>().OnClick.Invoke();
        // Waits for two activations because the restart goes through the loading scene before the
        // same level opens again.
        Assert.True(g.RunUntil(() => seen.Count == 2, 2000));
        Assert.Equal(new[] { "_scene_medzi", Ground }, seen);
    }

    /// <summary>
    /// The overlay is the empty part of the heart, so it grows as life falls: life 100 gives 0, 30
    /// gives 0.7 and 55 gives 0.45.
    /// </summary>
    [Theory]
    [InlineData(100f, new string[0])]
    [InlineData(30f, new[] { "front_arm_lower" })]
    [InlineData(55f, new[] { "back_leg_upper", "back_hand" })]
    public void The_heart_empties_with_the_torsos_life_and_each_lost_part_shows(float life, string[] torn)
    {
        using var g = new GameFixture();
        var (hud, mcs) = Play(g);
        mcs.torso_zivot = life;
        Tear(mcs, torn);
        g.RunGame(1);
        Assert.Equal(1 - life / 100, hud.srdce_prazdne.FillAmount, 3);
        // what goes with a torn part: the forearm takes the hand, the thigh the shin and the foot
        var lost = torn.SelectMany(p => p switch
        {
            "front_arm_lower" => new[] { p, "front_hand" },
            "back_leg_upper" => new[] { p, "back_leg_lower", "back_foot_r" },
            _ => new[] { p },
        }).ToHashSet();
        // With the thigh and the back hand torn, four parts must show as lost: back_leg_upper,
        // back_leg_lower, back_foot_r and back_hand. The other ten must keep the whole colour, so
        // a part marked by mistake fails as well.
        Assert.Equal(14, hud.casti.Count);
        foreach (var (part, img) in hud.casti)
            Assert.True(img.Color == (lost.Contains(part) ? zranenia_hud.stratena : zranenia_hud.cela), $"{part} shows {(lost.Contains(part) ? "on the body" : "lost")}");
    }
}
