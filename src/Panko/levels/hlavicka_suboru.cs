namespace Panko.levels;

/// <summary>
/// What the "//" header lines of one level file say, for its row in a file list. Each value comes with a flag
/// saying whether the file had its line: a list that shows, for a file without one, the value last read from
/// another file keeps its own values and lets <see cref="pouzi_na"/> overwrite only those the file gives.
/// </summary>
public struct hlavicka_suboru
{
    public bool ma_rating;
    public float rating;
    public bool ma_played;
    public int played;       // play count
    public bool ma_author;
    public string author;

    /// <summary>Copies the values this file gives over <paramref name="rating"/>, <paramref name="played"/> and <paramref name="author"/>.</summary>
    public readonly void pouzi_na(ref float rating, ref int played, ref string author)
    {
        if (ma_rating) rating = this.rating;
        if (ma_played) played = this.played;
        if (ma_author) author = this.author;
    }
}
