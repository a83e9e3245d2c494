using System.Runtime.CompilerServices;
using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Coverage of polygons with the non-zero winding rule: each pixel row is sampled on
/// <see cref="SubScanlines"/> horizontal lines, and along each line the covered length of every pixel is
/// exact, so edges get smooth anti-aliasing in both directions. Rows are handed to a sink as coverage
/// 0..1 over the pixel range they touch. One instance per canvas; its buffers are reused.
/// </summary>
internal sealed class ScanlineRasterizer
{
    public const int SubScanlines = 16;
    const float SampleWeight = 1f / SubScanlines;

    struct Edge
    {
        public float X0, Y0, Y1, Dxdy;
        public int Winding;
    }

    Edge[] edges = new Edge[64];
    float[] edgeTops = new float[64];
    int edgeCount;
    float minY = float.MaxValue, maxY = float.MinValue;

    int[] active = new int[32];
    float[] crossX = new float[32];
    int[] crossW = new int[32];
    float[] delta = Array.Empty<float>();
    float[] coverage = Array.Empty<float>();

    public bool IsEmpty => edgeCount == 0;

    public void Clear()
    {
        edgeCount = 0;
        minY = float.MaxValue;
        maxY = float.MinValue;
    }

    /// <summary>Adds a closed contour (the last point joins the first).</summary>
    public void AddContour(ReadOnlySpan<Vector2> pts)
    {
        if (pts.Length < 3) return;
        for (int i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[i + 1 == pts.Length ? 0 : i + 1];
            AddEdge(a, b);
        }
    }

    public void AddEdge(Vector2 a, Vector2 b)
    {
        if (a.Y == b.Y || !float.IsFinite(a.X + a.Y + b.X + b.Y)) return;
        int w = 1;
        if (a.Y > b.Y) { (a, b) = (b, a); w = -1; }
        if (edgeCount == edges.Length)
        {
            Array.Resize(ref edges, edgeCount * 2);
            Array.Resize(ref edgeTops, edgeCount * 2);
        }
        edges[edgeCount] = new Edge { X0 = a.X, Y0 = a.Y, Y1 = b.Y, Dxdy = (b.X - a.X) / (b.Y - a.Y), Winding = w };
        edgeTops[edgeCount] = a.Y;
        edgeCount++;
        if (a.Y < minY) minY = a.Y;
        if (b.Y > maxY) maxY = b.Y;
    }

    /// <summary>Rasterises everything added since <see cref="Clear"/> and empties the edge list.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render<TSink>(int width, int height, ref TSink sink) where TSink : struct, ICoverageSink
    {
        if (edgeCount == 0) return;
        if (delta.Length < width + 2)
        {
            delta = new float[width + 2];
            coverage = new float[width + 2];
        }
        Array.Sort(edgeTops, edges, 0, edgeCount);

        int rowStart = Math.Max(0, (int)MathF.Floor(minY));
        int rowEnd = Math.Min(height, (int)MathF.Ceiling(maxY));
        int next = 0, activeCount = 0;
        for (int row = rowStart; row < rowEnd; row++)
        {
            float rowBottom = row + 1;
            while (next < edgeCount && edges[next].Y0 < rowBottom)
            {
                if (activeCount == active.Length) Array.Resize(ref active, activeCount * 2);
                active[activeCount++] = next++;
            }
            int minX = int.MaxValue, maxX = int.MinValue;
            for (int s = 0; s < SubScanlines; s++)
            {
                float y = row + (s + 0.5f) * SampleWeight;
                int n = 0;
                for (int i = 0; i < activeCount; i++)
                {
                    ref var e = ref edges[active[i]];
                    if (y < e.Y0 || y >= e.Y1) continue;
                    float x = e.X0 + (y - e.Y0) * e.Dxdy;
                    if (n == crossX.Length)
                    {
                        Array.Resize(ref crossX, n * 2);
                        Array.Resize(ref crossW, n * 2);
                    }
                    // insertion sort: a scanline crosses few edges
                    int j = n++;
                    while (j > 0 && crossX[j - 1] > x)
                    {
                        crossX[j] = crossX[j - 1];
                        crossW[j] = crossW[j - 1];
                        j--;
                    }
                    crossX[j] = x;
                    crossW[j] = e.Winding;
                }
                int winding = 0;
                float spanStart = 0;
                for (int i = 0; i < n; i++)
                {
                    int before = winding;
                    winding += crossW[i];
                    if (before == 0 && winding != 0) spanStart = crossX[i];
                    else if (before != 0 && winding == 0) AddSpan(spanStart, crossX[i], width, ref minX, ref maxX);
                }
            }
            // edges that end inside this row are done
            int keep = 0;
            for (int i = 0; i < activeCount; i++)
                if (edges[active[i]].Y1 > rowBottom) active[keep++] = active[i];
            activeCount = keep;

            if (minX > maxX) continue;
            float acc = 0;
            for (int x = minX; x <= maxX; x++)
            {
                acc += delta[x];
                delta[x] = 0;
                coverage[x] = acc >= 1f ? 1f : acc <= 0f ? 0f : acc;
            }
            delta[maxX + 1] = 0;
            sink.Row(row, minX, maxX, coverage);
        }
        Clear();
    }

    // Adds one sub-scanline's span [xa, xb) as differences, so a whole row costs one pass over its pixels.
    void AddSpan(float xa, float xb, int width, ref int minX, ref int maxX)
    {
        if (xa < 0) xa = 0;
        if (xb > width) xb = width;
        if (xb <= xa) return;
        int ia = (int)xa, ib = (int)xb;
        float fa = xa - ia, fb = xb - ib;
        const float w = SampleWeight;
        delta[ia] += w * (1 - fa);
        delta[ia + 1] += w * fa;
        delta[ib] -= w * (1 - fb);
        delta[ib + 1] -= w * fb;
        if (ia < minX) minX = ia;
        int last = Math.Min(ib, width - 1);
        if (last > maxX) maxX = last;
    }
}

/// <summary>Receives one rasterised row: coverage[x] for x in minX..maxX.</summary>
internal interface ICoverageSink
{
    void Row(int y, int minX, int maxX, float[] coverage);
}
