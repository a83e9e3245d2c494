using System.Numerics;
using Panko.Platform;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>What a level is made of: ground blocks and ramps (static), planks and crates (bodies that can move).</summary>
internal static class GroundKinds
{
    public const string Tab = "blocks";
    public const string GroundLayer = "ground";

    public static IEnumerable<CatalogueEntry> All()
    {
        yield return new CatalogueEntry { Name = "object_block", Tab = Tab, Build = Block };
        yield return new CatalogueEntry { Name = "object_slope", Tab = Tab, Build = Slope };
        yield return new CatalogueEntry { Name = "object_plank", Tab = Tab, Build = Plank };
        yield return new CatalogueEntry { Name = "object_crate", Tab = Tab, Build = Crate };
    }

    /// <summary>Solid ground, 1 by 1 at scale 1: its scale is its size. Grass keeps its own height on top.</summary>
    static GameObject Block()
    {
        var (go, p) = Root("object_block", "poda");
        p.ukaz_static = false;   // ground stays where it is put
        p.ukaz_soft = true;
        Box(go, Vector2.One);
        Look(go, "ground_block", Vector2.One, GroundLayer);
        var grass = Look(go, "grass_top", new Vector2(1, Art.Get("grass_top").WorldSize.Y), GroundLayer, 1, "grass");
        grass.GameObject.AddComponent<trava_skript>();
        return go;
    }

    /// <summary>A ramp rising to the right over 1 by 1 at scale 1; mirror it for one rising to the left.</summary>
    static GameObject Slope()
    {
        var (go, p) = Root("object_slope", "poda");
        p.ukaz_static = false;
        p.ukaz_soft = true;
        go.AddComponent<PolygonCollider>().Points = new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f) };
        Look(go, "slope", Vector2.One, GroundLayer);
        return go;
    }

    /// <summary>A wooden plank, 1 by 1 at scale 1 (scale it long and thin): the body hinge and slider joints move.</summary>
    static GameObject Plank()
    {
        var (go, p) = Root("object_plank", "poda");
        p.ukaz_soft = true;
        Body(go);
        Box(go, Vector2.One);
        Look(go, "plank", Vector2.One, GroundLayer, 2);
        return go;
    }

    /// <summary>A wooden crate; with static off the hero can push it.</summary>
    static GameObject Crate()
    {
        var (go, p) = Root("object_crate", "poda");
        p.ukaz_soft = true;
        p.moj_keep_ratio = true;
        Body(go);
        Box(go, Vector2.One);
        Look(go, "crate", Vector2.One, GroundLayer, 2);
        return go;
    }
}
