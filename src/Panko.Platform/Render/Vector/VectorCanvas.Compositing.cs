using System.Runtime.CompilerServices;
using System.Numerics;

namespace Panko.Platform;

public sealed partial class VectorCanvas
{
    /// <summary>Blends the rasteriser's pending shape into the pixels with <paramref name="brush"/>.</summary>
    void Paint(in Brush brush)
    {
        if (rasterizer.IsEmpty) return;
        var sink = new BrushSink(this, brush);
        rasterizer.Render(Width, Height, ref sink);
    }

    /// <summary>Paints <paramref name="layer"/> over this canvas with its top-left at
    /// (<paramref name="x"/>, <paramref name="y"/>) pixels, faded by <paramref name="opacity"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawLayer(VectorCanvas layer, int x = 0, int y = 0, float opacity = 1f)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(Width, x + layer.Width), y1 = Math.Min(Height, y + layer.Height);
        var src = layer.pixels;
        for (int py = y0; py < y1; py++)
        {
            int d = (py * Width + x0) * 4;
            int s = ((py - y) * layer.Width + (x0 - x)) * 4;
            for (int px = x0; px < x1; px++, d += 4, s += 4)
            {
                float sa = src[s + 3] * opacity;
                if (sa <= 0) continue;
                float k = 1 - sa;
                pixels[d] = src[s] * opacity + pixels[d] * k;
                pixels[d + 1] = src[s + 1] * opacity + pixels[d + 1] * k;
                pixels[d + 2] = src[s + 2] * opacity + pixels[d + 2] * k;
                pixels[d + 3] = sa + pixels[d + 3] * k;
            }
        }
    }

    /// <summary>Paints a smaller <paramref name="layer"/> enlarged <paramref name="factor"/> times
    /// (bilinear) with its top-left at (<paramref name="x"/>, <paramref name="y"/>): soft things are
    /// cheaper to blur small.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawLayerScaled(VectorCanvas layer, int factor, int x = 0, int y = 0, float opacity = 1f)
    {
        var src = layer.pixels;
        int lw = layer.Width, lh = layer.Height;
        float inv = 1f / factor;
        int startX = Math.Max(0, x), endX = Math.Min(Width, x + lw * factor);
        int startY = Math.Max(0, y), endY = Math.Min(Height, y + lh * factor);
        if (endX <= startX) return;
        // the source columns and weights are the same on every row
        var col = new int[endX - startX];
        var frac = new float[endX - startX];
        for (int px = startX; px < endX; px++)
        {
            float sx = (px - x + 0.5f) * inv - 0.5f;
            int x0 = Math.Clamp((int)MathF.Floor(sx), 0, lw - 1);
            col[px - startX] = x0;
            frac[px - startX] = x0 + 1 < lw ? Math.Clamp(sx - x0, 0, 1) : 0;
        }
        for (int py = startY; py < endY; py++)
        {
            float sy = (py - y + 0.5f) * inv - 0.5f;
            int y0 = Math.Clamp((int)MathF.Floor(sy), 0, lh - 1);
            int rowStep = y0 + 1 < lh ? lw * 4 : 0;
            float fy = Math.Clamp(sy - y0, 0, 1) * opacity, gy = opacity - fy;
            int d = (py * Width + startX) * 4;
            for (int i = 0; i < col.Length; i++, d += 4)
            {
                int a = (y0 * lw + col[i]) * 4, c = a + rowStep;
                float fx = frac[i], gx = 1 - fx;
                int b = fx > 0 ? a + 4 : a, e = fx > 0 ? c + 4 : c;
                float wa = gx * gy, wb = fx * gy, wc = gx * fy, we = fx * fy;
                float sa = src[a + 3] * wa + src[b + 3] * wb + src[c + 3] * wc + src[e + 3] * we;
                if (sa <= 0) continue;
                float k = 1 - sa;
                pixels[d] = src[a] * wa + src[b] * wb + src[c] * wc + src[e] * we + pixels[d] * k;
                pixels[d + 1] = src[a + 1] * wa + src[b + 1] * wb + src[c + 1] * wc + src[e + 1] * we + pixels[d + 1] * k;
                pixels[d + 2] = src[a + 2] * wa + src[b + 2] * wb + src[c + 2] * wc + src[e + 2] * we + pixels[d + 2] * k;
                pixels[d + 3] = sa + pixels[d + 3] * k;
            }
        }
    }

    /// <summary>Keeps this canvas only where <paramref name="mask"/> (same size) is painted: a clip for
    /// highlights and shading that must stay inside a shape.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MaskBy(VectorCanvas mask)
    {
        if (mask.Width != Width || mask.Height != Height) throw new ArgumentException("mask size differs");
        var m = mask.pixels;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float a = m[i + 3];
            pixels[i] *= a; pixels[i + 1] *= a; pixels[i + 2] *= a; pixels[i + 3] *= a;
        }
    }

    /// <summary>Softens the whole canvas: three box passes each way, close to a Gaussian of about
    /// <paramref name="radius"/> pixels. For shadows and glows drawn on their own layer.</summary>
    public void Blur(int radius)
    {
        if (radius <= 0) return;
        var line = new float[Width * 4];
        var sums = new float[Width * 4];
        var column = new float[(2 * radius + 2) * Width * 4];
        for (int pass = 0; pass < 3; pass++)
        {
            for (int y = 0; y < Height; y++) BoxRow(y * Width * 4, radius, line);
            BoxColumns(radius, sums, column);
        }
    }

    // Running-sum box filter along one row; outside the canvas counts as transparent.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void BoxRow(int start, int radius, float[] line)
    {
        int count = Width;
        Array.Copy(pixels, start, line, 0, count * 4);
        float inv = 1f / (2 * radius + 1);
        float r = 0, g = 0, b = 0, a = 0;
        for (int i = 0; i < Math.Min(radius, count); i++)
        {
            r += line[i * 4]; g += line[i * 4 + 1]; b += line[i * 4 + 2]; a += line[i * 4 + 3];
        }
        for (int i = 0, p = start; i < count; i++, p += 4)
        {
            int add = i + radius;
            if (add < count) { r += line[add * 4]; g += line[add * 4 + 1]; b += line[add * 4 + 2]; a += line[add * 4 + 3]; }
            int sub = i - radius - 1;
            if (sub >= 0) { r -= line[sub * 4]; g -= line[sub * 4 + 1]; b -= line[sub * 4 + 2]; a -= line[sub * 4 + 3]; }
            pixels[p] = Flush(r * inv); pixels[p + 1] = Flush(g * inv);
            pixels[p + 2] = Flush(b * inv); pixels[p + 3] = MathF.Min(1, Flush(a * inv));
        }
    }

    // The same filter down every column at once, walking rows in memory order; a ring of the last
    // rows read keeps the values the window drops.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void BoxColumns(int radius, float[] sums, float[] ring)
    {
        int stride = Width * 4, ringRows = 2 * radius + 2;
        float inv = 1f / (2 * radius + 1);
        Array.Clear(sums);
        for (int y = 0; y < Math.Min(radius, Height); y++)
        {
            int o = y * stride;
            for (int i = 0; i < stride; i++) sums[i] += pixels[o + i];
            Array.Copy(pixels, o, ring, (y % ringRows) * stride, stride);
        }
        for (int y = 0; y < Height; y++)
        {
            int add = y + radius;
            if (add < Height)
            {
                int o = add * stride;
                int ro = (add % ringRows) * stride;
                for (int i = 0; i < stride; i++) { float v = pixels[o + i]; sums[i] += v; ring[ro + i] = v; }
            }
            int sub = y - radius - 1;
            if (sub >= 0)
            {
                int ro = (sub % ringRows) * stride;
                for (int i = 0; i < stride; i++) sums[i] -= ring[ro + i];
            }
            int d = y * stride;
            for (int i = 0; i < stride; i++)
            {
                pixels[d + i] = Flush(sums[i] * inv);
            }
        }
    }

    // Tails of a blur would otherwise sink into denormal floats, which are many times slower to add.
    const float Negligible = 1e-6f;
    static float Flush(float v) => v < Negligible ? 0 : v;

    /// <summary>Straight RGBA bytes, rows from the top.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        WriteRgba(bytes);
        return bytes;
    }

    /// <summary>Writes the pixels as straight RGBA into <paramref name="bytes"/> (width × height × 4,
    /// cleared beforehand: fully transparent pixels are skipped).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WriteRgba(Span<byte> bytes)
    {
        if (bytes.Length != pixels.Length) throw new ArgumentException("buffer size does not match the canvas", nameof(bytes));
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float a = pixels[i + 3];
            if (a <= 0.5f / 255f) continue;
            float inv = 1f / a;
            bytes[i] = ToByte(pixels[i] * inv);
            bytes[i + 1] = ToByte(pixels[i + 1] * inv);
            bytes[i + 2] = ToByte(pixels[i + 2] * inv);
            bytes[i + 3] = ToByte(a);
        }
    }

    static byte ToByte(float v) => v >= 1f ? (byte)255 : v <= 0f ? (byte)0 : (byte)(v * 255f + 0.5f);

    /// <summary>The canvas as a sprite. <paramref name="pivot"/> is a fraction of the size from the
    /// bottom-left; <paramref name="border"/> the nine-slice borders in pixels (left, bottom, right, top).</summary>
    public Sprite ToSprite(string name, float pixelsPerUnit, Vector2? pivot = null, Vector4 border = default) =>
        new(name, Width, Height, ToRgba(), pixelsPerUnit, pivot) { Border = border };

    /// <summary>Blends coverage rows with a solid colour or a gradient, premultiplied, through the clip.</summary>
    struct BrushSink : ICoverageSink
    {
        readonly float[] px;
        readonly int width;
        readonly float r0, g0, b0, a0, dr, dg, db, da;
        readonly bool gradient, radial;
        readonly Vector2 origin, axis; // linear: t = dot(p − origin, axis); radial: t = |p − origin| · axis.X
        readonly float[] clip;
        readonly int clipX, clipY, clipW, clipH;

        public BrushSink(VectorCanvas canvas, in Brush brush)
        {
            px = canvas.pixels;
            width = canvas.Width;
            var c0 = brush.From;
            var c1 = brush.To;
            // premultiplied ends, so a fade to transparent does not darken in the middle
            r0 = c0.R * c0.A; g0 = c0.G * c0.A; b0 = c0.B * c0.A; a0 = c0.A;
            gradient = brush.IsGradient;
            radial = brush.IsRadial;
            dr = c1.R * c1.A - r0; dg = c1.G * c1.A - g0; db = c1.B * c1.A - b0; da = c1.A - a0;
            origin = Vector2.Zero;
            axis = Vector2.Zero;
            if (gradient)
            {
                origin = Vector2.Transform(brush.Start, canvas.transform);
                if (radial)
                {
                    axis = new Vector2(1f / (Vector2.Distance(brush.Start, brush.End) * canvas.pixelScale), 0);
                }
                else
                {
                    var d = Vector2.Transform(brush.End, canvas.transform) - origin;
                    axis = d / d.LengthSquared();
                }
            }
            clip = canvas.clipMask;
            clipX = canvas.clipX; clipY = canvas.clipY; clipW = canvas.clipW; clipH = canvas.clipH;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Row(int y, int minX, int maxX, float[] coverage)
        {
            int clipRow = 0;
            if (clip != null)
            {
                if (y < clipY || y >= clipY + clipH) return;
                minX = Math.Max(minX, clipX);
                maxX = Math.Min(maxX, clipX + clipW - 1);
                clipRow = (y - clipY) * clipW - clipX;
            }
            int i = (y * width + minX) * 4;
            float cy = y + 0.5f - origin.Y;
            for (int x = minX; x <= maxX; x++, i += 4)
            {
                float c = coverage[x];
                if (clip != null) c *= clip[clipRow + x];
                if (c <= 0) continue;
                float r = r0, g = g0, b = b0, a = a0;
                if (gradient)
                {
                    float cx = x + 0.5f - origin.X;
                    float t = radial ? MathF.Sqrt(cx * cx + cy * cy) * axis.X : cx * axis.X + cy * axis.Y;
                    t = t < 0 ? 0 : t > 1 ? 1 : t;
                    r += dr * t; g += dg * t; b += db * t; a += da * t;
                }
                float sa = a * c;
                if (sa <= 0) continue;
                float k = 1 - sa;
                px[i] = r * c + px[i] * k;
                px[i + 1] = g * c + px[i + 1] * k;
                px[i + 2] = b * c + px[i + 2] * k;
                px[i + 3] = sa + px[i + 3] * k;
            }
        }
    }

    /// <summary>Writes coverage into the clip mask.</summary>
    struct ClipSink : ICoverageSink
    {
        readonly float[] mask;
        readonly int x0, y0, w;

        public ClipSink(float[] mask, int x0, int y0, int w) { this.mask = mask; this.x0 = x0; this.y0 = y0; this.w = w; }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Row(int y, int minX, int maxX, float[] coverage)
        {
            int row = (y - y0) * w - x0;
            for (int x = Math.Max(minX, x0); x <= Math.Min(maxX, x0 + w - 1); x++) mask[row + x] = coverage[x];
        }
    }
}
