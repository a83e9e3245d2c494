using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Rectangle maths of the canvas: each element's local rectangle (origin at its pivot, y up) and the matrix from
/// its space to canvas units (origin bottom-left of the canvas, y up).
/// </summary>
internal static class UILayout
{
    /// <summary>The root canvas's rectangle, centred on its origin, and its matrix.</summary>
    internal static void Root(out RectF rect, out Matrix3x2 toCanvas)
    {
        var size = CanvasSystem.CanvasSize;
        rect = new RectF(-size.X / 2, -size.Y / 2, size.X, size.Y);
        toCanvas = Matrix3x2.CreateTranslation(size.X / 2, size.Y / 2);
    }

    /// <summary>A child's rectangle and its matrix into the parent's space, from the parent's rectangle.</summary>
    internal static void Child(Transform t, RectF parent, out RectF rect, out Matrix3x2 toParent)
    {
        var rt = t.GameObject.GetComponent<RectTransform>();
        // objects without a RectTransform fill their parent, so plain containers need no layout
        Vector2 aMin = rt?.AnchorMin ?? Vector2.Zero, aMax = rt?.AnchorMax ?? Vector2.One;
        Vector2 pivot = rt?.Pivot ?? new Vector2(0.5f, 0.5f), delta = rt?.SizeDelta ?? Vector2.Zero;
        var psize = new Vector2(parent.Width, parent.Height);
        var size = (aMax - aMin) * psize + delta;
        var anchorRef = new Vector2(parent.X, parent.Y) + StableMath.Lerp(aMin, aMax, pivot) * psize;
        var lp = t.LocalPosition;
        var origin = anchorRef + new Vector2(lp.X, lp.Y);
        rect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

        var s = t.LocalScale;
        var m = Matrix3x2.CreateScale(s.X, s.Y);
        if (t.LocalAngle != 0) m *= Matrix3x2.CreateRotation(t.LocalAngle * MathF.PI / 180f);
        if (t.LocalMirror) m *= Matrix3x2.CreateScale(-1, 1);
        m *= Matrix3x2.CreateTranslation(origin);
        toParent = m;
    }

    /// <summary>Resolves an element by walking up to its canvas; false when it is not under a canvas.</summary>
    internal static bool TryResolve(Transform t, out RectF rect, out Matrix3x2 toCanvas)
    {
        if (IsRootCanvas(t)) { Root(out rect, out toCanvas); return true; }
        if (t.Parent == null || !TryResolve(t.Parent, out var prect, out var pm))
        {
            rect = default; toCanvas = Matrix3x2.Identity;
            return false;
        }
        Child(t, prect, out rect, out var m);
        toCanvas = m * pm;
        return true;
    }

    static bool IsRootCanvas(Transform t)
    {
        if (t.GameObject.GetComponent<Canvas>() == null) return false;
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<Canvas>() != null) return false;
        return true;
    }

    /// <summary>Axis-aligned bounds of a local rectangle after the matrix.</summary>
    internal static RectF Bounds(RectF r, Matrix3x2 m)
    {
        var a = StableMath.Transform(new Vector2(r.X, r.Y), m);
        var b = StableMath.Transform(new Vector2(r.Right, r.Y), m);
        var c = StableMath.Transform(new Vector2(r.X, r.Y + r.Height), m);
        var d = StableMath.Transform(new Vector2(r.Right, r.Y + r.Height), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether a canvas point falls inside a local rectangle placed by the matrix.</summary>
    internal static bool Contains(RectF r, Matrix3x2 m, Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        var p = StableMath.Transform(canvasPoint, inv);
        return p.X >= r.X && p.X <= r.Right && p.Y >= r.Y && p.Y <= r.Y + r.Height;
    }
}
