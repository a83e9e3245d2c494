using RL = Raylib_cs;

namespace Panko.Platform.Backends.Raylib;

/// <summary>
/// Uploads sprites to textures on first use (or when painted ahead): premultiplied alpha, mipmaps, trilinear
/// filtering. Once uploaded, a sprite's own pixels are let go: the texture is the only copy the game needs.
/// A big texture no running scene has used for a second is let go too (see <see cref="TextureCache{T}"/>):
/// under a software GL driver every texture lives in the game's own memory, and the title's sky, the menu's
/// hills and the levels' backdrops are each only ever seen in some scenes.
/// </summary>
internal static class RaylibTextures
{
    /// <summary>Pixels painted ahead that may wait for their upload at once.</summary>
    const long WaitingLimit = 8L << 20;
    /// <summary>Textures of this many bytes of pixels or more are let go while unused: only a handful of
    /// backdrops and title art, which the frame that needs them again can paint.</summary>
    internal const long ReleaseBytes = 2L << 20;
    const int ReleaseFrames = 120;

    static readonly TextureCache<RL.Texture2D> cache = new(ReleaseBytes, ReleaseFrames);
    static readonly UploadQueue offered = new(WaitingLimit);
    static readonly Action<Sprite> upload = s => Get(s);
    static readonly Action<RL.Texture2D> unload = RL.Raylib.UnloadTexture;

    /// <summary>Whether painting ahead should paint <paramref name="sprite"/>: a big one is painted when a
    /// scene first uses it, since it would be let go again unless that scene is already showing.</summary>
    internal static bool WorthPaintingAhead(Sprite sprite) => !cache.Releasable(sprite) || Time.FrameCount - sprite.HeldFrame < ReleaseFrames;

    /// <summary>A sprite painted on another thread, to upload on the next frame; holds the painter while
    /// too many pixels wait already.</summary>
    internal static void Offer(Sprite sprite) => offered.Offer(sprite);

    /// <summary>Uploads what was painted ahead since the last frame (GL calls belong to this thread) and lets
    /// go of the big textures nothing has used for a while.</summary>
    internal static void BeforeFrame()
    {
        offered.TakeAll(upload);
        cache.ReleaseUnused(Time.FrameCount, unload);
    }

    internal static unsafe RL.Texture2D Get(Sprite sprite)
    {
        if (cache.TryGet(sprite, Time.FrameCount, out var held)) return held;
        var src = sprite.Pixels;
        // a painted sprite lets go of its pixels right after, so they can be premultiplied where they are
        var pre = sprite.Repaintable ? src : new byte[src.Length];
        for (int i = 0; i < src.Length; i += 4)
        {
            int a = src[i + 3];
            pre[i] = (byte)((src[i] * a + 127) / 255);
            pre[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            pre[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            pre[i + 3] = (byte)a;
        }
        RL.Texture2D tex;
        fixed (byte* p = pre)
        {
            var img = new RL.Image { Data = p, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = RL.PixelFormat.UncompressedR8G8B8A8 };
            tex = RL.Raylib.LoadTextureFromImage(img);
        }
        RL.Raylib.GenTextureMipmaps(ref tex);
        RL.Raylib.SetTextureFilter(tex, RL.TextureFilter.Trilinear);
        RL.Raylib.SetTextureWrap(tex, RL.TextureWrap.Clamp);
        cache.Add(sprite, tex, Time.FrameCount);
        return tex;
    }

    /// <summary>For measuring: textures held now and their pixels' bytes (mipmaps not counted).</summary>
    internal static (int count, long bytes) Held => (cache.Count, cache.Bytes);

    /// <summary>Unloads every texture and clears every sprite's handle, so a window opened later in the
    /// same process uploads them again instead of drawing freed ones.</summary>
    internal static void UnloadAll()
    {
        offered.Close();
        cache.Clear(unload);
        offered.Reopen();
    }
}
