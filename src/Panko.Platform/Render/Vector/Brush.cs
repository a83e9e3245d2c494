using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// What a shape is filled with: one colour, or two colours blended along a line (a linear gradient).
/// Gradient end points are in the canvas's drawing coordinates, like the shape.
/// </summary>
public readonly struct Brush
{
    public Brush(Color color)
    {
        From = color;
        To = color;
        Start = Vector2.Zero;
        End = Vector2.Zero;
        IsGradient = false;
    }

    Brush(Vector2 start, Color from, Vector2 end, Color to)
    {
        From = from;
        To = to;
        Start = start;
        End = end;
        IsGradient = start != end;
    }

    Brush(Vector2 centre, float radius, Color inner, Color outer)
    {
        From = inner;
        To = outer;
        Start = centre;
        End = centre + new Vector2(radius, 0);
        IsGradient = radius > 0;
        IsRadial = true;
    }

    public Color From { get; }
    public Color To { get; }
    public Vector2 Start { get; }
    public Vector2 End { get; }
    public bool IsGradient { get; }
    /// <summary>Blends by distance from <see cref="Start"/> (the radius reaching to <see cref="End"/>)
    /// instead of along a line.</summary>
    public bool IsRadial { get; }

    /// <summary><paramref name="from"/> at <paramref name="start"/>, <paramref name="to"/> at
    /// <paramref name="end"/>, constant beyond them and across the line's direction.</summary>
    public static Brush Linear(Vector2 start, Color from, Vector2 end, Color to) => new(start, from, end, to);

    /// <summary><paramref name="inner"/> at <paramref name="centre"/>, <paramref name="outer"/> from
    /// <paramref name="radius"/> outwards: glows and soft spots.</summary>
    public static Brush Radial(Vector2 centre, float radius, Color inner, Color outer) => new(centre, radius, inner, outer);

    /// <summary>A top-to-bottom gradient over the rows <paramref name="top"/>..<paramref name="bottom"/>.</summary>
    public static Brush Vertical(float top, Color from, float bottom, Color to) => new(new Vector2(0, top), from, new Vector2(0, bottom), to);

    public static implicit operator Brush(Color color) => new(color);
}
