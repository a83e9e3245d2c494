using System.Numerics;
using Panko.levels;

namespace Panko.content.level;

/// <summary>Staged starts of the machine test ground: the hero under the crusher, which comes down on it after 3 s.</summary>
public static class MachineGrounds
{
    public const string Stroje = "level_stroje";
    public const string Drtenie = Stroje + "_drtenie";

    public static void Register() => LevelScenes.RegisterVariant(Drtenie, Stroje, new Vector2(84f, 2.4f), null);
}
