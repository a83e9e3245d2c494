using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// An orthographic camera looking down −z. <see cref="OrthographicSize"/> is half the view height in world
/// units. Screen points are pixels with the origin bottom-left, y up.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = Color.FromHex("#9fd8f0");

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera Main
    {
        get
        {
            if (cached != null && cached.IsActiveAndEnabled && cached.GameObject.CompareTag("MainCamera")) return cached;
            cached = null;
            foreach (var go in GameObject.FindGameObjectsWithTag("MainCamera"))
            {
                var c = go.GetComponent<Camera>();
                if (c != null && c.Enabled) return cached = c;
            }
            return GameObject.FindObjectOfType<Camera>();
        }
    }

    static Camera cached;

    public float Aspect => Engine.ScreenWidth / (float)Math.Max(1, Engine.ScreenHeight);

    /// <summary>Pixels per world unit at the current window size.</summary>
    public float PixelsPerUnit => Engine.ScreenHeight / (2f * MathF.Max(0.0001f, OrthographicSize));

    [NonSerialized] Vector3 previousStep, lastStep;
    [NonSerialized] bool hasSteps;

    /// <summary>
    /// Where the view is centred: between the camera's positions at the last two physics steps when it is
    /// moved in the step (so a following camera glides at any frame rate), else where it is.
    /// </summary>
    public Vector3 ViewPosition
    {
        get
        {
            var now = Transform.Position;
            if (!hasSteps || now != lastStep) return now;
            return StableMath.Lerp(previousStep, lastStep, Time.Interpolation);
        }
    }

    protected internal override void OnEnable() => Engine.StepEnded += RecordStep;

    protected internal override void OnDisable() => Engine.StepEnded -= RecordStep;

    void RecordStep()
    {
        var p = Transform.Position;
        previousStep = hasSteps ? lastStep : p;
        lastStep = p;
        hasSteps = true;
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = ViewPosition;
        float ppu = PixelsPerUnit;
        return new Vector3(Engine.ScreenWidth / 2f + (world.X - c.X) * ppu, Engine.ScreenHeight / 2f + (world.Y - c.Y) * ppu, world.Z - c.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = ViewPosition;
        float ppu = PixelsPerUnit;
        return new Vector3(c.X + (screen.X - Engine.ScreenWidth / 2f) / ppu, c.Y + (screen.Y - Engine.ScreenHeight / 2f) / ppu, c.Z + screen.Z);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The visible world rectangle (left, bottom, width, height).</summary>
    public (float left, float bottom, float width, float height) ViewRect
    {
        get
        {
            float h = OrthographicSize * 2, w = h * Aspect;
            var c = ViewPosition;
            return (c.X - w / 2, c.Y - h / 2, w, h);
        }
    }

    protected internal override void OnDestroy()
    {
        if (cached == this) cached = null;
    }
}
