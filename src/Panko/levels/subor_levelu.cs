namespace Panko.levels;

/// <summary>One saved level in a file list.</summary>
public readonly struct subor_levelu
{
    public readonly string meno;           // the level's name: the file name without ".json"
    public readonly string cesta;          // the file's full path
    public readonly DateTime zapisany_utc; // last write

    public subor_levelu(string meno, string cesta, DateTime zapisany_utc)
    {
        this.meno = meno;
        this.cesta = cesta;
        this.zapisany_utc = zapisany_utc;
    }

    /// <summary>The last write in the player's time zone, for the list's date column.</summary>
    public DateTime zapisany => zapisany_utc.ToLocalTime();
}
