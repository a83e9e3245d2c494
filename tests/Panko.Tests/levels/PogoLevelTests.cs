using Panko.game;
using Panko.vehicles;

namespace Panko.Tests.levels;

/// <summary>The pogo levels: the flood level's pogo springs high, the other's does not.</summary>
[Collection("engine")]
public class PogoLevelTests
{
    [Theory]
    [InlineData("level027", false)]
    [InlineData("level028", true)]
    public void The_pogo_springs_high_only_in_the_level_with_a_flood(string level, bool high)
    {
        using var g = new GameFixture();
        g.Start(level);
        g.RunGame(0.5);
        var pogo = GameObject.FindObjectsOfType<pogo_skript>().Single();
        Assert.Equal(high, pogo.levelka_s_vysokymi_skokami);
        Assert.Equal(high, GameObject.Find(pogo_skript.zaplava) != null);
    }
}
