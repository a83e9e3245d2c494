using System.Numerics;
using Panko.Platform;
using Panko.camera;
using Panko.game;
using Panko.content.sounds;

namespace Panko.content.ui;

/// <summary>Builders shared by the scenes: the main camera, canvases, panels, labels, buttons and sound players.</summary>
public static class SceneKit
{
    // text and button colours, from the art's palette
    public static readonly Color Dark = Palette.Outline;
    public static readonly Color Light = Palette.Cream;
    public static readonly Color Accent = Palette.Accent;
    public static readonly Color Good = Palette.Grass;
    public static readonly Color Cool = Palette.Blue;

    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>The main camera: orthographic, with the follow camera and the cursor setter.</summary>
    public static GameObject MainCamera(float size, Color background, bool follow = true)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = size;
        cam.BackgroundColor = background;
        go.AddComponent<set_cursor>();
        if (follow) go.AddComponent<Awesome2DCamera>();
        return go;
    }

    public static GameObject Canvas(string name, int order)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<Panko.Platform.Canvas>();
        c.SortOrder = order;
        Rect(go, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return go;
    }

    /// <summary>Sets a UI element's anchors, anchored position (canvas units, y up) and size.</summary>
    public static RectTransform Rect(GameObject go, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var r = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        r.SizeDelta = size;
        go.Transform.LocalPosition = new Vector3(position, 0);
        return r;
    }

    /// <summary>An element anchored at one point of its parent.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Child(parent, name);
        Rect(go, anchor, anchor, position, size);
        return go;
    }

    /// <summary>An element stretched over its whole parent.</summary>
    public static GameObject Stretch(GameObject parent, string name)
    {
        var go = Child(parent, name);
        Rect(go, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return go;
    }

    public static Image Image(GameObject go, Sprite sprite, Color color, bool raycast = false)
    {
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color;
        img.RaycastTarget = raycast;
        if (sprite != null && sprite.Border != Vector4.Zero) img.Type = ImageType.Sliced;
        return img;
    }

    public static Label Label(GameObject parent, string name, string text, float size, Color color,
        Vector2 anchor, Vector2 position, Vector2 box, TextAlignment align = TextAlignment.Center)
    {
        var go = Element(parent, name, anchor, position, box);
        var l = go.AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Color = color;
        l.Alignment = align;
        return l;
    }

    /// <summary>A rounded button with a caption, the standard hover and click sounds and a click action.</summary>
    public static GameObject Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position,
        Vector2 size, Color color, Action onClick, float fontSize = 34)
    {
        var go = Element(parent, name, anchor, position, size);
        Image(go, Art.Get("ui_button"), color, raycast: true);
        var b = go.AddComponent<Button>();
        if (onClick != null) b.OnClick.AddListener(onClick);
        go.AddComponent<moj_btn_skript>();
        if (caption != null)
        {
            Label(go, "text", caption, fontSize, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        }
        return go;
    }

    /// <summary>A panel: rounded card with a title, positioned by its anchored x.</summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 size, float x, string title, Color titleColor)
    {
        var go = Element(parent, name, new Vector2(0.5f, 0.5f), new Vector2(x, 0), size);
        Image(go, Art.Get("ui_panel"), Color.White);
        if (title != null) Label(go, "title", title, 64, titleColor, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(size.X - 40, 90));
        return go;
    }

    /// <summary>A full-screen black cover on its own canvas above everything: "Canvas_zakrytie/zakrytie".</summary>
    public static GameObject Cover(bool visible)
    {
        var c = Canvas(Cesty.scena.canvas_zakrytie, 100);
        var z = Stretch(c, Cesty.scena.zakrytie);
        Image(z, null, new Color(0, 0, 0, visible ? 1 : 0), raycast: true);
        z.SetActive(visible);
        return c;
    }

    /// <summary>The sound player "gramec" with one child source per sound.</summary>
    public static PlaySound SoundPlayer(GameObject parent, params string[] sounds)
    {
        var go = Child(parent, Cesty.scena.gramec);
        var ps = go.AddComponent<PlaySound>();
        foreach (var name in sounds)
        {
            var s = Child(go, name);
            SoundLevels.Configure(s.AddComponent<AudioSource>(), name, SoundLevels.SceneVolume(name));
        }
        return ps;
    }

    /// <summary>Music and effects toggles plus the controls switch, in a row.</summary>
    public static void SettingsRow(GameObject parent, Vector2 anchor, Vector2 position)
    {
        var row = Element(parent, "settings", anchor, position, new Vector2(420, 90));
        Toggle(row, "music_toggle", new Vector2(-150, 0), Art.Get("ui_music_on"), Art.Get("ui_music_off"));
        Toggle(row, "sound_fx_toggle", new Vector2(-60, 0), Art.Get("ui_fx_on"), Art.Get("ui_fx_off"));
        var ctl = Button(row, "controls_btn", null, new Vector2(0.5f, 0.5f), new Vector2(95, 0), new Vector2(200, 80), Cool, null);
        var nc = ctl.AddComponent<nastavovac_controls>();
        Label(ctl, Cesty.scena.textik, "controls:\nbuttons", 24, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190, 76));
        ctl.GetComponent<Button>().OnClick.AddListener(nc.controls_btn_click);
    }

    static void Toggle(GameObject parent, string name, Vector2 pos, Sprite on, Sprite off)
    {
        var go = Element(parent, name, new Vector2(0.5f, 0.5f), pos, new Vector2(80, 80));
        Image(go, on, Color.White, raycast: true);
        var pb = go.AddComponent<prepni_button>();
        pb.myFirstImage = on;
        pb.mySecondImage = off;
        go.AddComponent<Button>().OnClick.AddListener(pb.prepni);
        go.AddComponent<moj_btn_skript>();
    }

    /// <summary>The object that applies the stored sound settings when the scene starts.</summary>
    public static void SettingsLoader() => new GameObject("player_prefs").AddComponent<player_prefs>();
}
