using System.Numerics;
using Panko.content.palette;
using Panko.content.scenes;
using Panko.hero;
using Panko.levels;
using Xunit.Abstractions;

namespace Panko.Tests.hero;

/// <summary>
/// Standing up from a crouch or from lying under things: zones and grab bars over the hero are no roof and he
/// stands; a solid roof too low for a standing head keeps him down, even one beyond a zone.
/// </summary>
[Collection("engine")]
public class StandUpTests
{
    readonly ITestOutputHelper output;
    public StandUpTests(ITestOutputHelper output) => this.output = output;

    /// <summary>What hangs over the crawl from x = -4 to 4. Heights are over the ground; a standing head's top
    /// is 3.6 up, a crouched one's about 1.8.</summary>
    static void Over(string what)
    {
        switch (what)
        {
            case "antipadacik" or "padacik":
                Zone(Catalogue.Template(what), what, 3.4f, 2);
                break;
            case "pass-through box":
                Zone(null, what, 2.0f, 2);
                break;
            case "konzola":
                Konzola.At(new Vector2(0, 3.5f + 0.07f));
                break;
            case "low roof":
                LevelWorld.Block("roof", new Vector2(0, 3.4f + 1), new Vector2(8, 2));
                break;
            case "roof beyond a pass-through box":
                Zone(null, "box", 2.0f, 0.4f);
                LevelWorld.Block("roof", new Vector2(0, 2.8f + 1), new Vector2(8, 2));
                break;
            default: throw new ArgumentException(what);
        }
    }

    /// <summary>An 8 wide zone from <paramref name="bottom"/> up: a catalogue one, or a bare box that collides with nothing.</summary>
    static void Zone(GameObject template, string name, float bottom, float height)
    {
        var at = new Vector3(0, bottom + height / 2, 0);
        GameObject go;
        if (template != null) { go = GameObject.Instantiate(template, at); go.Transform.LocalScale = new Vector3(8, height, 1); }
        else
        {
            go = new GameObject(name);
            go.Transform.Position = at;
            var c = go.AddComponent<BoxCollider>();
            c.Size = new Vector3(8, height, 1);
            c.IsTrigger = true;
        }
        go.Name = name;
    }

    static HeroScene CrouchedUnder(string what)
    {
        var s = new HeroScene(() => Over(what));
        s.Mcs.Transform.Position = s.Mcs.Transform.Position with { X = -8 };
        s.Run(1);
        s.Hold("Down", 0, 0.1);
        s.Hold("Right", 0.5, 3);
        s.Run(5);
        Assert.Equal(1, move_controller_script.cupenie);
        Assert.InRange(s.Root.Position.X, -3.5f, 3.5f);
        return s;
    }

    void Log(HeroScene s, string what) => output.WriteLine(
        $"{what}: x {s.Root.Position.X:F2}, cupenie {move_controller_script.cupenie}, head {s.Head.Position.Y:F2}, lying {move_controller_script.spadnuty}");

    [Theory]
    [InlineData("antipadacik", true)]
    [InlineData("padacik", true)]
    [InlineData("pass-through box", true)]
    [InlineData("konzola", true)]
    [InlineData("low roof", false)]
    [InlineData("roof beyond a pass-through box", false)]
    public void Up_stands_a_crouched_hero_where_a_standing_head_has_room(string what, bool stands)
    {
        using var s = CrouchedUnder(what);
        s.Hold("Up", 0, 0.1);
        s.Run(4);
        Log(s, what);
        Assert.False(move_controller_script.spadnuty, "knocked over");
        if (stands)
        {
            Assert.Equal(0, move_controller_script.cupenie);
            Assert.False(s.Mcs.cupacik_active());
            Assert.InRange(s.Head.Position.Y, 2.9f, 3.5f);
        }
        else
        {
            Assert.Equal(1, move_controller_script.cupenie);
            Assert.True(s.Mcs.cupacik_active());
            Assert.InRange(s.Head.Position.Y, 1.2f, 1.9f);
        }
    }

    [Theory]
    [InlineData("antipadacik")]
    [InlineData("padacik")]
    [InlineData("pass-through box")]
    [InlineData("konzola")]
    public void Knocked_over_under_a_zone_or_a_bar_the_hero_gets_up_on_his_feet(string what)
    {
        using var s = CrouchedUnder(what);
        s.Hold("Up", 0, 0.1);
        s.Run(4);
        Assert.Equal(0, move_controller_script.cupenie);
        s.Mcs.do_poklaku = false;
        s.Mcs.odpadni = true;
        s.Run(0.5);
        Assert.True(move_controller_script.spadnuty);
        s.Run(12);
        Log(s, what);
        Assert.False(move_controller_script.spadnuty);
        Assert.Equal(0, move_controller_script.cupenie);
        Assert.InRange(s.Head.Position.Y, 2.9f, 3.5f);
    }
}
