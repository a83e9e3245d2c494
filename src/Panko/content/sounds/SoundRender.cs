using Panko.Platform;
using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>
/// <c>--render-sounds DIR</c>: every clip as a WAV and a spectrogram, the mixes of a hard fall and of the
/// score count-up likewise, and a table of measurements, so the sound can be judged outside the game.
/// </summary>
public static class SoundRender
{
    public static IEnumerable<AudioClip> Mixes()
    {
        yield return SoundMixes.Render("mix_hard_fall", SoundMixes.HardFall(), 4.5);
        yield return SoundMixes.Render("mix_count_up", SoundMixes.CountUp(), 3.5);
    }

    public static void Run(string folder, TextWriter log)
    {
        Directory.CreateDirectory(folder);
        var lines = new List<string>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (var n in GameSounds.Names.Order())
        {
            double before = clock.Elapsed.TotalMilliseconds;
            GameSounds.Build(n);
            lines.Add($"built {n} in {clock.Elapsed.TotalMilliseconds - before:0} ms");
        }
        lines.Add($"built everything in {clock.Elapsed.TotalMilliseconds:0} ms");
        lines.Add(ClipMeasure.Header);
        foreach (var clip in GameSounds.Names.Order().Select(GameSounds.Build).Concat(Mixes()))
        {
            WavFile.Write(clip, Path.Combine(folder, clip.Name + ".wav"));
            FrequencyPicture.Write(Path.Combine(folder, clip.Name + ".png"), clip);
            lines.Add(ClipMeasure.Of(clip).ToString());
        }
        File.WriteAllLines(Path.Combine(folder, "measures.txt"), lines);
        foreach (var l in lines) log.WriteLine(l);
    }
}
