using System.Numerics;
using Panko.Platform;
using Panko.levels;

namespace Panko.content.level;

/// <summary>Staged starts of the injury test ground: the hero jumps onto the bar, is knocked off the 4 ledge, or loses limbs (down to both legs, which leaves him stuck).</summary>
public static class TestGrounds
{
    public const string Zranenia = "level_zranenia";

    public static void Register()
    {
        Stage("_vysi", new Vector2(-4.8f, 2.4f), "vysi");
        Stage("_lezi", new Vector2(11, 6.4f), "lezi");
        Stage("_rany", null, "rany");
        Stage("_bez_noh", null, "bez_noh");
        VehicleGrounds.Register();
    }

    static void Stage(string suffix, Vector2? spawn, string scena) =>
        LevelScenes.RegisterVariant(Zranenia + suffix, Zranenia, spawn, () => new GameObject("scena_zranenia").AddComponent<zranenia_ukazka>().scena = scena);
}
