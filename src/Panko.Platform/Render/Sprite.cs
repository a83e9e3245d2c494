using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// An image made at start-up: RGBA pixels (from a vector recipe, usually) plus how it maps to world units.
/// A sprite made from a painter knows its size at once and paints its pixels only when something asks for
/// them: a game without a window never paints, and the backend lets go of them once they are uploaded to a
/// texture (they are painted again, the same, if anything asks later).
/// </summary>
public sealed class Sprite
{
    readonly Func<byte[]> painter;
    readonly object sync = new();
    byte[] pixels;

    public Sprite(string name, int width, int height, byte[] rgba, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, width, height, pixelsPerUnit, pivot)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer size does not match");
        pixels = rgba;
    }

    /// <summary>A sprite whose pixels <paramref name="paint"/> makes on first need (straight RGBA, width ×
    /// height × 4 bytes); it must give the same pixels every time it is called.</summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, width, height, pixelsPerUnit, pivot)
    {
        ArgumentNullException.ThrowIfNull(paint);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite must have pixels");
        painter = paint;
    }

    Sprite(string name, int width, int height, float pixelsPerUnit, Vector2? pivot)
    {
        Name = name;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Straight (not premultiplied) RGBA, row by row from the top; painted now if not held.</summary>
    public byte[] Pixels
    {
        get
        {
            pixelReads++;
            return Volatile.Read(ref pixels) ?? Paint();
        }
    }

    [ThreadStatic] static int pixelReads;
    /// <summary>How many times this thread has asked any sprite for its pixels (a game without a window
    /// never should).</summary>
    internal static int PixelReadsOnThisThread => pixelReads;
    /// <summary>Whether the pixels are held in memory now (false before a painted sprite is first asked for
    /// them and after the backend has uploaded and let go of them).</summary>
    public bool HasPixels => Volatile.Read(ref pixels) != null;
    public float PixelsPerUnit { get; }
    /// <summary>Pivot as a fraction of the size, (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; }
    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero when not sliced.</summary>
    public Vector4 Border { get; init; }
    /// <summary>Backend data (the uploaded texture).</summary>
    internal object Handle { get; set; }

    /// <summary>Whether the pixels can be painted again (so they may be let go, or changed on the way out).</summary>
    internal bool Repaintable => painter != null;

    /// <summary>Set once the backend holds the image as a texture: painting ahead skips the sprite then.</summary>
    internal bool Uploaded { get; private set; }

    /// <summary>The last frame a renderer of a running scene held this sprite, drawn or not (off screen, or
    /// outside a mask): the backend keeps the texture of a sprite in use.</summary>
    internal int HeldFrame { get; private set; } = int.MinValue / 2;

    /// <summary>Notes that a renderer of a running scene holds the sprite in this frame; one with neither
    /// texture nor pixels is handed to <see cref="Wanted"/> once, to be painted before it comes into view.</summary>
    internal void MarkHeld()
    {
        HeldFrame = Time.FrameCount;
        if (Wanted is { } wanted && !Uploaded && !asked && painter != null && Volatile.Read(ref pixels) == null)
        {
            asked = true;
            wanted(this);
        }
    }

    bool asked;

    /// <summary>The backend's painter for sprites a scene holds before they are drawn (null: none, as
    /// without a window).</summary>
    internal static Action<Sprite> Wanted { get; set; }

    // one thread paints; another asking meanwhile waits for its pixels rather than painting them twice
    byte[] Paint()
    {
        lock (sync)
        {
            if (pixels != null) return pixels;
            var p = PaintNow();
            Volatile.Write(ref pixels, p);
            return p;
        }
    }

    byte[] PaintNow()
    {
        byte[] p;
        try { p = painter(); }
        catch (Exception e)
        {
            Log.Error($"sprite '{Name}' failed to paint: {e.Message}");
            return Checker(Width, Height);
        }
        if (p == null || p.Length != Width * Height * 4)
        {
            Log.Error($"sprite '{Name}' painted {p?.Length ?? 0} bytes for {Width}x{Height}");
            return Checker(Width, Height);
        }
        return p;
    }

    /// <summary>Paints the pixels unless the texture is made already (for painting ahead on spare cores).</summary>
    internal void PaintAhead()
    {
        lock (sync)
        {
            if (Uploaded || pixels != null) return;
            Volatile.Write(ref pixels, PaintNow());
        }
    }

    /// <summary>The backend has made its texture: a painted sprite lets go of its pixels (it can paint them
    /// again), one made from a given buffer keeps them.</summary>
    internal void MarkUploaded()
    {
        lock (sync)
        {
            Uploaded = true;
            if (painter != null) Volatile.Write(ref pixels, null);
        }
    }

    /// <summary>The backend has let the texture go: the sprite has none and holds no handle.</summary>
    internal void ForgetTexture()
    {
        lock (sync)
        {
            Handle = null;
            Uploaded = false;
            asked = false;
        }
    }

    /// <summary>A magenta and black checkerboard of cells of a quarter side: impossible to miss, and
    /// obviously not art.</summary>
    public static byte[] Checker(int width, int height)
    {
        var px = new byte[width * height * 4];
        int cellX = Math.Max(1, width / 4), cellY = Math.Max(1, height / 4);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                bool magenta = ((x / cellX) + (y / cellY)) % 2 == 0;
                px[i] = magenta ? (byte)255 : (byte)0;
                px[i + 1] = 0;
                px[i + 2] = magenta ? (byte)255 : (byte)0;
                px[i + 3] = 255;
            }
        return px;
    }

    public override string ToString() => Name;
}
