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
        yield return new CatalogueEntry { Name = Zabrana, Tab = Tab, Build = BuildZabrana };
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
