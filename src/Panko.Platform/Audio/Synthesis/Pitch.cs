/*
 * Parses a note name into a MIDI number, then converts that to Hz, where twelve semitones double
 * the frequency.
 */
namespace Panko.Platform.Audio;

/// <summary>Note names and MIDI numbers to frequencies (equal temperament, A4 = 440 Hz).</summary>
public static class Pitch
{
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>"C4", "F#3", "Bb5" to a MIDI number (C4 = 60).</summary>
    public static int Midi(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new FormatException("empty note name");
        int step = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"bad note '{name}'"),
        };
        int i = 1;
        // Accidentals stack, and only a lowercase b after the letter is a flat: "Bb5" gives step
        // 10, so 82.
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            step += name[i] == '#' ? 1 : -1;
            i++;
        }
        // A leading sign allows octaves below zero ("C-1" is 0); a missing octave throws.
        if (!int.TryParse(name.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"bad octave in '{name}'");
        // The step may leave 0..11 and cross the octave: "Cb4" is 59.
        return (octave + 1) * 12 + step;
    }

    public static double Hz(string name) => Hz(Midi(name));
}
