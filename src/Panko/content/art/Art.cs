using Panko.Platform;

namespace Panko.content;

// Flat placeholder sprites, replaced by the vector recipes.
public static class Art
{
    static readonly Dictionary<string, Sprite> cache = new();
    public static SpriteSet HudSprites { get; } = new(Enumerable.Range(0, 8).Select(i => Solid("hud" + i, 64, 64, 100)));
    public static void BuildAll() { }
    public static Sprite Get(string name)
    {
        if (!cache.TryGetValue(name, out var s)) cache[name] = s = Solid(name, 128, 128, 128);
        return s;
    }
    static Sprite Solid(string name, int w, int h, float ppu)
    {
        var px = new byte[w * h * 4];
        int hash = name.GetHashCode();
        for (int i = 0; i < px.Length; i += 4) { px[i] = (byte)hash; px[i + 1] = (byte)(hash >> 8); px[i + 2] = (byte)(hash >> 16); px[i + 3] = 255; }
        return new Sprite(name, w, h, px, ppu);
    }
}
