using Panko.Platform;

namespace Panko.content.sounds;

/// <summary>
/// How loud and how varied each sound plays from its source: the one table the scenes, the hero and the
/// rendered mixes share, so the balance between music, the hero's sounds and the menus is set in one place.
/// </summary>
static class SoundLevels
{
    /// <summary>Volume of a sound's source in a scene's sound player.</summary>
    internal static float SceneVolume(string name) => IsLoop(name) ? MusicBedVolume : IsMusic(name) ? 0.6f : 0.9f;

    // the music is a bed under play: about 6 dB under the hero's landings, hits and cries
    const float MusicBedVolume = 0.35f;

    /// <summary>Volume of a sound's source on the hero's head.</summary>
    internal const float HeroVolume = 0.8f;

    /// <summary>Real seconds a sound's source waits between two one-shots (0: none).</summary>
    internal static float ShotGap(string name) => name == "coin_well_done" ? 1f / 12 : 0f;

    // impacts and steps: each play a little higher or lower and louder or softer, as no two steps are alike
    static bool Varies(string name)
        => name.StartsWith("footstep") || name.StartsWith("telo_hit") || name.StartsWith("blood") || name.StartsWith("kost") || name == "vybuch_big";

    internal const float PitchSpread = 0.05f, VolumeSpreadDb = 2f;

    internal static bool IsMusic(string name) => name.StartsWith("xmelodia") || name.StartsWith("melodia");

    internal static bool IsLoop(string name) => name.StartsWith("xmelodia");

    /// <summary>Sets up a source for a sound: clip, group, loop, volume and how each play varies.</summary>
    internal static AudioSource Configure(AudioSource src, string name, float volume)
    {
        src.Clip = GameSounds.Build(name);
        bool music = IsMusic(name);
        src.Loop = IsLoop(name);
        src.MixerGroup = music ? AudioMixer.MusicGroup : AudioMixer.SoundFxGroup;
        src.Volume = volume;
        src.MinShotGap = ShotGap(name);
        if (Varies(name))
        {
            src.PitchSpread = PitchSpread;
            src.VolumeSpreadDb = VolumeSpreadDb;
        }
        return src;
    }
}
