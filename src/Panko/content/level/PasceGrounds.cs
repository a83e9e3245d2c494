using System.Numerics;
using Panko.levels;

namespace Panko.content.level;

/// <summary>Staged starts of the hazards test ground: the hero drops onto the spikes, into the bear trap, or onto the saw.</summary>
public static class PasceGrounds
{
    public const string Pasce = "level_pasce";

    /// <summary>Where each staged hero drops from: over the spikes, the trap and the first saw.</summary>
    public static readonly Vector2 NadSpikes = new(4, 3.6f), NadPascou = new(33.6f, 2.6f), NadPilou = new(18.0f, 3.9f);

    public static void Register()
    {
        Stage("_napichnuty", NadSpikes);
        Stage("_chyteny", NadPascou);
        Stage("_rozrezany", NadPilou);
    }

    static void Stage(string suffix, Vector2 spawn) =>
        LevelScenes.RegisterVariant(Pasce + suffix, Pasce, spawn, () => new Platform.GameObject("scena_pasce").AddComponent<pasce_ukazka>());
}
