using System.Numerics;
using Panko.levels;

namespace Panko.content.level;

/// <summary>Staged starts of the projectiles test ground: arrows shot into the hero, or the hero dropped into the
/// reach of the cannon, the minigun or the rocket, or an exploding arrow bursting in the ground in front of him.</summary>
public static class StrelyGrounds
{
    public const string Strely = "level_strely";

    /// <summary>Out of every launcher's reach; before the cannon, the minigun and the rocket.</summary>
    public static readonly Vector2 PredSipmi = new(0, 2.4f), PredDelom = new(31, 2.4f), PredMinigunom = new(49, 2.4f), PodRaketou = new(61, 2.4f);

    public static void Register()
    {
        Stage("_sipy", PredSipmi, "sipy");
        Stage("_delo", PredDelom, null);
        Stage("_minigun", PredMinigunom, null);
        Stage("_raketa", PodRaketou, null);
        Stage("_vybusny", PredSipmi, "vybusny");
    }

    static void Stage(string suffix, Vector2 spawn, string scena) =>
        LevelScenes.RegisterVariant(Strely + suffix, Strely, spawn, () => new Platform.GameObject("scena_strely").AddComponent<strely_ukazka>().scena = scena);
}
