/*
 * Assembles two alternative touch layouts under one panel and returns the _ovladanie component
 * that sits on it. Build first adds that component, because its polomer sets the ring size, then
 * creates two large floating zones and four fixed buttons. The zones are left inactive and the
 * buttons active. The icons are drawn in code through HeroCanvas on first use and kept in static
 * fields, so later builds share them.
 */
using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;
using static Panko.content.ui.SceneKit;

namespace Panko.content.hero;

/// <summary>Builds the touch panel "Canvas/ovladanie" with both layouts: a floating stick and jump pad, and four buttons.</summary>
public static class OvladaniePanel
{
    public const float ButtonSize = 150;
    static Sprite ring, knob, pad, arrow, jump;

    public static _ovladanie Build(GameObject canvas)
    {
        var panel = Stretch(canvas, Cesty.ovladanie.meno);
        var ovl = panel.AddComponent<_ovladanie>();
        // the stick ring spans the stick's travel: twice the radius, in canvas units at the levels' camera size
        float ringSize = 2 * ovl.polomer * CanvasSystem.ReferenceHeight / 12f;

        // The zone is sized by anchors alone, with zero offsets: the left 45% of the width and the
        // lower 80% of the height. Its twin starts at 55%, so a tenth of the width between them
        // belongs to neither.
        var btn01 = Child(panel, Cesty.ovladanie.btn01);
        Rect(btn01, new Vector2(0, 0), new Vector2(0.45f, 0.8f), Vector2.Zero, Vector2.Zero);
        var kruh01 = Element(btn01, Cesty.ovladanie.kruh01, new Vector2(0.4f, 0.35f), Vector2.Zero, new Vector2(ringSize, ringSize));
        Image(kruh01, Ring, new Color(1, 1, 1, 0.55f));
        Image(Element(kruh01, Cesty.ovladanie.stred01, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84)), Knob, new Color(1, 1, 1, 0.8f));

        var btn02 = Child(panel, Cesty.ovladanie.btn02);
        Rect(btn02, new Vector2(0.55f, 0), new Vector2(1, 0.8f), Vector2.Zero, Vector2.Zero);
        var kruh02 = Element(btn02, Cesty.ovladanie.kruh02, new Vector2(0.6f, 0.35f), Vector2.Zero, new Vector2(ringSize, ringSize));
        Image(kruh02, Ring, new Color(1, 1, 1, 0.55f));
        Image(Element(kruh02, Cesty.ovladanie.stred02, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84)), Jump, new Color(1, 1, 1, 0.8f));

        var size = new Vector2(ButtonSize, ButtonSize);
        // Centres 180 apart with buttons 150 wide leave a gap of 30; the right-hand pair mirrors
        // this from the other corner.
        Button(panel, Cesty.ovladanie.left_btn, new Vector2(0, 0), new Vector2(110, 105), size, 90);
        Button(panel, Cesty.ovladanie.right_btn, new Vector2(0, 0), new Vector2(290, 105), size, -90);
        Button(panel, Cesty.ovladanie.jump_btn, new Vector2(1, 0), new Vector2(-110, 105), size, 0, Jump);
        // A null icon under this name makes Button add no picture, so the arrow can be added here
        // under its own name, obr.
        var pose = Button(panel, Cesty.ovladanie.pose_btn, new Vector2(1, 0), new Vector2(-290, 105), size, 0, null);
        var obr = Element(pose, Cesty.ovladanie.obr, new Vector2(0.5f, 0.5f), Vector2.Zero, size * 0.6f);
        Image(obr, Arrow, new Color(1, 1, 1, 0.9f));
        obr.Transform.LocalAngle = 180;   // points down: the first press crouches

        btn01.SetActive(false);
        btn02.SetActive(false);
        return ovl;
    }

    static GameObject Button(GameObject panel, string name, Vector2 anchor, Vector2 at, Vector2 size, float arrowAngle, Sprite icon = null)
    {
        var b = Element(panel, name, anchor, at, size);
        Image(b, Pad, new Color(1, 1, 1, 0.5f));
        // The left and right buttons pass no icon and fall back to the arrow; any other button
        // gets a picture only if it supplies one.
        if (name is Cesty.ovladanie.left_btn or Cesty.ovladanie.right_btn || icon != null)
        {
            var i = Element(b, "ikona", new Vector2(0.5f, 0.5f), Vector2.Zero, size * 0.6f);
            Image(i, icon ?? Arrow, new Color(1, 1, 1, 0.9f));
            // Positive angles turn counter-clockwise, so 90 points the upward arrow left and -90
            // right.
            i.Transform.LocalAngle = arrowAngle;
        }
        return b;
    }

    static Color Ink => new(0.16f, 0.13f, 0.19f, 1);
    static Vector2 V(float x, float y) => new(x, y);

    static Sprite Ring => ring ??= new HeroCanvas(-1, -1, 1, 1).Ring(V(0, 0), 0.9f, 0.08f, Color.White).Ring(V(0, 0), 0.9f, 0.02f, Ink).ToSprite("ovl_kruh");
    /// <summary>
    /// Rims are painted before all fills, so the inner circle's rim, reaching 0.53, is hidden under
    /// the white disc of 0.85 and only the outer edge shows dark.
    /// </summary>
    static Sprite Knob => knob ??= new HeroCanvas(-1, -1, 1, 1).Circle(V(0, 0), 0.85f, Color.White).Circle(V(0, 0), 0.5f, new Color(0.85f, 0.85f, 0.9f)).ToSprite("ovl_stred");
    static Sprite Pad => pad ??= new HeroCanvas(-1, -1, 1, 1).Box(V(0, 0), V(1.8f, 1.8f), 0.35f, Color.White).ToSprite("ovl_btn");
    // an arrow pointing up; buttons turn it
    static Sprite Arrow => arrow ??= new HeroCanvas(-1, -1, 1, 1)
        .Polygon(Color.White, true, V(0, 0.85f), V(0.75f, 0.05f), V(0.3f, 0.05f), V(0.3f, -0.8f), V(-0.3f, -0.8f), V(-0.3f, 0.05f), V(-0.75f, 0.05f)).ToSprite("ovl_sipka");
    /// <summary>
    /// The bar's top is at -0.52 and the arrow's foot at -0.3, which keeps the two shapes visibly
    /// apart.
    /// </summary>
    static Sprite Jump => jump ??= new HeroCanvas(-1, -1, 1, 1)
        .Polygon(Color.White, true, V(0, 0.85f), V(0.7f, 0.15f), V(0.28f, 0.15f), V(0.28f, -0.3f), V(-0.28f, -0.3f), V(-0.28f, 0.15f), V(-0.7f, 0.15f))
        .Box(V(0, -0.62f), V(1.2f, 0.2f), 0.08f, Color.White).ToSprite("ovl_skok");
}
