/*
 * Builds a level from four records, drops a crate onto a hill or a mound and checks that it
 * settles on the outline's top. The records go into the static save_load.vars before Start,
 * because the test scene builds from them.
 */
using Panko.game;
using Panko.levels;

namespace Panko.Tests.levels;

/// <summary>Terrain pieces are filled outlines that bodies stand on.</summary>
[Collection("engine")]
public class TerrainTests
{
    [Theory]
    [InlineData("terrain_hill", 0.75f)]
    [InlineData("terrain_mound", 1.5f)]
    public void A_crate_dropped_on_a_terrain_piece_comes_to_rest_on_its_top(string kind, float top)
    {
        using var g = new GameFixture();
        Assert.Contains(Catalogue.Entries, e => e.Name == kind && e.Tab == "terrain");
        // The hero gets a block of his own: 10 wide at x = -30, it ends at -25, well clear of the
        // piece and the crate at x = 0.
        save_load.vars = new[]
        {
            new vars { name = "hero", id = 1, position_x = -30, position_y = 2, scale_x = 1, scale_y = 1, scale_z = 1 },
            new vars { name = "object_block", id = 2, position_x = -30, position_y = -5, scale_x = 10, scale_y = 10, scale_z = 1 },
            new vars { name = kind, id = 3, position_x = 0, position_y = 0, scale_x = 1, scale_y = 1, scale_z = 1 },
            new vars { name = "object_crate", id = 4, position_x = 0, position_y = 4, scale_x = 1, scale_y = 1, scale_z = 1, staticc = false, density = 5 },
        };
        g.Start(LevelScenes.TestLevel);
        g.RunGame(4);
        var crate = GameObject.Find(Cesty.level.editacia).Transform.Children.Select(t => t.GameObject).First(o => o.Name == "object_crate");
        // The position is the crate's centre, half a unit above its underside. For a top of 0.75
        // the accepted heights run from 1.20 to 1.31.
        Assert.InRange(crate.Transform.Position.Y, top + 0.45f, top + 0.56f); // a contact skin apart
        var shape = GameObject.Find(Cesty.level.editacia).Transform.Children.Select(t => t.GameObject).First(o => o.Name == kind).GetComponent<PathShape>();
        Assert.NotEmpty(shape.Triangles);
    }
}
