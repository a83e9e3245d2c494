using System.Collections.Concurrent;
using RL = Raylib_cs;

namespace Panko.Platform.Backends.Raylib;

/// <summary>
/// Uploads sprites to textures on first use (or when painted ahead): premultiplied alpha, mipmaps, trilinear
/// filtering. Once uploaded, a sprite's own pixels are let go: the texture is the only copy the game needs.
/// </summary>
internal static class RaylibTextures
{
    sealed class Uploaded { public RL.Texture2D Texture; }

    static readonly List<Uploaded> all = new();
    static readonly ConcurrentQueue<Sprite> offered = new();

    /// <summary>A sprite painted on another thread, to upload on the next frame.</summary>
    internal static void Offer(Sprite sprite) => offered.Enqueue(sprite);

    /// <summary>Uploads what was painted ahead since the last frame (GL calls belong to this thread).</summary>
    internal static void UploadOffered()
    {
        while (offered.TryDequeue(out var s)) Get(s);
    }

    internal static unsafe RL.Texture2D Get(Sprite sprite)
    {
        if (sprite.Handle is Uploaded u) return u.Texture;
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
        var up = new Uploaded { Texture = tex };
        sprite.Handle = up;
        sprite.MarkUploaded();
        all.Add(up);
        return tex;
    }

    internal static void UnloadAll()
    {
        foreach (var u in all) RL.Raylib.UnloadTexture(u.Texture);
        all.Clear();
        offered.Clear();
    }
}
