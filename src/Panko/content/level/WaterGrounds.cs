using System.Numerics;
using Panko.levels;

namespace Panko.content.level;

/// <summary>Staged starts of the water test ground: the hero on the plank over the pool and its floating crates,
/// or dropped under the bridge into the flood, where he drowns.</summary>
public static class WaterGrounds
{
    public const string Voda = "level_voda";

    /// <summary>Under the bridge, over the flood that waits in its pit.</summary>
    public static readonly Vector2 NadZaplavou = new(46, -2.6f), NadBazenom = new(8, 2.4f);

    public static void Register()
    {
        LevelScenes.RegisterVariant(Voda + "_bazen", Voda, NadBazenom, null);
        LevelScenes.RegisterVariant(Voda + "_utopeny", Voda, NadZaplavou, null);
    }
}
