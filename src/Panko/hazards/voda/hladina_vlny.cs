using System.Numerics;
using Panko.Platform;

namespace Panko.hazards.voda;

/// <summary>The moving surface of a body of water: a line along the top of its drawing, made of two waves
/// running against each other, so the water never looks frozen even with nothing in it.</summary>
public class hladina_vlny : Component
{
    public float vyska_vlny = 0.06f;
    public float rychlost_vlny = 1.6f;

    public const int bodov_na_jednotku = 4;

    [NonSerialized] LineRenderer ciara;
    [NonSerialized] SpriteRenderer voda;
    [NonSerialized] Vector3[] body = Array.Empty<Vector3>();

    protected override void Start()
    {
        ciara = GetComponentInChildren<LineRenderer>(true);
        voda = Transform.Parent?.GameObject.GetComponentInChildren<SpriteRenderer>(true);
        tvaruj();
    }

    protected override void Update() => tvaruj();

    void tvaruj()
    {
        if (ciara == null || voda == null || voda.IsDestroyed || voda.Bounds is not { } b) return;
        int n = Math.Clamp((int)MathF.Ceiling(b.Width * bodov_na_jednotku) + 1, 2, 400);
        if (body.Length != n) body = new Vector3[n];
        float t = Time.NowF * rychlost_vlny;
        // the crests stay inside the water's drawing, line and all: ground drawn over the water there hides them
        float top = b.Top - vyska_vlny - ciara.Width / 2;
        for (int i = 0; i < n; i++)
        {
            float x = b.Left + b.Width * i / (n - 1);
            float y = top + vyska_vlny * (0.6f * MathF.Sin(x * 2.1f + t * 2) + 0.4f * MathF.Sin(x * 3.7f - t * 2.6f));
            body[i] = new Vector3(x, y, 0);
        }
        ciara.UseWorldSpace = true;
        ciara.Points = body;
    }
}
