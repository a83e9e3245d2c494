using Panko.levels;
using Panko.content.vehicles;

namespace Panko.content.palette;

/// <summary>The rideable vehicles and the level pieces made for them.</summary>
public static class VehicleKinds
{
    public static IEnumerable<CatalogueEntry> All()
    {
        yield return new CatalogueEntry { Name = BikeTemplate.Name, Tab = "vehicles", Build = BikeTemplate.Build };
    }
}
