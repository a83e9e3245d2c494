/*
 * Replays scripted walks through named game levels and checks that enough stars were picked up on
 * the way. Each data row holds a level name, a route as text and the least number of stars to
 * collect; the single test method parses the route into a bot, starts the level, makes the bot the
 * input driver and runs the game until the bot is done or something fails. Bot, game and star
 * counter meet only through static members, so the order is fixed: fixture, bot, level, driver,
 * run, then reading the counter. The routes lean on exact positions and timings in the levels, so
 * moving level geometry can break rows here.
 */
using Panko.game;
using Panko.levels;
using Xunit.Abstractions;

namespace Panko.Tests.levels;

/// <summary>Each star of the machine levels is reached by a short detour from the level's own route (the routes
/// themselves leave the stars alone).</summary>
[Collection("engine")]
public class StarReachTests
{
    /// <summary>
    /// Takes the one-line summary of a run. xUnit ties this helper to the test case that is
    /// running, so it is kept per instance and must not be moved to a static field or used after
    /// the case has ended: the text would have no test to belong to. The game state, by contrast,
    /// is reached through static members, which is why the class sits in the "engine" collection:
    /// xUnit does not run tests of one collection in parallel, so two rows, or a row and another
    /// class of that collection, don't drive the game at the same time.
    /// </summary>
    readonly ITestOutputHelper o;
    /// <summary>
    /// xUnit builds a new instance of the class for every data row and passes the helper in here,
    /// so nothing stored in instance fields carries over from one row to the next. Work placed in
    /// this constructor would be repeated for each row, before its level has been started.
    /// </summary>
    public StarReachTests(ITestOutputHelper o) => this.o = o;

    /// <summary>
    /// Routes are one command per line, split by real newlines. In the first level013 row he goes
    /// left, holds on until x is below -11.4, jumps and waits 2.5; that last wait keeps the run
    /// alive while the jump plays out, as the run ends once the bot is finished. Pairs such as "y
    /// of 4 &gt; 2.9" then "y of 4 &lt; -0.3" wait for object 4 to be high first, so that the low
    /// point met is one after a descent. Many rows of a level share their opening commands, so a
    /// change near its start can upset several rows together.
    /// </summary>
    [Theory]
    [InlineData("level016", "until x of 3 < 6\nwait 1\nright\nuntil x > 3.2\njump\nwait 2\n", 1)]
    [InlineData("level014", "right\nuntil x > 5\nstop\nuntil y of 4 > 2.9\nuntil y of 4 < -0.3\nright\nuntil x > 7.4\nstop\nuntil y of 4 > 2.9\nright\nuntil x > 10.6\nstop\nuntil y of 6 < 6\nuntil y of 6 > 7.7\nright\nuntil x > 22 and grounded\nuntil x > 27.2\nstop\nuntil y of 10 > 4.6\njump\nwait 2\n", 1)]
    [InlineData("level015", "right\nuntil x > 1.5\ncrouch\nuntil x > 18.8\nstand\nuntil x > 19.2\nstop\nuntil y of 6 > 2.9\nuntil y of 6 < -0.3\nright\nuntil x > 21.4\nstop\nuntil y of 6 > 2.9\nright\nuntil x > 24.1\njump\nwait 2\n", 1)]
    [InlineData("level015", "right\nuntil x > 1.5\ncrouch\nuntil x > 18.8\nstand\nuntil x > 19.2\nstop\nuntil y of 6 > 2.9\nuntil y of 6 < -0.3\nright\nuntil x > 21.4\nstop\nuntil y of 6 > 2.9\nright\nuntil x > 26.5\nstop\nuntil tilt of 8 > 30\nuntil tilt of 8 < 3 and tilt of 8 > -3\nright\nuntil x > 35.1\nstop\nwait 1\njump\nwait 2\n", 1)]
    [InlineData("level013", "left\nuntil x < -11.4\njump\nwait 2.5\n", 1)]
    [InlineData("level013", "right\nuntil x > 3.3\nstop\nuntil y of 5 > 3.2\njump\nwait 3\n", 1)]
    [InlineData("level013", "right\nuntil x > 3.3\nstop\nuntil y of 5 > 4.4\nright\nuntil x > 8.5\ncrouch\nuntil x > 16.5\nstand\nuntil x > 20.4\nstop\nuntil y of 10 < 0.7\nright\nuntil x > 29.6\njump\nuntil x > 36 and grounded\nuntil x > 40.2\nstop\nuntil y of 13 > 5.6\nright\nuntil x > 45.4\njump\nwait 2\n", 1)]
    [InlineData("level014", "right\nuntil x > 5\nstop\nuntil y of 4 > 2.9\nuntil y of 4 < -0.3\nright\nuntil x > 7.4\nstop\nuntil y of 4 > 2.9\nright\nuntil x > 10.6\nstop\nuntil y of 6 < 6\nuntil y of 6 > 7.7\nright\nuntil x > 18.2\njump\nwait 2\n", 1)]
    [InlineData("level014", "right\nuntil x > 5\nstop\nuntil y of 4 > 2.9\nuntil y of 4 < -0.3\nright\nuntil x > 7.4\nstop\nuntil y of 4 > 2.9\nright\nuntil x > 10.6\nstop\nuntil y of 6 < 6\nuntil y of 6 > 7.7\nright\nuntil x > 22 and grounded\nuntil x > 22.2\njump\nwait 2\n", 1)]
    [InlineData("level015", "right\nuntil x > 1.5\ncrouch\nuntil x > 8.4\nstop\nstand\nuntil standing\nwait 1.5\n", 1)]
    [InlineData("level016", "until x of 3 < 6\nwait 1\nright\nuntil x > 11\nstop\nuntil y of 8 > 3.0\njump\nwait 3\n", 1)]
    [InlineData("level016", "until x of 3 < 6\nwait 1\nright\nuntil x > 11\nstop\nuntil y of 8 > 3.5\nright\nuntil x > 28.6\njump\nuntil x > 31 and grounded\nuntil x > 34.8\njump\nwait 2\n", 1)]
    [InlineData("level017", "left\nuntil x < -11.2\njump\nwait 2\n", 1)]
    [InlineData("level017", "right\nuntil x > -4.6\njump\nuntil x > 0.5 and grounded\nuntil x > 5\nstop\nuntil y of 4 > 2.9\nuntil y of 4 < -0.3\nright\nuntil x > 7.4\nstop\nuntil y of 4 > 2.9\nright\nuntil x > 11.5\ncrouch\nuntil x > 18\nstand\nuntil standing\nright\nuntil x > 22.3 and grounded\nleft\nuntil x < 22.4\nstop\nwait 1\n", 1)]
    [InlineData("level017", "right\nuntil x > -4.6\njump\nuntil x > 0.5 and grounded\nuntil x > 5\nstop\nuntil y of 4 > 2.9\nuntil y of 4 < -0.3\nright\nuntil x > 7.4\nstop\nuntil y of 4 > 2.9\nright\nuntil x > 11.5\ncrouch\nuntil x > 18\nstand\nuntil standing\nright\nuntil x > 22.3 and grounded\nuntil x > 24.6\njump\nuntil x > 30 and grounded\nstop\nuntil y of 12 > 3.5\nuntil y of 12 < 0.2\nright\nuntil x > 34.4\nstop\nuntil y of 12 > 3.5\nright\nuntil x > 37.9\njump\nuntil x > 43 and grounded\nstop\nuntil standing\nleft\nuntil x < 43.2\nstop\nwait 1\n", 1)]
    [InlineData("level018", "left\nuntil x < -20.6\njump\nwait 2.5\n", 1)]
    [InlineData("level018", "right\nuntil x > -16.6\njump\nuntil x > -11.5 and grounded\nuntil x > -5.6\njump\nuntil x > -0.5 and grounded\nuntil x > 2.7\njump\nwait 2\n", 1)]
    [InlineData("level018", "right\nuntil x > -16.6\njump\nuntil x > -11.5 and grounded\nuntil x > -5.6\njump\nuntil x > -0.5 and grounded\nuntil x > 8.4 and grounded\njump\nuntil x > 14 and grounded\nuntil x > 18.4 and grounded\njump\nuntil x > 24 and grounded\nuntil x > 28.4 and grounded\njump\nuntil x > 34 and grounded\nuntil x > 40.0 and grounded\njump\nuntil x > 45 and grounded\nuntil x > 48.6\njump\nuntil x > 53 and grounded\nstop\nuntil standing\nleft\nuntil x < 54\nstop\nwait 1\n", 1)]
    [InlineData("level019", "left\nuntil x < -9.8\njump\nwait 2\n", 1)]
    [InlineData("level019", "right\nuntil x > 3.3\nstop\nuntil y of 4 > 4.4\nright\nuntil x > 10.5\nstop\nuntil x of 11 < 14.5\nwait 1\nright\nuntil x > 20.4\nstop\njump\nwait 2\n", 1)]
    [InlineData("level019", "right\nuntil x > 3.3\nstop\nuntil y of 4 > 4.4\nright\nuntil x > 5.9\njump\nwait 2\n", 1)]
    [InlineData("level020", "left\nuntil x < -9.8\njump\nwait 2\n", 1)]
    [InlineData("level020", "right\nuntil x > -5.2\njump\nuntil x > 0.5 and grounded\nuntil x > 3.5\ncrouch\nuntil x > 12.5\nstop\nstand\nuntil standing\nleft\nuntil x < 12.6\nstop\njump\nwait 2\n", 1)]
    [InlineData("level020", "right\nuntil x > -5.2\njump\nuntil x > 0.5 and grounded\nuntil x > 3.5\ncrouch\nuntil x > 12.5\nstand\nuntil standing\nuntil x > 12.6\njump\nuntil x > 15 and grounded\nuntil x > 18.8\njump\nuntil x > 23 and grounded\nuntil x > 26\ncrouch\nuntil x > 35.5\nstop\nstand\nuntil standing\nleft\nuntil x < 35.7\nstop\njump\nwait 2\n", 1)]
    [InlineData("level023", "wait 1\nleft\nuntil x < -21.5\njump\nuntil x < -23\nstop\nwait 1\n", 1)]
    [InlineData("level023", "right\nuntil x > 15.3\njump\nwait 2\n", 1)]
    [InlineData("level023", "right\nuntil x > 40\nwait 1\n", 1)]
    [InlineData("level024", "wait 1\nleft\nuntil x < -31.5\njump\nuntil x < -33\nstop\nwait 1\n", 1)]
    [InlineData("level024", "right\nuntil x > 31\nwait 1\n", 1)]
    [InlineData("level024", "right\nuntil x > 78\nwait 1\n", 2)]
    [InlineData("level025", "wait 1\nleft\nuntil x < -25.5\njump\nuntil x < -27\nstop\nwait 1\n", 1)]
    [InlineData("level025", "right\nuntil x > -15.5\nstop\ntap Space\nhold Right until x > -0.6\ntap Up\nwait 2\n", 1)]
    [InlineData("level025", "right\nuntil x > -15.5\nstop\ntap Space\nhold Right until x > 12\ntap Up\nhold Right until x > 22\ntap Up\nhold Right until x > 45.4\ntap Up\nwait 2\n", 1)]
    [InlineData("level021", "right\nuntil x > -0.1\nstop\nuntil y of 30 < 2.5\nuntil y of 30 > 4.2\nright\nuntil x > 6.3\njump\nuntil x > 12 and grounded\nuntil x > 14.4\nstop\nuntil standing\nwait 0.5\njump\nwait 2\n", 1)]
    [InlineData("level021", "right\nuntil x > -0.1\nstop\nuntil y of 30 < 2.5\nuntil y of 30 > 4.2\nright\nuntil x > 6.3\njump\nuntil x > 12 and grounded\nuntil x > 14.4\nstop\nuntil y of 31 < 2.5\nuntil y of 31 > 4.2\nright\nuntil x > 25.2\njump\nuntil x > 26.6\nstop\nuntil grounded and standing\nright\nuntil x > 27.9\nstop\nuntil y of 32 < 3.5\nuntil y of 32 > 5.2\nright\nuntil x > 36.3\njump\nuntil x > 42 and grounded\nuntil x > 44.4\nstop\nuntil y of 33 < 3.5\nuntil y of 33 > 5.2\nright\nuntil x > 51.9\njump\nwait 2.5\n", 1)]
    [InlineData("level021", "right\nuntil x > -0.1\nstop\nuntil y of 30 < 2.5\nuntil y of 30 > 4.2\nright\nuntil x > 6.3\njump\nuntil x > 12 and grounded\nuntil x > 14.4\nstop\nuntil y of 31 < 2.5\nuntil y of 31 > 4.2\nright\nuntil x > 25.2\njump\nuntil x > 26.6\nstop\nuntil grounded and standing\nright\nuntil x > 27.9\nstop\nuntil y of 32 < 3.5\nuntil y of 32 > 5.2\nright\nuntil x > 36.3\njump\nuntil x > 42 and grounded\nuntil x > 44.4\nstop\nuntil y of 33 < 3.5\nuntil y of 33 > 5.2\nright\nuntil x > 57.9 and grounded\nstop\nuntil y of 34 < 1\nuntil y of 34 > 2.7\nright\nuntil x > 66.3\njump\nuntil x > 72 and grounded\nuntil x > 74.4\nstop\nuntil y of 35 < 1\nuntil y of 35 > 2.7\nright\nuntil x > 85.2\njump\nuntil x > 86.6\nstop\nuntil grounded and standing\nright\nuntil x > 87.9\nstop\nuntil y of 36 < 2\nuntil y of 36 > 3.7\nright\nuntil x > 94.3\njump\nuntil x > 100 and grounded\nuntil x > 101.9\nstop\nuntil y of 37 < 2\nuntil y of 37 > 3.7\nright\nuntil x > 108.3\njump\nuntil x > 114 and grounded\nuntil x > 121.4\njump\nuntil x > 127 and grounded\nuntil x > 129.6\nstop\nwait 1\n", 1)]
    [InlineData("level022", "wait 1.5\nleft\nuntil x < -8.4\njump\nuntil grounded and x < -12.4\nstop\nwait 1.5\n", 1)]
    [InlineData("level022", "right\nuntil x > 0.4\nstop\nuntil y of 8 > 5.6\nright\nuntil x > 6.1\njump\nuntil x > 11 and grounded\nuntil x > 13.4\nstop\nuntil y of 13 > 11.6\nwait 0.5\njump\nwait 2.5\n", 1)]
    [InlineData("level022", "right\nuntil x > 0.4\nstop\nuntil y of 8 > 5.6\nright\nuntil x > 6.1\njump\nuntil x > 11 and grounded\nuntil x > 13.4\nstop\nuntil y of 13 > 11.6\nright\nuntil x > 20.1\njump\nuntil x > 25 and grounded\nuntil x > 28.4\nstop\nuntil y of 18 < 2.9\nright\nuntil x > 33.6\ncrouch\nuntil x > 40.5\nstand\nuntil standing\nright\nuntil x > 44.4\nstop\nuntil y of 24 > 9.6\nwait 0.5\njump\nwait 2.5\n", 1)]
    [InlineData("level026", "wait 1\nleft\nuntil x < -25.5\njump\nuntil x < -27\nstop\nwait 1\n", 1)]
    [InlineData("level026", "right\nuntil x > -17.5\nstop\ntap Space\nhold Up until x > -11\nstop\nuntil x > 14\nhold Up until x > 24\nstop\nuntil x > 45\nhold Down until x > 52\nwait 2\ntap Space\nwait 1\nuntil standing\nleft\nuntil x < 27.2\njump\nwait 2\n", 1)]
    [InlineData("level026", "right\nuntil x > -17.5\nstop\ntap Space\nhold Up until x > -11\nstop\nuntil x > 14\nhold Up until x > 24\nstop\nuntil x > 45\nhold Down until x > 52\nwait 2\ntap Space\nwait 1\nuntil standing\nleft\nuntil x < 53.3\njump\nwait 2\n", 1)]
    // level 37: a jump at the back of the start plateau; a jump on the way to the first roof, before its rocket flies; a jump on the hill past the bar
    [InlineData("level037", "left\nuntil x < -12.1\njump\nwait 2\n", 1)]
    [InlineData("level037", "right\nuntil x > 20.1\njump\nwait 2\n", 1)]
    [InlineData("level037", "right\nuntil x > 25.3\nstop\nwait 5\nright\nuntil x > 44.6\njump\nuntil x > 48 and grounded\nuntil x > 52.5\ncrouch\nuntil x > 71\nstand\nuntil standing\nright\nuntil x > 83.1\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 87.5\nright\nuntil x > 92.6\njump\nwait 2\n", 1)]
    // level 38: behind the start; steering left on the first balloon as it rises; a jump on the goal's ledge past the bar
    [InlineData("level038", "left\nuntil x < -6.5\nstop\nwait 1\n", 1)]
    [InlineData("level038", "right\nuntil x > 5.7 and standing\njump\nuntil x > 10 and grounded\nuntil y > 3.5\nleft\nuntil x < 10\nstop\nwait 2\n", 1)]
    [InlineData("level038", "right\nuntil x > 5.7 and standing\njump\nuntil x > 10 and grounded\nuntil y > 3.5\nstop\nuntil y > 10.5\nright\nuntil x > 26 and grounded\nstop\nhold Up until standing\nright\nuntil x > 41.2\ncrouch\nuntil x > 46.4\nstand\nuntil standing\nright\nuntil y > 3.5\nstop\nuntil y > 13.5\nright\nuntil x > 55 and y < 12.5\nstop\nhold Up until standing\nright\nuntil x > 79.1\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 83\nstop\nwait 1\njump\nwait 2\n", 1)]
    // level 40: the star by the start, the one over the first barrel once it has blown, the one over the ledge
    [InlineData("level040", "wait 1\nleft\nuntil x < -6.8\nstop\nwait 1\n", 1)]
    [InlineData("level040", "wait 2.5\nright\nuntil x > 13.2\njump\nwait 2\n", 1)]
    [InlineData("level040", "right\nuntil x > 18.6\njump\nuntil x > 22 and grounded\nuntil x > 23.6\njump\nuntil x > 27 and grounded\nuntil x > 32.4\njump\nwait 2\n", 1)]
    // level 41: the star behind the start, the one over the first mine once the boulder has set it off, the one between the hopped mines
    [InlineData("level041", "wait 1\nleft\nuntil x < -5.3\nstop\nwait 1\n", 1)]
    [InlineData("level041", "right\nuntil x of 4 > 13\nstop\nwait 5\nright\nuntil x > 22.6\njump\nwait 2\n", 1)]
    [InlineData("level041", "right\nuntil x of 4 > 13\nstop\nwait 5\nright\nuntil x > 42.3\njump\nuntil x > 47 and grounded\nuntil x > 49.2\njump\nwait 2\n", 1)]
    [InlineData("level029", "left\nuntil x < -36.6\njump\nuntil x < -42 and grounded\nstop\nwait 1\n", 1)]
    [InlineData("level029", "right\nuntil x > -7.8\nstop\nuntil x > 12.3\nright\njump\nwait 0.3\nstop\nwait 2\n", 1)]
    [InlineData("level029", "right\nuntil x > -7.8\nstop\nuntil x > 32\nright\njump\nuntil x > 38 and grounded\nuntil x > 55.5\nstop\ncrouch\nuntil crouched\nright\nuntil x > 63.5\nstop\nwait 1\n", 1)]
    [InlineData("level030", "left\nuntil x < -38.6\njump\nuntil x < -42 and grounded\nstop\nwait 1\n", 1)]
    [InlineData("level030", "right\nuntil x > -32.9\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > -29.5\nright\nuntil x > -26.9\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > -23.5\nright\nuntil x > -20.5\nstop\ntap Space\nhold Up until x > 104\nwait 2\ntap Space\nwait 1\nuntil standing\nleft\nuntil x < 88.6\nstop\nwait 0.8\njump\nwait 1.5\n", 1)]
    [InlineData("level030", "right\nuntil x > -32.9\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > -29.5\nright\nuntil x > -26.9\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > -23.5\nright\nuntil x > -20.5\nstop\ntap Space\nhold Up until x > 146\nwait 2\ntap Space\nwait 1\nuntil standing\nleft\nuntil x < 140.6\nstop\nwait 0.8\njump\nwait 1.5\n", 1)]
    [InlineData("level031", "left\nuntil x < -54.1\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nwait 2\n", 1)]
    // the hop that is not needed: just past the spiked roof, up to the star over it
    [InlineData("level031", "right\nuntil x > -49.7\njump\nuntil x > -46.5 and grounded\nuntil x > -42.9\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > -39.5\nright\nuntil x > -34\ncrouch\nuntil x > -21.5\nstop\nwait 0.5\nstand\nwait 1\nuntil standing\nright\nuntil x > -19.9\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > -16.5\nright\nuntil x > -10.5\nstop\nuntil standing\nwait 0.5\ntap Space\nhold Right until x > 21\ntap Up\nhold Right until x > 57.5\ntap Up\nhold Right until x > 135.9\ntap Up\nhold Right until x > 144\n", 1)]
    [InlineData("level031", "right\nuntil x > -49.7\njump\nuntil x > -46.5 and grounded\nuntil x > -42.9\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > -39.5\nright\nuntil x > -34.9\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing\nright\nuntil x > -27.5\nstop\nwait 1\n", 1)]
    // level 32: on the rock behind the start; backing the bike off the lift's top onto the shelf; over the bar onto the slab
    [InlineData("level032", "wait 1\nleft\nuntil x < -31.5\njump\nuntil x < -33\nstop\nwait 1\n", 1)]
    [InlineData("level032", "right\nuntil x > -13.5\nstop\ntap Space\nhold Up until x > -7\nuntil y of 11 > 4.6\nhold Down until x < -4\nwait 2\n", 1)]
    [InlineData("level032", "right\nuntil x > -13.5\nstop\ntap Space\nhold Up until x > -7\nuntil y of 11 > 4.6\nuntil y of 15 < 1\nuntil y of 18 > 4.4\nhold Up until x > 49\nuntil x > 50\nuntil y of 27 > 8.6\nuntil y of 31 < 5\nuntil y of 31 > 8.4\nhold Up until x > 90\ntap Space\nwait 1\nuntil standing\nright\nuntil x > 99\nstop\nuntil y of 38 < 4.8\nright\nuntil x > 101.9\nstop\nuntil y of 38 > 8.4\nright\nuntil x > 104.3\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 108\nright\nuntil x > 112\nwait 1\n", 1)]
    // level 36, cannons and rockets: back by the start; a jump in the first cannon's reach once it can fire again; a jump once the rocket has struck the roof
    [InlineData("level036", "left\nuntil x < -12.1\njump\nwait 2\n", 1)]
    [InlineData("level036", "right\nuntil x > 2.2\nstop\nwait 2\nright\nuntil x > 2.5\njump\nuntil x > 6 and grounded\nuntil x > 8.1\njump\nwait 2\n", 1)]
    [InlineData("level036", "right\nuntil x > 2.2\nstop\nwait 2\nright\nuntil x > 2.5\njump\nuntil x > 6 and grounded\nuntil x > 26.5\nstop\nwait 6\nright\nuntil x > 33.6\njump\nwait 2\n", 1)]
    [InlineData("level027", "wait 1\nleft\nuntil x < -16.3\njump\nuntil x < -18.5\nstop\nwait 1.5\n", 1)]
    [InlineData("level027", "right\nuntil x > -8.5\nstop\ntap Space\nuntil riding\nwait 0.5\nright\nbounce\nbounce\nbounce\nbounce\nuntil x > 13.5\nstop\nwait 1.2\nbounce\nwait 0.5\nright\nwait 0.1\nstop\nwait 2.5\n", 1)]
    [InlineData("level027", "right\nuntil x > -8.5\nstop\ntap Space\nuntil riding\nwait 0.5\nbounce\nleft\nwait 1.5\nstop\nwait 1\nbounce\nwait 2\n", 1)]
    [InlineData("level028", "wait 1\nleft\nuntil x < -17.3\njump\nuntil x < -20\nstop\nwait 1\n", 1)]
    [InlineData("level028", "right\nuntil x > -11.5\nstop\ntap Space\nuntil riding\nwait 0.5\nright\nbounce\nbounce\nbounce\nbounce\nuntil x > 16.5\nstop\nwait 1.2\nbounce\nwait 0.6\nright\nwait 0.25\nstop\nwait 2.5\n", 1)]
    [InlineData("level028", "right\nuntil x > -11.5\nstop\ntap Space\nuntil riding\nwait 0.5\nright\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nuntil x > 87 and y < 7.2\nstop\nwait 1.2\nbounce\nwait 0.6\nright\nwait 0.15\nstop\nwait 1.2\nbounce\nwait 0.6\nright\nwait 0.4\nstop\nwait 2.5\n", 1)]
    // level 33: on the rock behind the start; a jump on foot up the shed's slope; over the bar onto the crawl's roof
    [InlineData("level033", "wait 1\nleft\nuntil x < -37.5\njump\nuntil x < -39\nstop\nwait 1\n", 1)]
    [InlineData("level033", "right\nuntil x > -30.5\nstop\ntap Space\nhold Up until x > -20\nuntil x > 1\nhold Up until x > 20\nuntil x > 40\nhold Down until x > 50\nuntil y of 111 < 1.7\nhold Up until x > 72\nhold Down until y of 34 < 2.4\nhold Up until x > 94\nhold Up until x > 121\ntap Space\nwait 1\nuntil standing\nright\nuntil x > 121.4\njump\nwait 2\n", 1)]
    [InlineData("level033", "right\nuntil x > -30.5\nstop\ntap Space\nhold Up until x > -20\nuntil x > 1\nhold Up until x > 20\nuntil x > 40\nhold Down until x > 50\nuntil y of 111 < 1.7\nhold Up until x > 72\nhold Down until y of 34 < 2.4\nhold Up until x > 94\nhold Up until x > 121\ntap Space\nwait 1\nuntil standing\nright\nuntil x > 124.6\njump\nuntil x > 130 and grounded\nuntil x > 130.9\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 135.5\nright\nuntil x > 141.5\nwait 1\n", 1)]
    // level 35, darts: back to the post behind the start; a jump once past the first blowgun; a jump at the edge of the high ground over the valley
    [InlineData("level035", "left\nuntil x < -11.7\njump\nwait 2\n", 1)]
    [InlineData("level035", "right\nuntil x > -6\ncrouch\nuntil x > 8\nstand\nuntil standing\nuntil x > 9.2\njump\nwait 2\n", 1)]
    [InlineData("level035", "right\nuntil x > -6\ncrouch\nuntil x > 8\nstand\nuntil standing\nuntil x > 15\ncrouch\nuntil x > 32.5\nstand\nuntil standing\nuntil x > 36 and grounded and standing\nuntil x > 38.8\njump\nuntil x > 44 and grounded\ncrouch\nuntil x > 62\nstand\nuntil standing\nuntil x > 71 and grounded\ncrouch\nuntil x > 85.5\nstand\nuntil standing\nuntil x > 85.8\njump\nwait 2\n", 1)]
    [InlineData("level045", "wait 1\nleft\nuntil x < -13.6\njump\nuntil x < -16\nstop\nwait 2\n", 1)]
    [InlineData("level045", "right\nuntil x > -0.8\njump\nuntil x > 3.6\nstop\nuntil grounded\nuntil standing\nwait 1\nright\nuntil x > 4.6\njump\nuntil x > 8.0\nstop\nuntil grounded\nuntil standing\nwait 1\nright\nuntil x > 10.5\njump\nuntil x > 15.5 and grounded\nuntil x > 21.0\nstop\nwait 1.5\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 25.5\nright\nuntil x > 36.2\njump\nuntil x > 40.6\nstop\nuntil grounded\nuntil standing\nwait 1\nright\nuntil x > 41.6\njump\nuntil x > 45.0\nstop\nuntil grounded\nuntil standing\nwait 1\nright\nuntil x > 46.6\njump\nuntil x > 50.0\nstop\nuntil grounded\nuntil standing\nwait 1\nright\nuntil x > 52.6\njump\nuntil x > 57.5 and grounded\nstop\nuntil standing\nleft\nuntil x < 58.1\nstop\nuntil standing\nright\nuntil x > 58.4\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 62.5\nright\nuntil x > 64.2\njump\nuntil x > 67.1\nstop\nuntil grounded\nuntil standing\nwait 1\nright\nuntil x > 68.1\njump\nuntil x > 71.5\nstop\nuntil grounded\nuntil standing\nwait 1\nright\nuntil x > 73.9\njump\nuntil x > 77.5 and grounded\nuntil x > 95.1\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 99\nwait 1\n", 1)]
    [InlineData("level045", "right\nuntil x > -0.8\njump\nuntil x > 3.6\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil x > 8.7\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil x > 15.5 and grounded\nuntil x > 21.0\nstop\nwait 1.5\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 25.5\nright\nuntil x > 26.4\nstop\nwait 0.5\njump\nwait 2\n", 1)]
    [InlineData("level035", "right\nuntil x > -6\ncrouch\nuntil x > 8\nstand\nuntil standing\nuntil x > 15\ncrouch\nuntil x > 32.5\nstand\nuntil standing\nuntil x > 36 and grounded and standing\nuntil x > 38.8\njump\nuntil x > 44 and grounded\ncrouch\nuntil x > 62\nstand\nuntil standing\nwait 1\nstand\nuntil standing\nuntil x > 71 and grounded\ncrouch\nuntil x > 85.5\nstand\nuntil standing\nuntil x > 85.8\njump\nwait 2\n", 1)]
    // level 39, guns: back by the start; under the ledge, in the glass cannon's line; a jump from the low ground past the ledge
    [InlineData("level039", "left\nuntil x < -12.6\njump\nwait 2\n", 1)]
    [InlineData("level039", "right\nuntil x > 1.5\ncrouch\nuntil x > 24\nstand\nuntil standing\nuntil x > 35.3\nstop\nwait 1\n", 1)]
    [InlineData("level039", "right\nuntil x > 1.5\ncrouch\nuntil x > 24\nstand\nuntil standing\nuntil x > 29.4\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 34.2\nright\nuntil x > 59.2\njump\nwait 2\n", 1)]
    // level 42, cannons and explosives: up by the start; a jump at the top of the ramp where he waits for the barrels to blow; over the cleared mine field in the basin
    [InlineData("level042", "left\nuntil x < -14.6\njump\nwait 2\n", 1)]
    [InlineData("level042", "right\nuntil x > 9.6\nleft\nuntil x < 6.3\nstop\nwait 1\njump\nwait 2\n", 1)]
    [InlineData("level042", "right\nuntil x > 9.6\nleft\nuntil x < 6\nstop\nwait 7\nright\nuntil x > 10.2\njump\nuntil x > 13 and grounded\nuntil x > 34.6\nleft\nuntil x < 33.5\nstop\nwait 6\nright\nuntil x > 35.2\njump\nuntil x > 38.5 and grounded\nuntil x > 41.4\njump\nwait 2\n", 1)]
    [InlineData("level046", "wait 0.5\nleft\nuntil x < -5.3\njump\nuntil x < -9.3\nstop\nwait 2\n", 1)]
    [InlineData("level046", "wait 0.5\nleft\nuntil x < -5.3\njump\nuntil x < -9.3\nstop\nuntil grounded\nuntil standing\nwait 0.5\nleft\njump\nuntil x < -14.2\nstop\nwait 2\n", 2)]
    [InlineData("level046", "right\nuntil x > 7.2\njump\nuntil x > 8.5 and grounded\nuntil x > 12.2\njump\nuntil x > 13.5 and grounded\nuntil x > 17.2\njump\nuntil x > 20.6 and grounded\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 23.8\nright\nuntil x > 31.7\njump\nuntil x > 33 and grounded\nuntil x > 36.7\njump\nuntil x > 39.3\nstop\nuntil grounded\nuntil standing\nright\nuntil x > 41.2\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 43.3\nleft\nuntil x < 47.9\nstop\nwait 0.5\njump\nwait 2\n", 1)]
    // level 34: on the rock behind the start; a jump on foot by the posts; at the bar under the slab on the cart's hill
    [InlineData("level034", "wait 1\nleft\nuntil x < -35.8\njump\nuntil x < -38\nstop\nwait 1\n", 1)]
    [InlineData("level034", "right\nuntil x > -22.5\nstop\ntap Space\nhold Up until x > -8\nuntil y of 10 > 4.6\nhold Up until x > 28\ntap Space\nwait 1\nuntil standing\nright\nuntil x > 32.4\njump\nwait 2\n", 1)]
    [InlineData("level034", "right\nuntil x > -22.5\nstop\ntap Space\nhold Up until x > -8\nuntil y of 10 > 4.6\nhold Up until x > 28\ntap Space\nwait 1\nuntil standing\nright\nuntil x > 40.9\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 45.5\nright\nuntil x > 49.2\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 53\nright\nuntil x > 54\nwait 1\n", 1)]
    [InlineData("level047", "right\nuntil x > 7.6\nstop\nuntil y > 11.5\nleft\nuntil x < 6\nright\nuntil x > 11 and grounded\nwait 1\n", 1)]
    [InlineData("level047", "right\nuntil x > 7.6\nstop\nuntil y > 11\nright\nuntil x > 11 and grounded\nstop\nuntil standing\nright\nuntil x > 17.2\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 19.5\nright\nuntil x > 27.6\nstop\nuntil y > 23\nright\nuntil x > 30.8\nleft\nuntil x < 25.5 and grounded\nwait 1\n", 1)]
    [InlineData("level047", "right\nuntil x > 7.6\nstop\nuntil y > 11\nright\nuntil x > 11 and grounded\nstop\nuntil standing\nright\nuntil x > 17.2\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 19.5\nright\nuntil x > 27.6\nstop\nuntil y > 23\nleft\nuntil x < 25.5 and grounded\nstop\nuntil standing\nleft\nuntil x < 10.4\nstop\nuntil y > 30\nleft\nuntil x < 8\nright\nuntil x > 12.5 and grounded\nwait 1\n", 1)]
    [InlineData("level048", "wait 0.5\nleft\nuntil x < -9\ncrouch\nuntil x < -16\nstop\nwait 2\n", 1)]
    [InlineData("level048", "right\nuntil x > 7.1\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 9.5\nright\nuntil x > 13.8\ncrouch\nuntil x > 21\nstand\nuntil standing\nuntil x > 22.9\nstop\nwait 0.8\nright\njump\nuntil x > 24.4\nstop\nwait 2\n", 1)]
    [InlineData("level048", "right\nuntil x > 7.1\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 9.5\nright\nuntil x > 13.8\ncrouch\nuntil x > 21\nstand\nuntil standing\nuntil x > 23.2\njump\nuntil x > 29.5 and grounded\nuntil x > 32.3\ncrouch\nuntil x > 45.5\nstand\nuntil standing\nuntil x > 47.2\njump\nuntil x > 51.6\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil x > 56.6\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil x > 63.5 and grounded\nuntil x > 66.6\nstop\nwait 3\n", 1)]
    [InlineData("level049", "wait 0.5\nleft\nuntil x < -10.8\njump\nuntil x < -15.5\nstop\nwait 2\n", 1)]
    [InlineData("level049", "right\nuntil x > -0.8\njump\nuntil x > 3.6\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil x > 8.7\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil x > 15.5 and grounded\nuntil x > 17.3\njump\nuntil x > 21.5 and grounded\nuntil x > 25.6\nstop\nuntil y > 11\nright\nuntil x > 29 and grounded\nstop\nuntil standing\nright\nuntil x > 34.2\njump\nuntil x > 39 and grounded\nuntil x > 45.2\njump\nuntil x > 46.5 and grounded\nuntil x > 50.2\njump\nuntil x > 52.5\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 56.2\nleft\nuntil x < 60.0\nstop\nwait 0.5\njump\nwait 2\n", 1)]
    [InlineData("level049", "right\nuntil x > -0.8\njump\nuntil x > 3.6\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil x > 8.7\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil x > 15.5 and grounded\nuntil x > 17.3\njump\nuntil x > 21.5 and grounded\nuntil x > 25.6\nstop\nuntil y > 11\nleft\nuntil x < 24.8\nright\nuntil x > 29 and grounded\nwait 1\n", 1)]
    // level 50, the finale: back behind the start; a jump past the barrel short of the pond; a lean left off the fan
    [InlineData("level050", "left\nuntil x < -11.5\njump\nwait 2\n", 1)]
    [InlineData("level050", "right\nuntil x > -6\ncrouch\nuntil x > 8\nstand\nuntil standing\nuntil x > 12.6\njump\nuntil x > 16 and grounded\nuntil x > 21.2\njump\nwait 2\n", 1)]
    [InlineData("level050", "right\nuntil x > -6\ncrouch\nuntil x > 8\nstand\nuntil standing\nuntil x > 12.6\njump\nuntil x > 16 and grounded\nuntil x > 23.2\njump\nuntil x > 27.6\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil x > 32.7\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil x > 39.5 and grounded\nuntil x > 49.6\nstop\nuntil y > 11\nleft\nuntil x < 48.8\nright\nuntil x > 53 and grounded\nwait 1\n", 1)]
    // level 43, a balloon ride past darts: back behind the start; a dip into the first gorge blowgun's reach early in the ride; a jump on the ledge past the last bar
    [InlineData("level043", "left\nuntil x < -19.2\njump\nwait 2\n", 1)]
    [InlineData("level043", "crouch\nwait 0.5\nright\nuntil x > 4.6\nstand\nuntil standing\nuntil x > 23.5\nstop\nuntil y > 6.9\nright\nuntil x > 31\nwait 1\n", 1)]
    [InlineData("level043", "crouch\nwait 0.5\nright\nuntil x > 4.6\nstand\nuntil standing\nuntil x > 23.5\nstop\nuntil y > 9.5\nright\nuntil x > 60 and y < 21.5\nwait 1\nstand\nuntil standing\nuntil x > 73.4\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and x > 78.2\nright\nuntil x > 82.8\nstop\nwait 0.5\njump\nwait 2\n", 1)]
    // level 44, mines by the water: back behind the start; down in the valley's corner under the rim once its mines have blown; a jump on the boulder's hill
    [InlineData("level044", "left\nuntil x < -17.2\njump\nwait 2\n", 1)]
    [InlineData("level044", "right\nuntil x > 12.6 and grounded\nuntil x > 13.4\njump\nuntil x > 17 and grounded\nuntil x > 26.5\nstop\nuntil standing\nwait 0.5\nright\nuntil x of 10 > 29.95\nleft\nuntil x < 26.5\nstop\nwait 4\nright\nuntil x > 32.2 and grounded\nleft\nuntil x < 31.2\nstop\nwait 1.5\n", 1)]
    [InlineData("level044", "right\nuntil x > 12.6 and grounded\nuntil x > 13.4\njump\nuntil x > 17 and grounded\nuntil x > 26.5\nstop\nuntil standing\nwait 0.5\nright\nuntil x of 10 > 29.95\nleft\nuntil x < 26.5\nstop\nwait 4\nright\nuntil x > 54 and grounded\nuntil x > 59.4\njump\nuntil x > 64\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil x > 69\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil x > 76.5 and grounded\nuntil x > 78.8\njump\nuntil x > 83 and grounded\nuntil x > 92.2\nstop\nuntil standing\njump\nwait 2\n", 1)]
    public void A_detour_from_the_route_takes_the_star(string level, string route, int stars)
    {
        // Comes first because the level is started and stepped through this fixture. The using
        // declaration disposes it when the method is left by any way out, including a failed
        // assertion or an exception from the route, so one bad row does not skip the clean-up
        // before the next. Disposal happens at the closing brace, after the star counter and the
        // failure flag have been read; narrowing the scope to the run alone would put those reads
        // after the disposal.
        using var g = new GameFixture();
        // The whole route is parsed before the level is started, so an exception over its text
        // would end the row before any play. The bot keeps the progress through the route: the
        // command it is at, whether it has finished and why it gave up. That makes it good for one
        // run, and each row needs its own; a bot shared between rows would begin the second level
        // with the first one's progress.
        var bot = new RouteBot(Route.Parse(route));
        // Starts the level named by the row, for instance "level013", before the bot is given
        // control. The bot's conditions read positions in the level, such as "x > 3.3" or "y of 5
        // > 3.2", so they mean something only once that level is there. Numbers after "of" pick an
        // object within this level, and the same number in another row's level is a different
        // thing: object 4 is waited on by height in level014 and by x in level041.
        g.Start(level);
        // From here on the game's input comes from the bot instead of a player. The driver is
        // static, so it is shared by whatever runs in the process, and each row puts its own bot
        // in place of the one before. It has to be set before the run below: otherwise the level
        // would be stepped without this route, the bot would make no progress and its Finished
        // flag, which the run waits for, would have nothing to set it.
        Input.Driver = bot;
        // Three things end the run early: the route is through, the bot has given a reason for
        // failing, or the game has raised its own failed flag. The last two save stepping on when
        // no more of the route can be played. Taking the star is not among them, so the rest of
        // the route is still played after it. The lambda reads bot and game afresh at each check.
        // The second argument is 60 * 80 = 4800 for all rows, long or short, so a much longer
        // route may need it raised. What RunUntil returns, if anything, is not used; the verdict
        // comes from the counter below.
        g.RunUntil(() => bot.Finished || bot.Failure != null || _game.failed_vybehlo, 60 * 80);
        // Written before the assertion so that the outcome is logged for passing rows as well,
        // which helps when retiming a route. The line shows which command the bot had reached;
        // Current may be null, and then the ?. gives null and the text after "line" is empty
        // instead of an exception. A null Failure prints as nothing too, so a row that took one
        // star with no command left reads like "level013: stars 1, failed False, line , ".
        o.WriteLine($"{level}: stars {well_done_skript.pocet_hviezd}, failed {_game.failed_vybehlo}, line {bot.Current?.Line}, {bot.Failure}");
        // The count is a lower bound, so picking up a further star on the way does not fail a row.
        // Most rows ask for 1. Two ask for 2 because their route runs on through an earlier star:
        // in level024 the way to x > 78 first passes x > 31, where a row of its own asks for 1,
        // and the second level046 row repeats the first one's jump and then makes another to the
        // left. There a count of 1 fails, while 2 or more passes. The star count alone decides;
        // the failed flag and the bot's reason are put in the message to explain a shortfall.
        Assert.True(well_done_skript.pocet_hviezd >= stars, $"stars {well_done_skript.pocet_hviezd} failed {_game.failed_vybehlo} line {bot.Current?.Line} {bot.Failure}");
    }
}
