namespace Panko.Tests.content.levels;

/// <summary>Level 1 as a player sees it: every piece of ground stands on the ground, none dug into the dirt.</summary>
[Collection("engine")]
public class Level001LooksTests
{
    [Fact]
    public void No_ground_piece_sinks_below_the_ground_it_stands_on()
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.Frames(2);

        var stage = GameObject.Find(Panko.game.Cesty.level.editacia);
        Assert.True(stage != null, string.Join(", ", SceneManager.ActiveScene.RootObjects.Select(r => r.Name)));
        var pieces = stage.Transform.Children
            .Where(t => t.GameObject.Name is "object_block" or "object_slope")
            .Select(t => (t.GameObject, look: t.Find("look").GameObject.GetComponent<SpriteRenderer>().Bounds.Value))
            .ToList();
        Assert.True(pieces.Count > 0, string.Join(", ", stage.Transform.Children.Select(t => t.GameObject.Name)));
        // the ground is the widest block; its top is where the dirt begins
        var ground = pieces.MaxBy(p => p.look.Width);
        float top = ground.look.Top;
        foreach (var (go, look) in pieces)
        {
            if (go == ground.GameObject || !look.OverlapsX(ground.look.Left, ground.look.Right)) continue;
            Assert.True(look.Bottom >= top - 0.02f, $"{go.Name} at {go.Transform.Position} reaches down to {look.Bottom}, the ground's top is {top}");
        }
        // the climb to the plateau is a wedge lying on the ground, not a tilted block
        Assert.Contains(pieces, p => p.GameObject.Name == "object_slope");
    }
}
