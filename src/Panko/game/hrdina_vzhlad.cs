using Panko.Platform;

namespace Panko.game;

/// <summary>The twelve hero looks by <c>typ</c>: skin, shirt, trousers and hat colours and a name.</summary>
public static class hrdina_vzhlad
{
    public readonly record struct vzhlad(string meno, Color koza, Color tricko, Color nohavice, Color ciapka);

    static readonly vzhlad[] vzhlady =
    {
        new("Panko", Color.FromHex("#f2c9a0"), Color.FromHex("#e94f37"), Color.FromHex("#3f5e8c"), Color.FromHex("#e94f37")),
        new("Ferko", Color.FromHex("#f2c9a0"), Color.FromHex("#3fa34d"), Color.FromHex("#5b3a29"), Color.FromHex("#2d6a4f")),
        new("Janko", Color.FromHex("#d9a066"), Color.FromHex("#f4d35e"), Color.FromHex("#2b2d42"), Color.FromHex("#ee964b")),
        new("Miso", Color.FromHex("#8d5a3b"), Color.FromHex("#ffffff"), Color.FromHex("#1d3557"), Color.FromHex("#e63946")),
        new("Duro", Color.FromHex("#f2c9a0"), Color.FromHex("#6a4c93"), Color.FromHex("#222222"), Color.FromHex("#ffca3a")),
        new("Robo", Color.FromHex("#b8c4cc"), Color.FromHex("#8d99ae"), Color.FromHex("#4a4e69"), Color.FromHex("#ef233c")),
        new("Zombo", Color.FromHex("#9bc27a"), Color.FromHex("#6d597a"), Color.FromHex("#355070"), Color.FromHex("#6d597a")),
        new("Pirat", Color.FromHex("#e0ac7e"), Color.FromHex("#f1faee"), Color.FromHex("#1d3557"), Color.FromHex("#111111")),
        new("Ninja", Color.FromHex("#f2c9a0"), Color.FromHex("#22223b"), Color.FromHex("#22223b"), Color.FromHex("#c1121f")),
        new("Kovboj", Color.FromHex("#d9a066"), Color.FromHex("#bc6c25"), Color.FromHex("#4a6fa5"), Color.FromHex("#7f4f24")),
        new("Hasic", Color.FromHex("#f2c9a0"), Color.FromHex("#d62828"), Color.FromHex("#f77f00"), Color.FromHex("#fcbf49")),
        new("Kral", Color.FromHex("#f2c9a0"), Color.FromHex("#7b2cbf"), Color.FromHex("#10002b"), Color.FromHex("#ffd60a")),
    };

    /// <summary>The look of hero <paramref name="typ"/> (1..12); out-of-range values get the first.</summary>
    public static vzhlad daj(int typ) => vzhlady[typ >= 1 && typ <= vzhlady.Length ? typ - 1 : 0];
}
