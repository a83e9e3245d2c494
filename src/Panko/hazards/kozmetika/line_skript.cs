using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>A line through a list of objects, following them every frame: a rope, a wire, a chain.</summary>
public class line_skript : Component
{
    public List<GameObject> objekty = new();
    [NonSerialized] LineRenderer ciara;
    [NonSerialized] Vector3[] body = Array.Empty<Vector3>();

    protected override void Start() => ciara = GetComponent<LineRenderer>();

    protected override void Update()
    {
        if (ciara == null || objekty.Count < 2) return;
        if (body.Length != objekty.Count) body = new Vector3[objekty.Count];
        for (int i = 0; i < body.Length; i++)
            if (objekty[i] != null && !objekty[i].IsDestroyed) body[i] = objekty[i].Transform.Position;
        ciara.UseWorldSpace = true;
        ciara.Points = body;
    }
}
