namespace Panko.Platform.Audio;

/// <summary>
/// Draws a sound as a picture: time to the right, frequency up on a log scale from 40 Hz to 16 kHz, level
/// as colour from dark blue (−90 dBFS) through red to yellow-white (0 dBFS); a waveform strip on top.
/// </summary>
public static class FrequencyPicture
{
    const int Fft = 2048, Bands = 240, Strip = 60;
    const double LowHz = 40, HighHz = 16000, FloorDb = -90;

    /// <summary>RGBA pixels of the picture and its size; at most <paramref name="maxWidth"/> columns.</summary>
    public static (int width, int height, byte[] rgba) Draw(float[] samples, int rate, int maxWidth = 1600, int pixelsPerSecond = 200)
    {
        int width = Math.Clamp((int)Math.Ceiling((double)samples.Length / rate * pixelsPerSecond), 320, maxWidth);
        int height = Strip + Bands;
        var rgba = new byte[width * height * 4];
        var window = new double[Fft];
        for (int i = 0; i < Fft; i++) window[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (Fft - 1));
        double windowGain = window.Sum() / 2; // a full-scale sine reads 0 dB
        var re = new double[Fft];
        var im = new double[Fft];
        for (int x = 0; x < width; x++)
        {
            int centre = (int)((long)samples.Length * x / width);
            Array.Clear(im);
            for (int i = 0; i < Fft; i++)
            {
                int k = centre - Fft / 2 + i;
                re[i] = k >= 0 && k < samples.Length ? samples[k] * window[i] : 0;
            }
            Audio.Fft.Transform(re, im);
            for (int y = 0; y < Bands; y++)
            {
                // the band's edges on a log axis; the loudest bin in it
                double f0 = LowHz * Math.Pow(HighHz / LowHz, (double)y / Bands), f1 = LowHz * Math.Pow(HighHz / LowHz, (double)(y + 1) / Bands);
                int b0 = (int)(f0 * Fft / rate), b1 = Math.Max(b0 + 1, (int)Math.Ceiling(f1 * Fft / rate));
                double best = 0;
                for (int b = b0; b < b1 && b < Fft / 2; b++) best = Math.Max(best, re[b] * re[b] + im[b] * im[b]);
                double db = 10 * Math.Log10(best / (windowGain * windowGain) + 1e-20);
                Put(rgba, width, x, Strip + Bands - 1 - y, Heat((db - FloorDb) / -FloorDb));
            }
            // waveform strip: the peak of this column's samples, dark grey on black
            int from = (int)((long)samples.Length * x / width), to = Math.Max(from + 1, (int)((long)samples.Length * (x + 1) / width));
            float lo = 0, hi = 0;
            for (int k = from; k < to && k < samples.Length; k++) { lo = MathF.Min(lo, samples[k]); hi = MathF.Max(hi, samples[k]); }
            for (int y = 0; y < Strip; y++)
            {
                float v = 1f - 2f * (y + 0.5f) / Strip;
                bool on = v <= hi && v >= lo;
                byte c = (byte)(on ? 200 : Math.Abs(v) < 0.02f ? 60 : 15);
                Put(rgba, width, x, y, (c, c, on ? (byte)230 : c));
            }
        }
        return (width, height, rgba);
    }

    public static void Write(string path, AudioClip clip)
    {
        var (w, h, px) = Draw(clip.Samples, clip.SampleRate);
        PngWriter.Write(path, w, h, px);
    }

    static void Put(byte[] rgba, int width, int x, int y, (byte r, byte g, byte b) c)
    {
        int i = (y * width + x) * 4;
        rgba[i] = c.r; rgba[i + 1] = c.g; rgba[i + 2] = c.b; rgba[i + 3] = 255;
    }

    static (byte, byte, byte) Heat(double t)
    {
        t = Math.Clamp(t, 0, 1);
        double r = Math.Clamp(t * 2.2 - 0.5, 0, 1), g = Math.Clamp(t * 2.5 - 1.4, 0, 1), b = t < 0.35 ? 0.15 + t * 1.5 : Math.Clamp(0.67 - (t - 0.35) * 2, 0, 1) + Math.Clamp(t * 4 - 3.2, 0, 1);
        return ((byte)(r * 255), (byte)(g * 255), (byte)(Math.Min(1, b) * 255));
    }
}
