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

    // each clip is built once, by whichever thread asks first; others asking meanwhile wait for that one
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<AudioClip>> built = new();
    static Task warming;

    static GameSounds()
    {
        foreach (var (name, recipe) in GoreSounds.All()) recipes[name] = recipe;
        foreach (var (name, recipe) in HazardSounds.All()) recipes[name] = recipe;
        foreach (var (name, recipe) in ExplosiveSounds.All()) recipes[name] = recipe;
        foreach (var (name, recipe) in WaterSounds.All()) recipes[name] = recipe;
        foreach (var (name, recipe) in MachineSounds.All()) recipes[name] = recipe;
        foreach (var (name, recipe) in VehicleSounds.All()) recipes[name] = recipe;
        foreach (var (name, recipe) in ProjectileSounds.All()) recipes[name] = recipe;
    }

    public static IReadOnlyCollection<string> Names => recipes.Keys;

    public static bool Exists(string name) => name != null && recipes.ContainsKey(name);

    /// <summary>The clip of that name (built once); null for an unknown name. Waits while another thread
    /// is building it.</summary>
    public static AudioClip Build(string name)
    {
        if (name == null || !recipes.TryGetValue(name, out var recipe)) return null;
        return built.GetOrAdd(name, _ => new Lazy<AudioClip>(recipe, LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Builds them all on the spare cores, the music first (it takes longest and the menu wants it
    /// at once), while the launch scene shows: a scene that then asks for its clips finds them ready.</summary>
    public static Task BuildInBackground()
        => warming ??= Task.Run(() => Parallel.ForEach(Names.OrderBy(n => n.StartsWith("xmelodia") ? 0 : 1), n => Build(n)));

    /// <summary>Builds them all now.</summary>
    public static void BuildAll()
    {
        foreach (var n in Names) Build(n);
    }
}
