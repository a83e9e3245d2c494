namespace Panko.Platform.Audio;

/// <summary>
/// Numbers that say how a clip will sound on a small speaker and in the mix: peak, loudness, silence at the
/// ends, clicks, the loop seam and how much of the energy lies above a frequency.
/// </summary>
public readonly record struct ClipMeasure(
    string Name, double Seconds, float PeakDb, float LoudestDb, float FirstSample, float LastSample,
    float Seam, int Clicks, double TrailingSilence, double ShareAbove200, float RmsLevelDb)
{
    /// <summary>Below this (−60 dBFS) a sample counts as silence.</summary>
    public const float SilenceLevel = 0.001f;
    /// <summary>The window of <see cref="LoudestDb"/>: about how long the ear takes to judge loudness.</summary>
    public const double LoudnessWindow = 0.4;

    public static ClipMeasure Of(AudioClip clip)
    {
        var s = clip.Samples;
        float peak = 0;
        foreach (var x in s) peak = MathF.Max(peak, MathF.Abs(x));
        return new ClipMeasure(clip.Name, clip.Length, Db(peak), LoudestWindowDb(s, clip.SampleRate),
            s.Length > 0 ? s[0] : 0, s.Length > 0 ? s[^1] : 0, s.Length > 1 ? MathF.Abs(s[0] - s[^1]) : 0,
            CountClicks(s, clip.SampleRate), TrailingSilenceOf(s, clip.SampleRate), ShareAbove(s, clip.SampleRate, 200), RmsDb(s));
    }

    public static float Db(double level) => level <= 1e-9 ? -180f : (float)(20 * Math.Log10(level));

    /// <summary>RMS level in dBFS of the whole clip: how loud a music bed sits.</summary>
    public static float RmsDb(float[] s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * (double)x;
        return Db(Math.Sqrt(sum / Math.Max(1, s.Length)));
    }

    /// <summary>RMS level in dBFS of the loudest <see cref="LoudnessWindow"/> (the whole clip when shorter).</summary>
    public static float LoudestWindowDb(float[] s, int rate)
    {
        int w = Math.Min(s.Length, (int)(LoudnessWindow * rate));
        if (w == 0) return -180f;
        double sum = 0, best = 0;
        for (int i = 0; i < s.Length; i++)
        {
            sum += s[i] * (double)s[i];
            if (i >= w) sum -= s[i - w] * (double)s[i - w];
            if (i >= w - 1) best = Math.Max(best, sum);
        }
        return Db(Math.Sqrt(Math.Max(0, best) / w));
    }

    /// <summary>Jumps of more than a quarter of full scale between two samples out of near-silence (5 ms
    /// around it quieter than −26 dBFS): what a cut or a missing ramp sounds like.</summary>
    public static int CountClicks(float[] s, int rate)
    {
        int half = rate / 200, clicks = 0;
        for (int i = 1; i < s.Length; i++)
        {
            if (MathF.Abs(s[i] - s[i - 1]) <= 0.25f) continue;
            double sum = 0;
            int from = Math.Max(0, i - half), to = Math.Min(s.Length, i + half);
            for (int k = from; k < to; k++) if (k != i && k != i - 1) sum += s[k] * (double)s[k];
            if (Math.Sqrt(sum / Math.Max(1, to - from - 2)) < 0.05) clicks++;
        }
        return clicks;
    }

    /// <summary>Seconds after the last sample that is not silence.</summary>
    public static double TrailingSilenceOf(float[] s, int rate)
    {
        int last = s.Length - 1;
        while (last >= 0 && MathF.Abs(s[last]) < SilenceLevel) last--;
        return (double)(s.Length - 1 - last) / rate;
    }

    /// <summary>Share 0..1 of the clip's energy above <paramref name="hz"/>, summed over blocks of about
    /// 1.5 s (a long loop is not transformed in one piece).</summary>
    public static double ShareAbove(float[] s, int rate, double hz)
    {
        const int block = 65536;
        int n = Math.Min(block, Fft.NextPowerOfTwo(Math.Max(2, s.Length)));
        var re = new double[n];
        var im = new double[n];
        int cut = (int)Math.Round(hz * n / rate);
        double total = 0, above = 0;
        for (int from = 0; from < s.Length; from += n)
        {
            Array.Clear(re);
            Array.Clear(im);
            for (int i = 0; i < n && from + i < s.Length; i++) re[i] = s[from + i];
            Fft.Transform(re, im);
            for (int k = 1; k < n / 2; k++)
            {
                double e = re[k] * re[k] + im[k] * im[k];
                total += e;
                if (k >= cut) above += e;
            }
        }
        return total <= 0 ? 0 : above / total;
    }

    public static string Header => "clip                        s   peak dB  loud dB   first     last      seam   clicks  tail s  >200Hz  rms dB";

    public override string ToString()
        => $"{Name,-24} {Seconds,6:0.00} {PeakDb,8:0.0} {LoudestDb,8:0.0} {FirstSample,8:0.0000} {LastSample,8:0.0000} {Seam,9:0.00000} {Clicks,6} {TrailingSilence,7:0.00} {ShareAbove200,7:P0} {RmsLevelDb,7:0.0}";
}
