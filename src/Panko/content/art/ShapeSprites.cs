using Panko.Platform;

namespace Panko.content;

/// <summary>White shapes with soft edges, tinted by whoever draws them: the menu's stand-in hero and its icons.</summary>
public static class ShapeSprites
{
    const int Size = 128;
    static Sprite disc, box;

    public static Sprite Disc => disc ??= Make("shape_disc", (x, y) => Edge(MathF.Sqrt(x * x + y * y) - 1f));

    /// <summary>A box with rounded corners (radius a quarter of its side).</summary>
    public static Sprite RoundBox => box ??= Make("shape_round_box", (x, y) =>
    {
        const float r = 0.5f;
        float qx = MathF.Max(MathF.Abs(x) - (1 - r), 0), qy = MathF.Max(MathF.Abs(y) - (1 - r), 0);
        return Edge(MathF.Sqrt(qx * qx + qy * qy) - r);
    });

    // distance in half-sides to coverage over about one pixel
    static float Edge(float d) => Math.Clamp(0.5f - d * Size / 2f, 0, 1);

    static Sprite Make(string name, Func<float, float, float> coverage) => new(name, Size, Size, () => Paint(coverage), Size);

    static byte[] Paint(Func<float, float, float> coverage)
    {
        var px = new byte[Size * Size * 4];
        for (int j = 0; j < Size; j++)
            for (int i = 0; i < Size; i++)
            {
                float x = (i + 0.5f) / Size * 2 - 1, y = (j + 0.5f) / Size * 2 - 1;
                int k = (j * Size + i) * 4;
                px[k] = px[k + 1] = px[k + 2] = 255;
                px[k + 3] = (byte)(255 * coverage(x, y));
            }
        return px;
    }
}
