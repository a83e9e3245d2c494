using System.Numerics;
using Panko.levels;

namespace Panko.content.level;

/// <summary>Staged starts of the explosives test ground: the hero a safe way off the barrel that is about to blow.</summary>
public static class ExplosiveGrounds
{
    public const string Vybuchy = "level_vybuchy";

    /// <summary>Six units short of the lying barrel: outside its blast, close enough to see it.</summary>
    public static readonly Vector2 PredBarelom = new(12.5f, 2.4f);

    public static void Register()
    {
        LevelScenes.RegisterVariant(Vybuchy + "_vybuch", Vybuchy, PredBarelom, null);
    }
}
