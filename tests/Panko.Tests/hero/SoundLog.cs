/*
 * Counts clip starts by comparing each audio source's number of playing voices with the one at the
 * previous Sample, so Sample must be called regularly while the game runs.
 */
using Panko.hero;

namespace Panko.Tests.hero;

/// <summary>Counts the clips the hero's sound player starts, sampled every frame from its sources' voices.</summary>
public sealed class SoundLog
{
    readonly Dictionary<AudioSource, int> voices = new();
    public Dictionary<string, int> Starts { get; } = new();

    public SoundLog(move_controller_script mcs)
    {
        // Voices already playing form the baseline and are not counted as starts.
        foreach (var a in mcs.ps.GameObject.GetComponentsInChildren<AudioSource>(true)) voices[a] = a.PlayingVoices;
    }

    public void Sample()
    {
        foreach (var a in voices.Keys.ToList())
        {
            int n = a.PlayingVoices;
            // A rise from 1 to 3 adds two starts; a fall only lowers the baseline.
            if (n > voices[a]) Starts[a.Name] = Count(a.Name) + n - voices[a];
            voices[a] = n;
        }
    }

    public int Count(string clip) => Starts.TryGetValue(clip, out var n) ? n : 0;
    public int CountPrefix(string prefix) => Starts.Where(kv => kv.Key.StartsWith(prefix, StringComparison.Ordinal)).Sum(kv => kv.Value);
    public override string ToString() => string.Join(", ", Starts.Select(kv => kv.Key + "×" + kv.Value));
}
