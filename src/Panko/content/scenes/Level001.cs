using System.Numerics;
using Panko.Platform;
using static Panko.content.scenes.LevelWorld;

namespace Panko.content.scenes;

/// <summary>Level 1: a short walk: flat ground, a step to jump, a low roof to crawl under, a slope up and down, three stars on the way and the goal at the far end.</summary>
public static class Level001
{
    public const string Name = "level001";

    public static void Build()
    {
        LevelShell.Build();
        Marker("border_left", new Vector2(-14, 0));
        Marker("border_right", new Vector2(60, 0));
        Marker("panko_vzor", new Vector2(-8, 2.4f));
        // spawned debris lives under "bordel"; until a hero exists the camera frames the start from here
        Marker("bordel", new Vector2(-6, 2.5f));

        Block("ground", new Vector2(23, -5f), new Vector2(80, 10));
        Block("step", new Vector2(5, 0.5f), new Vector2(3, 1f));
        // the roof of the passage leaves 2.3 units: too low to walk, enough to crawl
        Block("passage_roof", new Vector2(16, 3.4f), new Vector2(6, 2.2f));
        Block("slope", new Vector2(30.6f, 0.55f), new Vector2(10.6f, 1f)).Transform.LocalAngle = 11;
        Block("plateau", new Vector2(40.5f, 1f), new Vector2(10, 2));

        LevelPieces.Star("star1", new Vector2(2, 1.2f));
        LevelPieces.Star("star2", new Vector2(8, 1.8f));
        LevelPieces.Star("star3", new Vector2(24, 2.6f));
        LevelPieces.Goal(new Vector2(52, 1.3f));

        for (int i = 0; i < 6; i++)
            Scenery("hill" + i, i % 2 == 0 ? "hill_far" : "hill_near", new Vector2(-14 + i * 14, 0.2f), 1, "background", i % 2);
        for (int i = 0; i < 5; i++)
            Scenery("cloud" + i, "cloud", new Vector2(-10 + i * 17, 5f + (i % 2) * 1.2f), 1, "background", 2);
        LevelPieces.Swaying(Scenery("tree1", "tree", new Vector2(-4, -0.05f), 1, "background", 3));
        LevelPieces.Swaying(Scenery("tree2", "tree", new Vector2(15, -0.05f), 1.2f, "background", 3));
        LevelPieces.Swaying(Scenery("tree3", "tree", new Vector2(38, -0.05f), 0.9f, "background", 3));
        for (int i = 0; i < 12; i++)
            LevelPieces.Swaying(Scenery("bush" + i, "bush", new Vector2(-12 + i * 6.5f, -0.08f), 0.8f + (i % 3) * 0.15f, "background", 4)); // behind the hero, in front of the hills
    }
}
