namespace Panko.Platform;

/// <summary>Writes a clip as a 16-bit mono WAV file, for listening to synthesised sounds outside the game.</summary>
public static class WavFile
{
    public static void Write(AudioClip clip, string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = clip.SampleCount * 2;
        w.Write("RIFF"u8);
        w.Write(36 + bytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);            // PCM
        w.Write((short)1);            // mono
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2); // bytes per second
        w.Write((short)2);            // block align
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (var s in clip.Samples) w.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
