using Panko.Platform;

namespace Panko.content.sounds;

/// <summary>
/// Moments of play mixed through the real voice mixer at the levels the game uses: what the player hears
/// when several sounds meet, for measuring the mix and drawing it.
/// </summary>
public static class SoundMixes
{
    /// <summary>One sound started at a moment of a mix.</summary>
    public readonly record struct Cue(double At, string Clip, float Gain, float Pitch = 1f, bool Loop = false);

    static float FxGain => AudioMixer.DecibelsToGain(game._menu.zmena_decibelov_sound_fx);
    static float MusicGain => AudioMixer.DecibelsToGain(game._menu.zmena_decibelov_music);

    /// <summary>A hard fall over the level music: the scream, the landing with eight limb hits, the cry,
    /// the bone and the blood of a limb tearing off.</summary>
    public static IReadOnlyList<Cue> HardFall()
    {
        float hero = SoundLevels.HeroVolume * FxGain;
        var cues = new List<Cue>
        {
            new(0, "xmelodia2", SoundLevels.SceneVolume("xmelodia2") * MusicGain, Loop: true),
            new(0.5, "falling01", hero),
            new(2.3, "telo_hit01", hero),
        };
        string[] limbs = { "telo_hit02", "telo_hit03", "telo_hit04", "telo_hit01" };
        for (int i = 0; i < 8; i++) cues.Add(new(2.3 + 0.03 * i, limbs[i % limbs.Length], hero, 1f + 0.04f * (i % 3 - 1)));
        cues.Add(new(2.32, "mhurt03", hero));
        cues.Add(new(2.34, "kost01", hero));
        cues.Add(new(2.35, "blood02", hero));
        cues.Add(new(2.36, "striekanie01", hero));
        return cues;
    }

    /// <summary>The score counting up: the completion screen asks for a coin every <paramref name="every"/>
    /// real seconds, and the source lets through only what its gap allows.</summary>
    public static IReadOnlyList<Cue> CountUp(double seconds = 3, double every = 1 / 45.0)
    {
        float gain = SoundLevels.SceneVolume("coin_well_done") * FxGain;
        double gap = SoundLevels.ShotGap("coin_well_done"), last = double.NegativeInfinity;
        var cues = new List<Cue>();
        for (double t = 0; t < seconds; t += every)
        {
            if (t - last < gap) continue;
            last = t;
            cues.Add(new(t, "coin_well_done", gain));
        }
        return cues;
    }

    /// <summary>Mixes <paramref name="cues"/> for <paramref name="seconds"/> through a fresh voice mixer.</summary>
    public static AudioClip Render(string name, IReadOnlyList<Cue> cues, double seconds)
    {
        var mixer = new VoiceMixer();
        var output = new float[(int)(seconds * mixer.OutputRate)];
        int done = 0;
        foreach (var c in cues.OrderBy(c => c.At))
        {
            int at = Math.Min(output.Length, (int)(c.At * mixer.OutputRate));
            if (at > done) { mixer.Render(output.AsSpan(done, at - done)); done = at; }
            mixer.Play(GameSounds.Build(c.Clip), c.Gain, c.Pitch, c.Loop);
        }
        if (done < output.Length) mixer.Render(output.AsSpan(done));
        return new AudioClip(name, output, mixer.OutputRate);
    }
}
