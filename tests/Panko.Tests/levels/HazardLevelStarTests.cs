/*
 * Plays scripted detours through the hazard levels and checks that they collect their stars
 * without killing the hero. A script is looked up by its label, parsed into a route and given to a
 * bot, which takes over the input once the level has started. The run ends when the bot finishes
 * or fails, or when the game reports a death or a win, and the outcome is read from static game
 * flags and the star count. The scripts depend on the level layouts and on how the hero moves, so
 * a change to either can break them.
 */
using Panko.game;
using Panko.levels;

namespace Panko.Tests.levels;

/// <summary>The stars of the hazard levels are each reached by a detour from the level's route, and the hero
/// still wins or at least lives (the routes themselves leave the stars alone).</summary>
[Collection("engine")]
public class HazardLevelStarTests
{
    /// <summary>
    /// The keys must match the labels in the theory's rows. Steps run in order and start from
    /// wherever the previous one left the hero, so moving one threshold can upset the jumps after
    /// it. Conditions such as "until x of 9 &lt; 8.4" followed by "until x of 9 &gt; 10.6" wait for
    /// something that moves by itself, which makes those steps a matter of timing as well as place.
    /// Level011 has two routes, one for two stars and one for the third, which are played in
    /// separate runs.
    /// </summary>
    static readonly Dictionary<string, string> detours = new()
    {
        ["level009: all three"] = """
crouch
left
until x < -12.6
stop
wait 0.5
right
until x > -9.5
stand
until standing
wait 0.5
right
until x > -4.4 and grounded
jump
until x > 1.5 and grounded
until x > 5.8
jump
until x > 8.5 and grounded
until x > 10.6
jump
until x > 16.4 and grounded
until x > 19.2
stop
wait 0.8
right
until y < 2.8
stop
until grounded
wait 0.5
left
until x < 20.6
stop
wait 0.5
right
jump
until x > 24.8 and grounded
until x > 27.8
jump
until x > 30.5 and grounded
until x > 32.6
jump
until x > 38.5 and grounded
until x > 40.2
jump
until x > 46.8 and grounded
until x > 48.6
stop
until standing
crouch
wait 0.8
right
until x > 58.3
stand
until standing
until x > 59.2
jump
until y > 4.8 and grounded
stop
wait 0.5
jump
wait 2
right
until x > 62.6 and grounded
until x > 67.8
jump
until x > 70.5 and grounded
until x > 72.6
jump
until x > 78.5 and grounded
until x > 80.2
jump
until x > 86.8 and grounded
until x > 88.6
stop
until standing
crouch
wait 0.8
right
until x > 98.3
stand
until standing
until x > 99.2
jump
until x > 102.6 and grounded
until won
""",
        ["level010: all three"] = """
left
until x < -10.6
stop
wait 0.6
left
jump
until y > 4.4 and grounded
right
until x > -6.2 and grounded
jump
until x > 0.5 and grounded
until x > 4.4
stop
until x of 9 < 8.4
right
until x > 7.8
stop
until x of 9 > 10.6
jump
until grounded and y > 1.5
until x of 9 > 13.6
right
until x > 16.5 and grounded
until x > 22.6
jump
until x > 27.8 and grounded
until x > 29.3
jump
until x > 34.6 and grounded
until x > 37.6
stop
# stop well back from the second lake (the drop off the last pool still carries him), and meet the plank as it comes back, not as it is about to leave
until x of 47 > 47
until x of 47 < 43.4
right
until x > 42.8
stop
until x of 47 > 48.6
right
until x > 51.5 and grounded
until x > 58.1
jump
until x > 62.8 and grounded
until x > 64.3
jump
until x > 69.6 and grounded
until x > 71.5
stop
wait 0.5
hold Up until standing
wait 1.6
right
until x > 73.8
stop
wait 1
jump
wait 3
""",
        ["level011: the shelf and the beam"] = """
left
until x < -10.6
stop
wait 0.6
left
jump
until y > 8 and grounded
right
until x > -5.6 and grounded
jump
until x > -0.8 and grounded
until x > 1.7
jump
until y > 8 and grounded
stop
wait 2
""",
        ["level011: the sawpit"] = """
right
until x > -5.6
jump
until x > -0.8 and grounded
until x > 3.4 and y < 4 and grounded
crouch
until x > 10
stop
stand
until standing
wait 0.5
right
until x > 13.4
crouch
until x > 23.3
stop
stand
until standing
wait 0.5
right
until x > 25.8
jump
until x > 30.5 and grounded
until x > 32.7
jump
until x > 37.5 and grounded
until x > 41.8
stop
wait 0.8
right
until y < 2.4
stop
until grounded
wait 0.5
left
until x < 42.8
stop
wait 0.5
right
jump
until x > 46.5 and grounded
stop
until standing
wait 0.5
right
until x > 49.8
jump
until x > 54.5 and grounded
until x > 56.7
jump
until x > 61.5 and grounded
until x > 64.5
jump
until x > 70.5 and grounded
until x > 73
crouch
until x > 78.2
stand
until won
""",
        ["level012: all three"] = """
right
until x > -8.6
stop
wait 1
jump
wait 2.5
right
until x > -5.2 and grounded
jump
until x > 1 and grounded
until x > 1.4
jump
until x > 7 and grounded
until x > 8.3
stop
wait 1
jump
wait 2
until standing
right
until x > 8.3
stop
until x of 12 < 11.5
until x of 12 > 12.5
right
until x > 18.2
stop
until x of 14 < 22.5
until x of 14 > 23
right
until x > 33 and grounded
until x > 36.3
stop
# a fresh swing: the first ball back on the left, then leaving it for the middle; follow it there, then follow the second out
until x of 48 < 39.5
until x of 48 > 40.5
right
until x > 46.2
stop
until x of 50 < 50.5
until x of 50 > 51
right
until x > 61 and grounded
right
until x > 62.4 and grounded
stop
wait 0.6
jump
wait 2
right
until x > 64.6
jump
until x > 70 and grounded
until won
""",
    };

    /// <summary>
    /// The star count is a minimum. The rows that demand a win are those whose script ends in
    /// "until won"; level010 and the shelf route of level011 end in a plain wait, so there the hero
    /// only has to stay alive with his stars.
    /// </summary>
    [Theory]
    [InlineData("level009", "level009: all three", 3, true)]
    [InlineData("level010", "level010: all three", 3, false)]
    [InlineData("level011", "level011: the shelf and the beam", 2, false)]
    [InlineData("level011", "level011: the sawpit", 1, true)]
    [InlineData("level012", "level012: all three", 3, true)]
    public void Each_star_is_reached_by_a_detour(string level, string detour, int stars, bool wins)
    {
        using var g = new GameFixture();
        var bot = new RouteBot(Route.Parse(detours[detour]));
        g.Start(level);
        Input.Driver = bot;
        // Four ways out besides the limit of 60 * 80 = 4800, which stops a route whose condition
        // is never met. A win or a death can end the run while script steps are still left.
        g.RunUntil(() => bot.Finished || bot.Failure != null || _game.failed_vybehlo || _game.well_done_vybehlo, 60 * 80);
        // Checked before the stars, so that a death is reported as such, with the script line it
        // happened on, and not as a missing star.
        Assert.False(_game.failed_vybehlo, $"{detour}: the hero died at line {bot.Current?.Line}");
        Assert.True(well_done_skript.pocet_hviezd >= stars, $"{detour}: {well_done_skript.pocet_hviezd} stars, line {bot.Current?.Line} {bot.Failure}");
        if (wins) Assert.True(_game.well_done_vybehlo, $"{detour}: not won");
    }
}
