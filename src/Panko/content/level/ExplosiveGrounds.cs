using System.Numerics;
using Panko.Platform;
using Panko.content.palette;
using Panko.levels;

namespace Panko.content.level;

/// <summary>Staged starts of the explosives test ground: the hero a safe way off the barrel that is about to blow, or
/// caught on the balloon's harpoon at the start of his ride, there or on the projectiles test ground.</summary>
public static class ExplosiveGrounds
{
    public const string Vybuchy = "level_vybuchy";

    /// <summary>Six units short of the lying barrel: outside its blast, close enough to see it.</summary>
    public static readonly Vector2 PredBarelom = new(12.5f, 2.4f);

    /// <summary>On the harpoon under the balloon: the hero is caught the moment he appears.</summary>
    public static readonly Vector2 NaBalone = new(54, 2.4f);

    /// <summary>On the projectiles test ground, between its goal and its first stopper, clear of every launcher.</summary>
    public static readonly Vector2 NadSipmi = new(-3, 2.4f);

    public const string Strely = "level_strely";

    public static void Register()
    {
        // the projectiles ground holds no harpoon of its own: one waits where the hero appears
        LevelScenes.RegisterVariant(Strely + "_balon", Strely, NadSipmi, () => Harpoon(NadSipmi - new Vector2(0, 0.2f)));
        LevelScenes.RegisterVariant(Vybuchy + "_vybuch", Vybuchy, PredBarelom, null);
        LevelScenes.RegisterVariant(Vybuchy + "_balon", Vybuchy, NaBalone, null);
    }

    static void Harpoon(Vector2 at)
    {
        var go = GameObject.Instantiate(Catalogue.Template(ExplosiveKinds.Harpoon));
        go.Name = ExplosiveKinds.Harpoon;
        Catalogue.Get(ExplosiveKinds.Harpoon).OnPlay?.Invoke(go);
        go.Transform.Position = new Vector3(at, 0);
    }
}
