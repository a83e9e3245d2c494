/*
 * Gives UI tests a running engine with one canvas, helpers that create anchored elements on it,
 * and ways to play input and capture a frame. The constructor loads the scene at once and calls
 * the test's build callback during that load, so the elements exist when it returns. A test then
 * alternates Run, which advances frames under an input script, with checks on the widgets or on
 * the calls collected by Draw. Script, scenes and canvas drawing are reached through static
 * classes, so two fixtures cannot be used side by side.
 */
using System.Numerics;
using Panko.Platform.Backends.Headless;

namespace Panko.Tests.Platform.UI;

/// <summary>Builds a one-canvas scene on a fresh headless engine and makes UI elements in it.</summary>
internal sealed class UiFixture
{
    public Engine Engine { get; }
    public GameObject Canvas { get; private set; }

    public UiFixture(Action<UiFixture> build, int width = 1280, int height = 720)
    {
        Engine.ResetAll();
        Engine = new Engine(new HeadlessHost(1f / 60f, width, height));
        SceneManager.Register("ui_fixture", () =>
        {
            Canvas = new GameObject("Canvas");
            Canvas.AddComponent<Canvas>();
            // Runs inside the constructor, before the caller's own variable is assigned; the
            // callback must therefore use the fixture it is passed. Canvas is already set by then.
            build(this);
        });
        SceneManager.LoadImmediately("ui_fixture");
    }

    public static GameObject Element(string name, GameObject parent, Vector2 size, Vector2? position = null,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin ?? new Vector2(0.5f, 0.5f);
        // Without anchorMax both anchors coincide and size is the element's real size. With
        // anchors apart, size is added to the span between them: a width of 0 across anchors 0 to
        // 1 is the parent's width.
        rt.AnchorMax = anchorMax ?? rt.AnchorMin;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position ?? Vector2.Zero;
        return go;
    }

    public static GameObject ImageAt(string name, GameObject parent, Vector2 size, Vector2? position = null, Color? color = null)
    {
        var go = Element(name, parent, size, position);
        go.AddComponent<Image>().Color = color ?? Color.White;
        return go;
    }

    /// <summary>Plays the script for some game seconds at 60 frames per second.</summary>
    public void Run(string script, float seconds = 0.5f)
    {
        // Null keeps the script already set, so its remaining events still play in this run.
        if (script != null) Input.Script = InputScript.Parse(script);
        // The frame count is cut to a whole number: 0.25 s gives 15 frames, and less than 1/60 s
        // gives none.
        for (int i = 0; i < (int)(seconds * 60); i++) Engine.Frame(1f / 60f);
    }

    public RecordingDraw Draw()
    {
        var d = new RecordingDraw(Engine.ScreenWidth, Engine.ScreenHeight);
        CanvasSystem.Draw(d);
        return d;
    }

    public static Sprite Sprite(string name, int w, int h, Vector4 border = default)
        => new(name, w, h, new byte[w * h * 4]) { Border = border };
}

/// <summary>Writes down the pointer events its object receives.</summary>
internal sealed class PointerProbe : Component
{
    public List<string> Events { get; } = new();
    protected internal override void OnPointerEnter(PointerEvent e) => Events.Add("enter");
    protected internal override void OnPointerExit(PointerEvent e) => Events.Add("exit");
    protected internal override void OnPointerDown(PointerEvent e) => Events.Add("down");
    protected internal override void OnPointerUp(PointerEvent e) => Events.Add("up");
    protected internal override void OnPointerClick(PointerEvent e) => Events.Add("click");
}
