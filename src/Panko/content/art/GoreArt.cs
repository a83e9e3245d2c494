using System.Numerics;
using Panko.Platform;
using Panko.content.hero;

namespace Panko.content;

/// <summary>Blood and guts of the hero: splats at torn ends, spray droplets and gut pieces.</summary>
public static class GoreArt
{
    static readonly Color Dark = Color.FromHex("#7a0c12"), Red = Color.FromHex("#b3141c"), Bright = Color.FromHex("#d8252b");
    static Sprite splat, drop, gut;

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A ragged wet splat, read at a glance as a torn end.</summary>
    public static Sprite Splat => splat ??= new HeroCanvas(-0.26f, -0.26f, 0.26f, 0.26f)
        .Circle(V(0, 0), 0.17f, Dark, false)
        .Circle(V(0.12f, 0.09f), 0.09f, Dark, false)
        .Circle(V(-0.13f, 0.06f), 0.08f, Dark, false)
        .Circle(V(0.04f, -0.16f), 0.08f, Dark, false)
        .Circle(V(0, 0), 0.13f, Red, false)
        .Circle(V(0.1f, 0.08f), 0.065f, Red, false)
        .Circle(V(-0.1f, 0.05f), 0.06f, Red, false)
        .Circle(V(-0.04f, 0.04f), 0.045f, Bright, false)
        .Circle(V(0.19f, -0.13f), 0.04f, Red, false)
        .ToSprite("krv_splat");

    /// <summary>One droplet of a spray.</summary>
    public static Sprite Drop => drop ??= new HeroCanvas(-0.05f, -0.05f, 0.05f, 0.05f).Circle(V(0, 0), 0.04f, Red, false).ToSprite("krv_kvapka");

    /// <summary>A short piece of gut: a pink sausage with a darker rim.</summary>
    public static Sprite Gut => gut ??= new HeroCanvas(-0.22f, -0.1f, 0.22f, 0.1f)
        .Capsule(V(-0.14f, 0), V(0.14f, 0), 0.07f, Color.FromHex("#d9707a"))
        .Capsule(V(-0.1f, 0.02f), V(0.08f, 0.02f), 0.025f, Color.FromHex("#f0a0a8"), false)
        .ToSprite("crevo");
}
