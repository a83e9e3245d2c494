/*
 * Checks how ikona_skript turns a downloaded bundle into a menu icon, and which address
 * systemove_sluzby hands to the system. The parsing tests call z_balika directly with text made by
 * Bundle. The server tests go through RunMenu, which starts the menu scene with an endpoint set
 * and returns the logged errors, with either a replaced downloader or a local server behind it. In
 * both server tests a refusal must leave one error line and no loaded icon.
 */
using Panko.content.scenes;
using Panko.game;
using Panko.Tests.Platform.Net;

namespace Panko.Tests.game;

/// <summary>The icon bundle comes from someone else's server: anything odd in it means no icon, said once.</summary>
[Collection("engine")]
public class IconBundleTests
{
    /// <summary>
    /// Wraps entries that are already JSON text and does not escape them, so a test can pass
    /// malformed fields or a bare string as they are.
    /// </summary>
    static string Bundle(params string[] entries) => "{\"ikona\": [" + string.Join(", ", entries) + "]}";

    [Theory]
    [InlineData("{\"name\": \"com.maker.one<25x\", \"color\": \"red\"}")]
    [InlineData("{\"name\": \"com.maker.one<25x\", \"color\": \"#12\"}")]
    [InlineData("{\"name\": \"com.maker.one<25x\", \"color\": \"#zzzzzz\"}")]
    [InlineData("{\"name\": \"com.maker.one<25x\", \"color\": 5}")]
    [InlineData("{\"name\": \"com.maker.one<25x\", \"text\": 5}")]
    [InlineData("{\"name\": 5}")]
    [InlineData("{\"text\": \"no name\"}")]
    [InlineData("\"just a string\"")]
    [InlineData("{\"name\": \"com.maker.one<0x\"}")]
    [InlineData("{\"name\": \"com.maker.one<2147483647x\"}")]
    [InlineData("{\"name\": \"com.maker.one<-5x\"}")]
    [InlineData("{\"name\": \"../../x<5x\"}")]
    [InlineData("{\"name\": \"com.maker.one&evil=1<5x\"}")]
    [InlineData("{\"name\": \"a/b\"}")]
    [InlineData("{\"name\": \"\\u001b[2Jx\"}")]
    [InlineData("{\"name\": \"\"}")]
    public void A_bad_colour_or_field_gives_no_icon_and_a_reason(string entry)
    {
        using var g = new GameFixture();
        // An acceptable entry stands before the bad one, so a null result shows that one bad entry
        // refuses the whole bundle instead of being skipped.
        var icon = ikona_skript.z_balika(Bundle("{\"name\": \"more_games\"}", entry), out var why);
        Assert.Null(icon);
        Assert.False(string.IsNullOrEmpty(why));
    }

    [Fact]
    public void A_bundle_with_too_many_entries_gives_no_icon()
    {
        using var g = new GameFixture();
        // One entry more than max_poloziek; the slice many[1..] further down drops the first and
        // leaves exactly the limit, which must still be accepted.
        var many = Enumerable.Range(0, ikona_skript.max_poloziek + 1).Select(i => $"{{\"name\": \"com.maker.g{i}<1x\"}}").ToArray();
        Assert.Null(ikona_skript.z_balika(Bundle(many), out var why));
        Assert.Contains("poloziek", why);
        Assert.NotNull(ikona_skript.z_balika(Bundle(many[1..]), out _));
    }

    static List<string> RunMenu(GameFixture g, string endpoint)
    {
        var errors = new List<string>();
        void Capture(string line, bool error) { if (error) errors.Add(line); }
        // Subscribed before the scene starts, so errors logged during start-up are caught, and
        // removed in the finally block even when the run throws.
        Log.Written += Capture;
        try
        {
            systemove_sluzby.ikona_endpoint = endpoint;
            g.Start(MenuScene.Name);
            g.RunUntil(() => errors.Count > 0 || ikona_skript.ikona_nacitana, 60 * 10);
            // The wait ends at the first error, so a few more frames give a second line the chance
            // to appear; otherwise the callers' Assert.Single would prove little.
            g.Frames(5);
        }
        finally { Log.Written -= Capture; }
        return errors;
    }

    [Fact]
    public void A_bad_colour_from_the_server_is_one_log_line_and_no_icon()
    {
        using var g = new GameFixture();
        // The replaced downloader returns a completed task, so the endpoint given to RunMenu is
        // not contacted.
        ikona_skript.stahovac = _ => Task.FromResult(Bundle("{\"name\": \"com.maker.one<25x\", \"color\": \"#nothex\"}"));
        var errors = RunMenu(g, "https://maker.example/icon");
        Assert.Equal("ikona: polozka 0: zla farba", Assert.Single(errors));
        Assert.False(ikona_skript.ikona_nacitana);
        Assert.Null(GameObject.Find("Canvas/ikona").Transform.Find("ikona_nacitana"));
    }

    [Fact]
    public void An_endless_answer_from_the_server_is_cut_off_and_no_icon_shows()
    {
        using var g = new GameFixture();
        using var server = new HostileServer(async (s, t) =>
        {
            // The headers give no Content-Length, so the client can learn the size only by
            // counting what it reads.
            await HostileServer.Write(s, "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{\"ikona\": [", t);
            var filler = string.Concat(Enumerable.Repeat("{\"name\": \"logo\"}, ", 500));
            while (true) await HostileServer.Write(s, filler, t);
        });
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var errors = RunMenu(g, server.Url);
        Assert.Contains("larger than", Assert.Single(errors));
        // The answer has no end, so the run finishes only if the reader stops by itself; the extra
        // five seconds leave room for starting the scene.
        Assert.True(clock.Elapsed < ikona_skript.max_trvanie + TimeSpan.FromSeconds(5), clock.Elapsed.ToString());
        Assert.False(ikona_skript.ikona_nacitana);
    }

    [Theory]
    [InlineData("HTTPS://Example.ORG/a b", "https://example.org/a%20b")]
    [InlineData("https://play.google.com/store/apps/details?id=com.maker.one", "https://play.google.com/store/apps/details?id=com.maker.one")]
    public void The_system_is_handed_the_parsed_absolute_address(string url, string opened)
    {
        using var g = new GameFixture();
        var seen = new List<string>();
        // Replacing the opener records the address instead of starting a browser. The first case
        // shows the normalisation: scheme and host go to lower case and the space becomes %20.
        systemove_sluzby.otvarac = seen.Add;
        Assert.True(systemove_sluzby.otvor_url(url));
        Assert.Equal(opened, Assert.Single(seen));
    }
}
