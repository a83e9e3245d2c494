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

    /// <summary>The part of the window this camera draws into, as fractions (x, y from the bottom-left, width,
    /// height); the whole window by default.</summary>
    public WorldRect Viewport { get; set; } = new(0, 0, 1, 1);
    /// <summary>Which object layers (bit n = <see cref="GameObject.Layer"/> n) this camera draws and picks.</summary>
    public int CullingMask { get; set; } = ~0;
    /// <summary>Cameras draw lowest depth first; a deeper one is drawn over the others.</summary>
    public float Depth { get; set; }
    /// <summary>Fill the viewport with <see cref="BackgroundColor"/> before drawing; an overlay camera leaves
    /// what the cameras below drew.</summary>
    public bool ClearsBackground { get; set; } = true;
    /// <summary>Whether pointers reach the colliders this camera shows (see <see cref="WorldPointer"/>).</summary>
    public bool SendsPointerEvents { get; set; } = true;

    static readonly List<Camera> enabled = new();

    /// <summary>Every enabled camera of the running scenes, lowest <see cref="Depth"/> first (equal depths in the order they were enabled).</summary>
    public static IReadOnlyList<Camera> AllCameras
    {
        get
        {
            enabled.RemoveAll(c => c.IsDestroyed || !c.IsActiveAndEnabled);
            for (int i = 1; i < enabled.Count; i++)
            {
                var c = enabled[i];
                int j = i - 1;
                while (j >= 0 && enabled[j].Depth > c.Depth) { enabled[j + 1] = enabled[j]; j--; }
                enabled[j + 1] = c;
            }
            return enabled;
        }
    }

    /// <summary>The viewport in screen pixels (origin bottom-left, y up).</summary>
    public WorldRect PixelRect
    {
        get
        {
            var v = Viewport;
            return new WorldRect(v.Left * Engine.ScreenWidth, v.Bottom * Engine.ScreenHeight, v.Width * Engine.ScreenWidth, v.Height * Engine.ScreenHeight);
        }
    }

    /// <summary>Whether a screen point (pixels, origin bottom-left) falls inside this camera's viewport.</summary>
    public bool ViewportContains(Vector2 screen) => PixelRect.Contains(screen);

    /// <summary>Whether this camera draws and picks objects of <paramref name="layer"/>.</summary>
    public bool Sees(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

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

    public float Aspect => PixelRect.Width / MathF.Max(1, PixelRect.Height);

    /// <summary>Pixels per world unit at the current window size.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * MathF.Max(0.0001f, OrthographicSize));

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

    protected internal override void OnEnable()
    {
        Engine.StepEnded += RecordStep;
        if (!enabled.Contains(this)) enabled.Add(this);
    }

    protected internal override void OnDisable()
    {
        Engine.StepEnded -= RecordStep;
        enabled.Remove(this);
    }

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
        var mid = PixelRect.Center;
        return new Vector3(mid.X + (world.X - c.X) * ppu, mid.Y + (world.Y - c.Y) * ppu, world.Z - c.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = ViewPosition;
        float ppu = PixelsPerUnit;
        var mid = PixelRect.Center;
        return new Vector3(c.X + (screen.X - mid.X) / ppu, c.Y + (screen.Y - mid.Y) / ppu, c.Z + screen.Z);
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
        enabled.Remove(this);
    }

    internal static void ResetAll() => enabled.Clear();
}
