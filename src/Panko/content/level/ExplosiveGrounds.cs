using System.Numerics;
using Panko.levels;

namespace Panko.content.level;

/// <summary>Staged starts of the explosives test ground: the hero a safe way off the barrel that is about to blow, or
/// caught on the balloon's harpoon at the start of his ride.</summary>
public static class ExplosiveGrounds
{
    public const string Vybuchy = "level_vybuchy";

    /// <summary>Six units short of the lying barrel: outside its blast, close enough to see it.</summary>
    public static readonly Vector2 PredBarelom = new(12.5f, 2.4f);

    /// <summary>On the harpoon under the balloon: the hero is caught the moment he appears.</summary>
    public static readonly Vector2 NaBalone = new(54, 2.4f);

    public static void Register()
    {
        LevelScenes.RegisterVariant(Vybuchy + "_vybuch", Vybuchy, PredBarelom, null);
        LevelScenes.RegisterVariant(Vybuchy + "_balon", Vybuchy, NaBalone, null);
    }
}
