namespace Panko.levels;

/// <summary>A level file read whole, or the reason it was refused: exactly one of the two is set.</summary>
public readonly struct nacitany_level
{
    public readonly vars[] zaznamy;
    public readonly string chyba;

    nacitany_level(vars[] zaznamy, string chyba)
    {
        this.zaznamy = zaznamy;
        this.chyba = chyba;
    }

    public bool uspech => chyba == null;

    public static nacitany_level ok(vars[] zaznamy) => new(zaznamy ?? throw new ArgumentNullException(nameof(zaznamy)), null);
    public static nacitany_level zle(string chyba) => new(null, string.IsNullOrEmpty(chyba) ? "invalid file" : chyba);
}
