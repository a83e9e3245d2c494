using Panko.Platform;
using Panko.content.hero;

namespace Panko.game;

/// <summary>The menu's summary of a hero look (name and main colours), read from the hero's own looks.</summary>
public static class hrdina_vzhlad
{
    public readonly record struct vzhlad(string meno, Color koza, Color tricko, Color nohavice, Color ciapka);

    /// <summary>The look of hero <paramref name="typ"/> (1..12); out-of-range values get the nearest.</summary>
    public static vzhlad daj(int typ)
    {
        var l = PankoLooks.Of(typ);
        var meno = char.ToUpperInvariant(l.Name[0]) + l.Name[1..];
        return new vzhlad(meno, Color.FromHex(l.Skin), Color.FromHex(l.Shirt), Color.FromHex(l.Pants),
            Color.FromHex(l.HatColor ?? l.HairColor));
    }
}
