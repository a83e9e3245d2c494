using System.Numerics;
using Panko.levels;

namespace Panko.content.level;

/// <summary>Staged starts of the vehicle test ground: the hero starts seated on a vehicle (close enough to
/// its seat that it mounts at once).</summary>
public static class VehicleGrounds
{
    public const string Vozidla = "level_vozidla";

    public static void Register()
    {
        // right beside the bike's seat: the automatic mount takes it
        LevelScenes.RegisterVariant(Vozidla + "_bike", Vozidla, new Vector2(-4.4f, 2.4f), null);
        LevelScenes.RegisterVariant(Vozidla + "_cart", Vozidla, new Vector2(-32.5f, 2.4f), null);
        LevelScenes.RegisterVariant(Vozidla + "_segway", Vozidla, new Vector2(-22, 2.4f), null);
    }
}
