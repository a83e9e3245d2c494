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
        // the cart has a lane of its own, a shelf over the wagon's track with a flag of its own: on the ground the
        // riderless pogo, segway and bike fill the only lane
        LevelScenes.RegisterVariant(Vozidla + "_cart", Vozidla, new Vector2(95.5f, 8.4f), null);
        // the segway has a lane of its own behind the wall at the far left, with a flag of its own: the ground's
        // own segway, the one its route rides, has the parked bike straight ahead of it
        LevelScenes.RegisterVariant(Vozidla + "_segway", Vozidla, new Vector2(-82, 2.4f), null);
        LevelScenes.RegisterVariant(Vozidla + "_pogo", Vozidla, new Vector2(-29.1f, 2.4f), null);
        // beside the broken cart that lies tipped at the far left: it shows no arrow and does not mount
        LevelScenes.RegisterVariant(Vozidla + "_rozbity", Vozidla, new Vector2(-40.5f, 2.4f), null);
        // standing in the wagon, which drives off on its own after a second
        LevelScenes.RegisterVariant(Vozidla + "_vozik", Vozidla, new Vector2(104, 3.15f), null);
    }
}
