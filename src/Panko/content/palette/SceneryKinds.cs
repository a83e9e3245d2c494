/*
 * Turns a table of pictures into catalogue entries whose Build delegates make a fresh template per
 * call. A new picture needs only a new row, since All() walks the table and Picture() builds from
 * the row's values.
 */
using System.Numerics;
using Panko.Platform;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>Scenery: pictures with no physics, behind the hero. Plants sway in the wind, out of step.</summary>
internal static class SceneryKinds
{
    public const string Tab = "scenery";

    /// <summary>
    /// The order column is the sorting order inside the "background" layer: 0 for the far hill up
    /// to 5 for flowers, all below the sign's 6.
    /// </summary>
    static readonly (string kind, string sprite, int order, bool sways)[] Pictures =
    {
        ("object_hill_far", "hill_far", 0, false),
        ("object_hill_near", "hill_near", 1, false),
        ("object_cloud", "cloud", 2, false),
        ("object_tree", "tree", 3, true),
        ("object_bush", "bush", 4, true),
        ("object_pine", "pine", 3, true),
        ("object_rock", "rock", 4, false),
        ("object_fence", "fence", 4, false),
        ("object_flowers", "flowers", 5, true),
        ("object_mushroom", "mushroom", 5, false),
    };

    public static IEnumerable<CatalogueEntry> All()
    {
        // The deconstructed variables are new in each iteration, so every delegate keeps its own
        // row even when called after the loop ends.
        foreach (var (kind, sprite, order, sways) in Pictures)
            yield return new CatalogueEntry { Name = kind, Tab = Tab, Build = () => Picture(kind, sprite, order, sways) };
    }

    static GameObject Picture(string kind, string sprite, int order, bool sways)
    {
        var (go, p) = Root(kind);
        NoPhysics(p);
        p.moj_keep_ratio = true;
        Sprite(go, sprite, "background", order);
        if (sways) Panko.content.scenes.LevelPieces.Swaying(go);
        return go;
    }
}
