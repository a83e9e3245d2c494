using System.Numerics;

namespace Panko.Tests.Platform.UI;

/// <summary>A windowless host whose mouse, wheel, keys and typed text the test sets before each frame.</summary>
internal sealed class DeviceHost : IHost
{
    public Vector2 Mouse;
    public bool Left;
    public bool Right, Middle;
    public float Wheel;
    public readonly HashSet<Key> Held = new();
    /// <summary>Characters delivered on the next frame only.</summary>
    public string Typing = "";

    public int ScreenWidth => 1280;
    public int ScreenHeight => 720;
    public bool ShouldClose => false;
    public float FrameSeconds() => 1 / 60f;

    public void PollInput(RawInput input)
    {
        input.Mouse = Mouse;
        input.MouseLeft = Left;
        MouseButtons.Set(Right, Middle);
        input.Wheel = Wheel;
        input.Held.UnionWith(Held);
        input.Typed.AddRange(Typing);
        Typing = "";
        Wheel = 0;
    }

    public void Render() { }
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }

    /// <summary>Takes over the fixture's scene with this host as the engine's devices.</summary>
    public Engine Attach() => new(this);

    public static void Frames(Engine e, int n) { for (int i = 0; i < n; i++) e.Frame(1 / 60f); }
}
