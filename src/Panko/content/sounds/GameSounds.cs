using Panko.Platform;

namespace Panko.content.sounds;

/// <summary>Every clip the game plays, synthesised on first use and kept.</summary>
public static class GameSounds
{
    static readonly Dictionary<string, Func<AudioClip>> recipes = new()
    {
        ["button_over"] = UiSounds.button_over,
        ["button_click"] = UiSounds.button_click,
        ["svih3"] = EffectSounds.svih3,
        ["potlesk1"] = EffectSounds.potlesk1,
        ["hit01"] = EffectSounds.hit01,
        ["coin"] = EffectSounds.coin,
        ["xmelodia1"] = MusicLoops.xmelodia1,
        ["xmelodia2"] = MusicLoops.xmelodia2,
        ["melodia3_1"] = Jingles.melodia3_1,
        ["melodia3_2"] = Jingles.melodia3_2,
        ["footstep01"] = HeroSounds.footstep01,
        ["footstep02"] = HeroSounds.footstep02,
        ["telo_hit01"] = HeroSounds.telo_hit01,
        ["mjump01"] = HeroSounds.mjump01,
        ["fjump01"] = HeroSounds.fjump01,
        ["coin_well_done"] = WinSounds.coin_well_done,
        ["respawn"] = WinSounds.respawn,
        ["positivewin"] = WinSounds.positivewin,
        ["star_3"] = WinSounds.star_3,
        ["vybuch_big"] = WinSounds.vybuch_big,
        ["xmelodia4"] = WinSounds.xmelodia4,
    };

    static readonly Dictionary<string, AudioClip> built = new();

    static GameSounds()
    {
        foreach (var (name, recipe) in GoreSounds.All()) recipes[name] = recipe;
    }

    public static IReadOnlyCollection<string> Names => recipes.Keys;

    public static bool Exists(string name) => name != null && recipes.ContainsKey(name);

    /// <summary>The clip of that name (built once); null for an unknown name.</summary>
    public static AudioClip Build(string name)
    {
        if (name == null) return null;
        lock (built)
        {
            if (built.TryGetValue(name, out var clip)) return clip;
            if (!recipes.TryGetValue(name, out var recipe)) return null;
            return built[name] = recipe();
        }
    }

    /// <summary>Builds them all (at start-up, so the first play does not stall).</summary>
    public static void BuildAll()
    {
        foreach (var n in Names) Build(n);
    }
}
