namespace Panko.Platform.Backends.Raylib;

/// <summary>
/// The textures made from sprites, each kept in its sprite's backend handle, and which of them may go:
/// a big one whose sprite no scene has held or drawn for a while, or not since another scene took over,
/// is let go (its sprite paints it again, the same, if it is wanted later). Small ones stay: painting them again would cost a frame more than
/// their memory is worth. Knows nothing of GL, so it can be checked without a window.
/// </summary>
internal sealed class TextureCache<T>
{
    sealed class Entry
    {
        public TextureCache<T> Owner;
        public Sprite Sprite;
        public T Texture;
        public long Bytes;
        public int DrawnFrame;
    }

    readonly List<Entry> entries = new();

    public TextureCache(long releaseBytes, int releaseFrames, int settleFrames)
    {
        ReleaseBytes = releaseBytes;
        ReleaseFrames = releaseFrames;
        SettleFrames = settleFrames;
    }

    /// <summary>Textures of at least this many bytes of pixels may be let go.</summary>
    public long ReleaseBytes { get; }
    /// <summary>After this many frames with their sprite neither drawn nor held by a renderer.</summary>
    public int ReleaseFrames { get; }
    /// <summary>Or after this many frames of a new scene that has not used them: what the scene before
    /// showed goes as soon as the new one has shown what it holds.</summary>
    public int SettleFrames { get; }

    public int Count => entries.Count;
    public long Bytes { get { long b = 0; foreach (var e in entries) b += e.Bytes; return b; } }

    static long SizeOf(Sprite s) => (long)s.Width * s.Height * 4;

    /// <summary>Whether <paramref name="sprite"/> may lose its texture while unused (the size rule alone).</summary>
    public bool Releasable(Sprite sprite) => sprite.Repaintable && SizeOf(sprite) >= ReleaseBytes;

    /// <summary>The sprite's texture if it has one here, noting that it is drawn in <paramref name="frame"/>.</summary>
    public bool TryGet(Sprite sprite, int frame, out T texture)
    {
        if (sprite.Handle is Entry e && e.Owner == this)
        {
            e.DrawnFrame = frame;
            texture = e.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    /// <summary>Keeps <paramref name="texture"/> as the sprite's; its painted pixels are let go.</summary>
    public void Add(Sprite sprite, T texture, int frame)
    {
        var e = new Entry { Owner = this, Sprite = sprite, Texture = texture, Bytes = SizeOf(sprite), DrawnFrame = frame };
        entries.Add(e);
        sprite.Handle = e;
        sprite.MarkUploaded();
    }

    /// <summary>Lets go of the big textures unused for <see cref="ReleaseFrames"/> frames up to
    /// <paramref name="frame"/>, or unused since the scene that became active at <paramref name="sceneFrame"/>
    /// once it has run <see cref="SettleFrames"/>; returns how many.</summary>
    public int ReleaseUnused(int frame, int sceneFrame, Action<T> unload)
    {
        int released = 0;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (!Releasable(e.Sprite)) continue;
            int last = Math.Max(e.DrawnFrame, e.Sprite.HeldFrame);
            bool idle = frame - last >= ReleaseFrames;
            bool left = last < sceneFrame && frame - sceneFrame >= SettleFrames;
            if (!idle && !left) continue;
            unload(e.Texture);
            e.Sprite.ForgetTexture();
            entries.RemoveAt(i);
            released++;
        }
        return released;
    }

    /// <summary>Unloads every texture and leaves no sprite pointing at one (a later window uploads afresh).</summary>
    public void Clear(Action<T> unload)
    {
        foreach (var e in entries)
        {
            unload(e.Texture);
            e.Sprite.ForgetTexture();
        }
        entries.Clear();
    }
}
