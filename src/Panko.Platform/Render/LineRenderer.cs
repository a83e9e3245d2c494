using System.Numerics;

namespace Panko.Platform;

/// <summary>A polyline of constant width, in world space or in its object's local space.</summary>
public sealed class LineRenderer : Component, IHasColor
{
    public Vector3[] Points { get; set; } = Array.Empty<Vector3>();
    public bool UseWorldSpace { get; set; } = true;
    public bool Loop { get; set; }
    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 0.05f;
    public Color Color { get; set; } = Color.White;
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    public void SetPositions(params Vector3[] points) => Points = points;
}
