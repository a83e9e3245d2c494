using System.Numerics;
using Panko.Platform;
using Panko.hazards;
using static Panko.content.ui.SceneKit;

namespace Panko.content.cosmetic;

/// <summary>
/// A look-at-it scene for frames and masks: menu buttons and panels stretched to several shapes, world
/// nine-slice frames at three stretches, and a masked picture inside and outside its mask.
/// </summary>
public static class CosmeticScene
{
    public const string Name = "ukazka_kozmetika";

    public static void Build()
    {
        MainCamera(5f, Color.FromHex("#9fd8f0"), follow: false);
        var canvas = Canvas("Canvas", 0);
        var top = new Vector2(0, 1);
        // the pause button's shape, a menu button, and the same button stretched x2 and x3
        Button(canvas, "pauza", "II", top, new Vector2(70, -60), new Vector2(80, 80), Cool, null, 36);
        Button(canvas, "tlacidlo_1", "x1", top, new Vector2(260, -60), new Vector2(240, 90), Good, null);
        Button(canvas, "tlacidlo_2", "x2", top, new Vector2(640, -60), new Vector2(480, 90), Accent, null);
        Button(canvas, "tlacidlo_3", "x3", top, new Vector2(640, -170), new Vector2(720, 90), Cool, null);
        Button(canvas, "tlacidlo_vysoke", "tall", top, new Vector2(1160, -140), new Vector2(120, 240), Good, null);
        Button(canvas, "tlacidlo_male", "s", top, new Vector2(70, -170), new Vector2(60, 50), Accent, null, 24);

        // world frames: at x1, stretched x2 and x3 sideways, x3 upwards, and turned
        Frame("ram_1", new Vector3(-7.4f, -0.9f, 0), new Vector2(0.6f, 0.6f), 0);
        Frame("ram_2", new Vector3(-5.0f, -0.9f, 0), new Vector2(1.2f, 0.6f), 0);
        Frame("ram_3", new Vector3(-1.3f, -0.9f, 0), new Vector2(1.8f, 0.6f), 0);
        Frame("ram_vysoky", new Vector3(1.9f, -2.1f, 0), new Vector2(0.6f, 1.8f), 0);
        Frame("ram_otoceny", new Vector3(-5.6f, -3.4f, 0), new Vector2(1.2f, 0.6f), 20);

        // a picture seen through a round window (mask hidden), the same with the mask drawn behind, and the
        // picture with the round shape cut out of it
        Masked("maska_skryta", new Vector3(4.4f, -0.9f, 0), visible: false);
        Masked("maska_viditelna", new Vector3(7.2f, -0.9f, 0), visible: true);
        var cut = Picture("vyrez", new Vector3(5.8f, -3.6f, 0));
        var hole = Picture("diera", new Vector3(5.8f, -3.6f, 0), "maska_kruh", 0.65f);
        hole.ColorWrite = false;
        cut.Mask = hole;
        cut.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
    }

    static void Frame(string name, Vector3 at, Vector2 stretch, float angle)
    {
        var go = CosmeticKinds.Frame(name, template: false, size: 0.3f);
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(stretch, 1);
        go.Transform.Angle = angle;
    }

    static void Masked(string name, Vector3 at, bool visible)
    {
        var picture = Picture(name, at);
        var mask = Picture(name + "_tvar", at, "maska_kruh", 0.65f);
        var m = picture.GameObject.AddComponent<maska_skript>();
        m.maska = mask;
        m.mask_visible = visible;
    }

    /// <summary>A picture about 2.6 units wide: the first level background, or another sprite at a scale.</summary>
    static SpriteRenderer Picture(string name, Vector3 at, string sprite = "pozadie01", float scale = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Art.Get(sprite);
        r.SortingLayer = "Default";
        if (scale <= 0) scale = 2.6f / r.Sprite.WorldSize.X;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        return r;
    }
}
