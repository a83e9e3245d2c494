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

    // one clip object per name, made on first ask; it synthesises itself on its first play (or when anything
    // asks its samples or length), once, whichever thread asks first
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, AudioClip> clips = new();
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

    /// <summary>The clip of that name (one object per name); null for an unknown name. Its samples are made
    /// when first played: <see cref="AudioClip.Ready"/> makes them now.</summary>
    public static AudioClip Build(string name)
    {
        if (name == null || !recipes.TryGetValue(name, out var recipe)) return null;
        return clips.GetOrAdd(name, n => new AudioClip(n, recipe));
    }

    /// <summary>Synthesises them all on one spare core, the music first (the menu wants it at once), while
    /// the window opens and the launch scene shows: a scene that then plays a clip finds it ready. One core,
    /// so only one clip's working buffers are held at a time; for a game with speakers only (a game
    /// without a window synthesises a clip when it first plays it).</summary>
    public static Task BuildInBackground()
        => warming ??= Task.Run(() =>
        {
            foreach (var n in Names.OrderBy(n => n.StartsWith("xmelodia") ? 0 : 1).ToArray()) Build(n).Ready();
        });

    /// <summary>Synthesises them all now.</summary>
    public static void BuildAll()
    {
        foreach (var n in Names) Build(n).Ready();
    }
}
