namespace Panko.Platform.Audio;

/// <summary>The first three formants of a vowel in Hz (an adult's; a smaller body scales them up).</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(800, 1200, 2500);
    public static readonly Vowel O = new(500, 850, 2450);
    public static readonly Vowel U = new(330, 750, 2350);
    public static readonly Vowel E = new(530, 1850, 2500);
    public static readonly Vowel Uh = new(600, 1150, 2450);

    public static Vowel Lerp(Vowel a, Vowel b, float k)
        => new(a.F1 + (b.F1 - a.F1) * k, a.F2 + (b.F2 - a.F2) * k, a.F3 + (b.F3 - a.F3) * k);
}
