using System.Numerics;
using Panko.Platform;
using Panko.levels;
using Panko.content.vehicles;
using Panko.vehicles;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>The rideable vehicles and the level pieces made for them.</summary>
public static class VehicleKinds
{
    public static IEnumerable<CatalogueEntry> All()
    {
        yield return new CatalogueEntry { Name = BikeTemplate.Name, Tab = Tab, Build = BikeTemplate.Build };
        yield return new CatalogueEntry { Name = CartTemplate.Name, Tab = Tab, Build = CartTemplate.Build };
        yield return new CatalogueEntry { Name = SegwayTemplate.Name, Tab = Tab, Build = SegwayTemplate.Build };
        yield return new CatalogueEntry { Name = PogoTemplate.Name, Tab = Tab, Build = PogoTemplate.Build };
        yield return new CatalogueEntry { Name = WagonTemplate.Name, Tab = Tab, Build = WagonTemplate.Build };
        yield return new CatalogueEntry { Name = Zabrana, Tab = Tab, Build = BuildZabrana };
        yield return new CatalogueEntry { Name = Platforma, Tab = Tab, Build = BuildPlatforma };
    }

    public const string Platforma = "platforma3D";

    /// <summary>The one-way ledge for the pogo: solid, but passable while a pogo's foot rises through it.
    /// Scale is its size (2 by 0.3 at scale 1).</summary>
    static GameObject BuildPlatforma()
    {
        var (go, p) = Root(Platforma, "poda");
        NoPhysics(p);
        Body(go);
        Box(go, new Vector2(2, 0.3f));
        Look(go, "platforma3D", new Vector2(2, 0.3f), "Default", 4);
        go.AddComponent<platforma3D>();
        return go;
    }

    public const string Tab = "vehicles";
    public const string Zabrana = "zabrana_bike";

    /// <summary>The bike barrier: a striped post whose trigger pushes riderless bikes back along its x axis
    /// (turn it by 180 to push to the left). Scale is its size.</summary>
    static GameObject BuildZabrana()
    {
        var (go, p) = Root(Zabrana);
        NoPhysics(p);
        Box(go, Vector2.One, trigger: true);
        Look(go, "zabrana_bike", Vector2.One, "Default", 5);
        go.AddComponent<zabrana_bike_skript>();
        return go;
    }
}
