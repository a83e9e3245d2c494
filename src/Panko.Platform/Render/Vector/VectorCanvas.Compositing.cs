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

    /// <summary>Keeps this canvas only where <paramref name="mask"/> (same size) is painted: a clip for
    /// highlights and shading that must stay inside a shape.</summary>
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
        var line = new float[Math.Max(Width, Height) * 4];
        for (int pass = 0; pass < 3; pass++)
        {
            for (int y = 0; y < Height; y++) BoxLine(y * Width * 4, 4, Width, radius, line);
            for (int x = 0; x < Width; x++) BoxLine(x * 4, Width * 4, Height, radius, line);
        }
    }

    // One running-sum box filter along a row or column; outside the canvas counts as transparent.
    void BoxLine(int start, int stride, int count, int radius, float[] line)
    {
        for (int i = 0, p = start; i < count; i++, p += stride)
        {
            line[i * 4] = pixels[p]; line[i * 4 + 1] = pixels[p + 1]; line[i * 4 + 2] = pixels[p + 2]; line[i * 4 + 3] = pixels[p + 3];
        }
        float inv = 1f / (2 * radius + 1);
        float r = 0, g = 0, b = 0, a = 0;
        for (int i = 0; i < Math.Min(radius, count); i++)
        {
            r += line[i * 4]; g += line[i * 4 + 1]; b += line[i * 4 + 2]; a += line[i * 4 + 3];
        }
        for (int i = 0, p = start; i < count; i++, p += stride)
        {
            int add = i + radius;
            if (add < count) { r += line[add * 4]; g += line[add * 4 + 1]; b += line[add * 4 + 2]; a += line[add * 4 + 3]; }
            int sub = i - radius - 1;
            if (sub >= 0) { r -= line[sub * 4]; g -= line[sub * 4 + 1]; b -= line[sub * 4 + 2]; a -= line[sub * 4 + 3]; }
            pixels[p] = MathF.Max(0, r * inv); pixels[p + 1] = MathF.Max(0, g * inv);
            pixels[p + 2] = MathF.Max(0, b * inv); pixels[p + 3] = Math.Clamp(a * inv, 0, 1);
        }
    }

    /// <summary>Straight RGBA bytes, rows from the top.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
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
        return bytes;
    }

    static byte ToByte(float v) => v >= 1f ? (byte)255 : v <= 0f ? (byte)0 : (byte)(v * 255f + 0.5f);

    /// <summary>The canvas as a sprite. <paramref name="pivot"/> is a fraction of the size from the
    /// bottom-left; <paramref name="border"/> the nine-slice borders in pixels (left, bottom, right, top).</summary>
    public Sprite ToSprite(string name, float pixelsPerUnit, Vector2? pivot = null, Vector4 border = default) =>
        new(name, Width, Height, ToRgba(), pixelsPerUnit, pivot) { Border = border };

    /// <summary>Blends coverage rows with a solid colour or a gradient, premultiplied.</summary>
    struct BrushSink : ICoverageSink
    {
        readonly float[] px;
        readonly int width;
        readonly float r0, g0, b0, a0, dr, dg, db, da;
        readonly bool gradient;
        readonly Vector2 origin, axis; // t = dot(p − origin, axis)

        public BrushSink(VectorCanvas canvas, in Brush brush)
        {
            px = canvas.pixels;
            width = canvas.Width;
            var c0 = brush.From;
            var c1 = brush.To;
            // premultiplied ends, so a fade to transparent does not darken in the middle
            r0 = c0.R * c0.A; g0 = c0.G * c0.A; b0 = c0.B * c0.A; a0 = c0.A;
            gradient = brush.IsGradient;
            dr = c1.R * c1.A - r0; dg = c1.G * c1.A - g0; db = c1.B * c1.A - b0; da = c1.A - a0;
            if (gradient)
            {
                origin = Vector2.Transform(brush.Start, canvas.transform);
                var d = Vector2.Transform(brush.End, canvas.transform) - origin;
                axis = d / d.LengthSquared();
            }
            else
            {
                origin = Vector2.Zero;
                axis = Vector2.Zero;
            }
        }

        public void Row(int y, int minX, int maxX, float[] coverage)
        {
            int i = (y * width + minX) * 4;
            float cy = y + 0.5f - origin.Y;
            for (int x = minX; x <= maxX; x++, i += 4)
            {
                float c = coverage[x];
                if (c <= 0) continue;
                float r = r0, g = g0, b = b0, a = a0;
                if (gradient)
                {
                    float t = (x + 0.5f - origin.X) * axis.X + cy * axis.Y;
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
}
