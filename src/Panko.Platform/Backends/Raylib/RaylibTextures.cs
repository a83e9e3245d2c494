using System.Collections.Concurrent;
using RL = Raylib_cs;

namespace Panko.Platform.Backends.Raylib;

/// <summary>
/// Uploads sprites to textures on first use (or when painted ahead): premultiplied alpha, mipmaps, trilinear
/// filtering. Once uploaded, a sprite's own pixels are let go: the texture is the only copy the game needs.
/// Only what the running scenes hold is made: a sprite a renderer holds before it is drawn (off screen,
/// faded out) is painted on a spare core and uploaded on a later frame, and a texture of some size that no
/// running scene has used for two seconds is let go (see <see cref="TextureCache{T}"/>). Under a software GL
/// driver every texture lives in the game's own memory, and most of the art is only ever seen in some scenes.
/// </summary>
internal static class RaylibTextures
{
    /// <summary>Pixels painted ahead that may wait for their upload at once.</summary>
    const long WaitingLimit = 8L << 20;
    /// <summary>Textures of this many bytes of pixels (256x256) or more are let go while unused: smaller
    /// ones cost less memory than painting them again would cost time.</summary>
    internal const long ReleaseBytes = 256L << 10;
    const int ReleaseFrames = 120, SettleFrames = 0;

    static readonly TextureCache<RL.Texture2D> cache = new(ReleaseBytes, ReleaseFrames, SettleFrames);
    static Scene scene;
    static int sceneFrame;
    static readonly UploadQueue offered = new(WaitingLimit);
    static readonly Action<Sprite> upload = s => Get(s);
    static readonly Action<RL.Texture2D> unload = RL.Raylib.UnloadTexture;

    /// <summary>Whether painting ahead should paint <paramref name="sprite"/>: only what a running scene
    /// holds; the rest is painted when a scene first holds it.</summary>
    internal static bool WorthPaintingAhead(Sprite sprite) => Time.FrameCount - sprite.HeldFrame < ReleaseFrames;

    static readonly ConcurrentQueue<Sprite> wanted = new();
    static int painting;

    /// <summary>A sprite a scene holds with no texture yet: painted on a spare core, one at a time, and
    /// uploaded on the frame after.</summary>
    internal static void Want(Sprite sprite)
    {
        wanted.Enqueue(sprite);
        if (Interlocked.CompareExchange(ref painting, 1, 0) == 0) Task.Run(PaintWanted);
    }

    /// <summary>Pixels painted after which the heap is compacted, once painting has been quiet for a few
    /// frames: each sprite leaves a float canvas four times its size behind, and play allocates too little
    /// for the collector to give that memory back by itself.</summary>
    const long CompactAfterBytes = 256L << 10;
    const int QuietFrames = 2;
    static long paintedSinceCompacting;
    static int lastPaintFrame;

    static void Painting(Sprite s)
    {
        Interlocked.Add(ref paintedSinceCompacting, (long)s.Width * s.Height * 4);
        Volatile.Write(ref lastPaintFrame, Time.FrameCount);
    }

    static void CompactWhenQuiet()
    {
        if (Time.FrameCount - Volatile.Read(ref lastPaintFrame) >= QuietFrames) CompactIfPainted(CompactAfterBytes);
    }

    /// <summary>A frame that paints a whole new scene's art at once, or a painter on a spare core, compacts
    /// on the way every few megabytes of pixels, rather than hold all of its canvases until it is done.</summary>
    const long CompactWithinFrameBytes = 4L << 20;

    static void CompactIfPainted(long bytes)
    {
        if (Volatile.Read(ref paintedSinceCompacting) < bytes) return;
        Compact();
    }

    /// <summary>Half a second into a scene, one compaction gives back what building it left (a level
    /// leaves some 20 MB); play then allocates too little for the collector to run by itself.</summary>
    const int SettledFrames = 30;

    static void Compact()
    {
        Interlocked.Exchange(ref paintedSinceCompacting, 0);
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    static void PaintWanted()
    {
        while (true)
        {
            while (wanted.TryDequeue(out var s))
            {
                if (s.Uploaded || s.HasPixels) continue;
                Painting(s);
                s.PaintAhead();
                CompactIfPainted(CompactWithinFrameBytes);
                if (s.HasPixels) offered.Offer(s);
            }
            Volatile.Write(ref painting, 0);
            // a sprite wanted after the queue ran dry and before the flag was down has no one painting it
            if (wanted.IsEmpty || Interlocked.CompareExchange(ref painting, 1, 0) != 0) return;
        }
    }

    /// <summary>A sprite painted on another thread, to upload on the next frame; holds the painter while
    /// too many pixels wait already.</summary>
    internal static void Offer(Sprite sprite)
    {
        Painting(sprite);
        CompactIfPainted(CompactWithinFrameBytes);
        offered.Offer(sprite);
    }

    /// <summary>Uploads what was painted ahead since the last frame (GL calls belong to this thread) and lets
    /// go of the big textures nothing has used for a while.</summary>
    internal static void BeforeFrame()
    {
        offered.TakeAll(upload);
        if (SceneManager.ActiveScene != scene)
        {
            // what the new scene holds is known before it paints anything: the rest can go first
            scene = SceneManager.ActiveScene;
            sceneFrame = Time.FrameCount;
            HeldSprites.MarkAll();
        }
        if (cache.ReleaseUnused(Time.FrameCount, sceneFrame, unload) > 0) NativeHeap.Trim();
        CompactWhenQuiet();
        if (Time.FrameCount == sceneFrame + SettledFrames) Compact();
    }

    internal static unsafe RL.Texture2D Get(Sprite sprite)
    {
        if (cache.TryGet(sprite, Time.FrameCount, out var held)) return held;
        if (!sprite.HasPixels) Painting(sprite);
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
        CompactIfPainted(CompactWithinFrameBytes);
        return tex;
    }

    /// <summary>For measuring: textures held now and their pixels' bytes (mipmaps not counted).</summary>
    internal static (int count, long bytes) Held => (cache.Count, cache.Bytes);

    /// <summary>Unloads every texture and clears every sprite's handle, so a window opened later in the
    /// same process uploads them again instead of drawing freed ones.</summary>
    internal static void UnloadAll()
    {
        offered.Close();
        wanted.Clear();
        scene = null;
        cache.Clear(unload);
        offered.Reopen();
    }
}
