namespace Panko.Platform;

/// <summary>
/// The master mixer: named decibel parameters, each controlling the gain of one group of sources.
/// −80 dB or below is silence. Groups route to the parameter named group + "_volume".
/// </summary>
public sealed class AudioMixer
{
    public const string MusicGroup = "music";
    public const string SoundFxGroup = "sound_fx";
    public const string MusicVolume = "music_volume";
    public const string SoundFxVolume = "sound_fx_volume";
    /// <summary>At or below this level a group is silent.</summary>
    public const float SilenceDb = -80f;
    /// <summary>Most boost a parameter gives: the master limiter has about this much headroom, and more
    /// would only push the mix into it.</summary>
    public const float MaxDb = 6f;

    /// <summary>The mixer every <see cref="AudioSource"/> plays through.</summary>
    public static AudioMixer Master { get; } = new((MusicGroup, MusicVolume), (SoundFxGroup, SoundFxVolume));

    readonly Dictionary<string, float> parameters = new();
    readonly Dictionary<string, string> groupParameter = new();

    public AudioMixer(params (string group, string parameter)[] groups)
    {
        foreach (var (group, parameter) in groups)
        {
            groupParameter[group] = parameter;
            parameters[parameter] = 0f;
        }
    }

    public IEnumerable<string> Parameters => parameters.Keys;

    /// <summary>Sets an exposed parameter in decibels; false (and no change) for an unknown name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (name == null || !parameters.ContainsKey(name) || float.IsNaN(decibels)) return false;
        parameters[name] = decibels;
        return true;
    }

    public bool GetFloat(string name, out float decibels)
    {
        if (name != null && parameters.TryGetValue(name, out decibels)) return true;
        decibels = 0;
        return false;
    }

    /// <summary>Linear gain of a group; 1 for a source routed to no group or an unknown one.</summary>
    public float GroupGain(string group)
    {
        if (group == null || !groupParameter.TryGetValue(group, out var p)) return 1f;
        return DecibelsToGain(parameters[p]);
    }

    public static float DecibelsToGain(float decibels)
        => decibels <= SilenceDb ? 0f : MathF.Pow(10f, MathF.Min(decibels, MaxDb) / 20f);

    /// <summary>All parameters back to 0 dB.</summary>
    public void Reset()
    {
        foreach (var k in parameters.Keys.ToArray()) parameters[k] = 0f;
    }
}
