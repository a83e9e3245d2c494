using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// A sprite (or, without one, a plain rectangle of <see cref="Graphic.Color"/>) drawn into the element's
/// rectangle: stretched, nine-sliced or partly filled.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Pixels per canvas unit of a sprite at 100 pixels per world unit, for slice borders.</summary>
    const float ReferencePixelsPerUnit = 100f;
    /// <summary>Strips a radial fill is cut into; more look smoother and cost more draw calls.</summary>
    const int RadialStrips = 32;
    /// <summary>Narrowest strip a squeezed nine-slice piece samples, in texture pixels.</summary>
    const float MinStripPixels = 1f;

    public Sprite Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    float fillAmount = 1f;
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }
    public int FillOrigin { get; set; }
    /// <summary>Radial fills turn clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;
    /// <summary>Keeps the sprite's aspect ratio, fitted and centred inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
    public bool FillCenter { get; set; } = true;
    /// <summary>Divides the slice borders: 2 draws them at half size.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    internal override void Paint(UIPainter p, RectF rect, float groupAlpha)
    {
        var c = Color * Tint;
        c = c.WithAlpha(c.A * groupAlpha);
        if (c.A <= 0) return;
        if (PreserveAspect && Sprite != null && Type != ImageType.Sliced) rect = FitAspect(rect, Sprite);
        switch (Type)
        {
            case ImageType.Sliced when Sprite != null && Sprite.Border != Vector4.Zero:
                PaintSliced(p, rect, c);
                break;
            case ImageType.Filled:
                PaintFilled(p, rect, c);
                break;
            default:
                p.Quad(rect, Sprite, null, c);
                break;
        }
    }

    static RectF FitAspect(RectF r, Sprite s)
    {
        if (s.Width <= 0 || s.Height <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        float aspect = (float)s.Width / s.Height;
        float w = r.Width, h = r.Height;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        return new RectF(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }

    /// <summary>
    /// Nine-slice. Corners keep their size; edges and the centre stretch. A piece squeezed narrower than its
    /// texture would make the GPU sample a blurrier mip level for that piece alone (a band across the centre
    /// of a small button, notches where the side edges meet a short middle row), so a squeezed piece samples
    /// only a strip from the middle of its slice, as wide as the corners' texel density asks: every piece then
    /// reads the same mip level and the pieces meet without a seam.
    /// </summary>
    void PaintSliced(UIPainter p, RectF r, Color c)
    {
        var s = Sprite;
        var b = s.Border; // left, bottom, right, top in pixels
        float unit = ReferencePixelsPerUnit / s.PixelsPerUnit / PixelsPerUnitMultiplier;
        float l = b.X * unit, bo = b.Y * unit, ri = b.Z * unit, t = b.W * unit;
        float unitX = unit, unitY = unit; // local units per texture pixel, as the corners are drawn
        // a rectangle smaller than its borders shrinks them in proportion
        if (l + ri > r.Width && l + ri > 0) { float k = r.Width / (l + ri); l *= k; ri *= k; unitX *= k; }
        if (bo + t > r.Height && bo + t > 0) { float k = r.Height / (bo + t); bo *= k; t *= k; unitY *= k; }

        Span<float> lx = stackalloc float[] { r.X, r.X + l, r.Right - ri, r.Right };
        Span<float> ly = stackalloc float[] { r.Y + r.Height, r.Y + r.Height - t, r.Y + bo, r.Y }; // top down
        // texture pixels of each column and row: from, to (rows top down)
        Span<float> sx = stackalloc float[] { 0, b.X, b.X, s.Width - b.Z, s.Width - b.Z, s.Width };
        Span<float> sy = stackalloc float[] { 0, b.W, b.W, s.Height - b.Y, s.Height - b.Y, s.Height };
        SqueezedStrip(sx.Slice(2, 2), lx[2] - lx[1], unitX);
        SqueezedStrip(sy.Slice(2, 2), ly[1] - ly[2], unitY);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !FillCenter) continue;
                var local = new RectF(lx[col], ly[row + 1], lx[col + 1] - lx[col], ly[row] - ly[row + 1]);
                var src = new RectF(sx[2 * col], sy[2 * row], sx[2 * col + 1] - sx[2 * col], sy[2 * row + 1] - sy[2 * row]);
                if (src.Width <= 0 || src.Height <= 0) continue;
                p.Quad(local, s, src, c);
            }
    }

    /// <summary>Narrows a middle slice (from, to in texture pixels) to a centred strip when it is drawn over
    /// fewer local units than its texels would cover at the corners' density.</summary>
    static void SqueezedStrip(Span<float> slice, float drawn, float unitsPerPixel)
    {
        float have = slice[1] - slice[0];
        if (have <= 0 || unitsPerPixel <= 0) return;
        float want = MathF.Max(MinStripPixels, drawn / unitsPerPixel);
        if (want >= have) return;
        float mid = (slice[0] + slice[1]) / 2;
        slice[0] = mid - want / 2;
        slice[1] = mid + want / 2;
    }

    void PaintFilled(UIPainter p, RectF r, Color c)
    {
        float f = fillAmount;
        if (f <= 0) return;
        if (f >= 1) { p.Quad(r, Sprite, null, c); return; }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                if (FillOrigin == 1) Part(p, r, 1 - f, 0, 1, 1, c);
                else Part(p, r, 0, 0, f, 1, c);
                break;
            case FillMethod.Vertical:
                if (FillOrigin == 1) Part(p, r, 0, 1 - f, 1, 1, c);
                else Part(p, r, 0, 0, 1, f, c);
                break;
            case FillMethod.Radial360:
                PaintRadial(p, r, f, c);
                break;
        }
    }

    /// <summary>
    /// Radial fill as vertical strips: on each strip's centre line the filled part is found exactly (cut where
    /// the start ray and the end ray cross it), which reads as a smooth wedge at the strip count used.
    /// </summary>
    void PaintRadial(UIPainter p, RectF r, float f, Color c)
    {
        float sweep = f * MathF.Tau;
        var start = (FillOrigin & 3) switch { 1 => new Vector2(1, 0), 2 => new Vector2(0, 1), 3 => new Vector2(-1, 0), _ => new Vector2(0, -1) };
        var end = Turn(start, sweep);
        Span<float> cuts = stackalloc float[4];
        for (int k = 0; k < RadialStrips; k++)
        {
            float u0 = (float)k / RadialStrips, u1 = (float)(k + 1) / RadialStrips;
            float xc = (u0 + u1) / 2 - 0.5f;
            int n = 0;
            cuts[n++] = 0;
            AddCut(start, xc, cuts, ref n);
            AddCut(end, xc, cuts, ref n);
            cuts[n++] = 1;
            cuts[..n].Sort();
            float runStart = -1;
            for (int i = 0; i + 1 < n; i++)
            {
                float v0 = cuts[i], v1 = cuts[i + 1];
                if (v1 - v0 <= 1e-6f) continue;
                bool filled = Sweep(start, new Vector2(xc, (v0 + v1) / 2 - 0.5f)) < sweep;
                if (filled && runStart < 0) runStart = v0;
                if (!filled && runStart >= 0) { Part(p, r, u0, runStart, u1, v0, c); runStart = -1; }
            }
            if (runStart >= 0) Part(p, r, u0, runStart, u1, 1, c);
        }
    }

    /// <summary>Where a ray from the centre crosses the vertical line x = xc, as a height 0..1.</summary>
    static void AddCut(Vector2 dir, float xc, Span<float> cuts, ref int n)
    {
        if (MathF.Abs(dir.X) < 1e-6f || MathF.Sign(dir.X) != MathF.Sign(xc)) return;
        float v = 0.5f + xc / dir.X * dir.Y;
        if (v > 0 && v < 1) cuts[n++] = v;
    }

    Vector2 Turn(Vector2 d, float a)
    {
        if (FillClockwise) a = -a;
        float cs = MathF.Cos(a), sn = MathF.Sin(a);
        return new Vector2(d.X * cs - d.Y * sn, d.X * sn + d.Y * cs);
    }

    /// <summary>Angle from the start direction to the point, in the fill's turning sense, 0..2π.</summary>
    float Sweep(Vector2 start, Vector2 p)
    {
        float a = MathF.Atan2(start.X * p.Y - start.Y * p.X, Vector2.Dot(start, p));
        if (FillClockwise) a = -a;
        if (a < 0) a += MathF.Tau;
        return a;
    }

    /// <summary>The part (u0, v0)..(u1, v1) of the rectangle, as fractions with (0,0) bottom-left.</summary>
    void Part(UIPainter p, RectF r, float u0, float v0, float u1, float v1, Color c)
    {
        var local = new RectF(r.X + u0 * r.Width, r.Y + v0 * r.Height, (u1 - u0) * r.Width, (v1 - v0) * r.Height);
        RectF? src = null;
        if (Sprite != null)
            src = new RectF(u0 * Sprite.Width, (1 - v1) * Sprite.Height, (u1 - u0) * Sprite.Width, (v1 - v0) * Sprite.Height);
        p.Quad(local, Sprite, src, c);
    }
}
