/*
 * Each frame tests every touch against the controls of the current layout, lets joystick_dotyk or
 * button_dotyk update the held flags and the knob, then has joystick01_vec turn those into pos_x
 * and pos_y. Start has to run first: it loads the layout, finds the controls and stores the rest
 * positions that a released circle returns to. Walking outlasts the release of a button, as a
 * tween owned by this component brings pos_x down to zero. A won level switches the whole object
 * off, while a failed one fades the circles and hides the buttons.
 */
using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hero;

/// <summary>
/// The on-screen touch controls "Canvas/ovladanie": a floating stick and jump pad (layout 1) or four buttons
/// (layout 2). Turns touches into the input vector and the held flags the movement controller reads.
/// Positions are worked in canvas units; world distances go through the main camera's scale.
/// </summary>
public class _ovladanie : Component
{
    public static int typ_ovladania = 2;   // 1 joystick, 2 buttons

    /// <summary>
    /// The stick's reach in world units; at 60 canvas units each, 1.5 lets the knob move 90 from
    /// the centre.
    /// </summary>
    public float polomer = 1.5f;
    [NonSerialized] public bool btn01_down, btn02_down, left_down, right_down, pose_down;
    [NonSerialized] public RectTransform kruh01, kruh02, stred01, stred02, pose_obr;
    [NonSerialized] public bool pose_btn_hore = true, pose_btn_hore_vysenie;
    [NonSerialized] public float kruh01_orig_x, kruh01_orig_y, kruh02_orig_x, kruh02_orig_y;
    [NonSerialized] public float alpha_orig = 1;
    [NonSerialized] public bool fading_failed_zapnuty;
    [NonSerialized] public float pos_x, pos_y;
    [NonSerialized] GameObject canvas, btn01, btn02, left_btn, right_btn, jump_btn, pose_btn;
    [NonSerialized] Tween spomalenie;
    /// <summary>
    /// ukazane is the visibility last applied; Update compares it with the wanted one and rebuilds
    /// the layout only on a difference.
    /// </summary>
    [NonSerialized] bool vypnute, ukazane;

    static readonly string[] tlacidla = { Cesty.ovladanie.left_btn, Cesty.ovladanie.right_btn, Cesty.ovladanie.jump_btn, Cesty.ovladanie.pose_btn };

    protected override void Start()
    {
        int ulozene = Preferences.GetInt("typ_ovladania", 0);
        typ_ovladania = ulozene == 1 ? 1 : 2; // anything else stored (0 when absent) means buttons
        left_down = right_down = pose_down = false;
        const string kto = nameof(_ovladanie);
        canvas = Hladanie.povinny(Cesty.scena.canvas, kto);
        GameObject dieta(string cesta) => Hladanie.povinne_dieta(GameObject, cesta, kto);
        btn01 = dieta(Cesty.ovladanie.btn01);
        btn02 = dieta(Cesty.ovladanie.btn02);
        left_btn = dieta(Cesty.ovladanie.left_btn);
        right_btn = dieta(Cesty.ovladanie.right_btn);
        jump_btn = dieta(Cesty.ovladanie.jump_btn);
        pose_btn = dieta(Cesty.ovladanie.pose_btn);
        kruh01 = dieta(Cesty.ovladanie.btn01_kruh01)?.GetComponent<RectTransform>();
        kruh02 = dieta(Cesty.ovladanie.btn02_kruh02)?.GetComponent<RectTransform>();
        stred01 = dieta(Cesty.ovladanie.btn01_kruh01_stred01)?.GetComponent<RectTransform>();
        stred02 = dieta(Cesty.ovladanie.btn02_kruh02_stred02)?.GetComponent<RectTransform>();
        pose_obr = dieta(Cesty.ovladanie.pose_btn_obr)?.GetComponent<RectTransform>();
        if (kruh01 != null) { kruh01_orig_x = kruh01.AnchoredPosition.X; kruh01_orig_y = kruh01.AnchoredPosition.Y; }
        if (kruh02 != null) { kruh02_orig_x = kruh02.AnchoredPosition.X; kruh02_orig_y = kruh02.AnchoredPosition.Y; }
        var img = kruh01?.GameObject.GetComponent<Image>();
        // The left circle's alpha stands for both: presun_kruh restores either circle to it.
        if (img != null) alpha_orig = img.Color.A;
        nastav_buttony();
    }

    /// <summary>Shows the controls of the current layout, or none: on the desktop they wait for a touch screen
    /// to be touched (or for the player to switch them on), so they cover nothing a mouse player needs to see.</summary>
    public void nastav_buttony()
    {
        ukazane = nastavenia_plochy.dotykove_ukazane();
        bool joystick = typ_ovladania == 1;
        foreach (var meno in new[] { Cesty.ovladanie.btn01, Cesty.ovladanie.btn02 }) Transform.Find(meno)?.GameObject.SetActive(ukazane && joystick);
        // The fail flag is asked here too, so a later call can't bring the buttons back after a
        // failed level.
        foreach (var meno in tlacidla) Transform.Find(meno)?.GameObject.SetActive(ukazane && !joystick && !fading_failed_zapnuty);
    }

    /// <summary>Canvas units per world unit, from the main camera (60 at the levels' size 6).</summary>
    public static float jednotka()
    {
        var cam = Camera.Main;
        float size = cam != null ? cam.OrthographicSize : 6;
        // Half the height is the orthographic size, so size 3 gives twice the units of size 6. The
        // floor of 0.01 keeps a zero size from dividing by zero.
        return CanvasSystem.ReferenceHeight / (2 * MathF.Max(0.01f, size));
    }

    protected override void Update()
    {
        if (vypnute) return;
        // the first touch on a touch screen brings the controls, and already works them
        if (ukazane != nastavenia_plochy.dotykove_ukazane()) nastav_buttony();
        var dotyky = Input.Touches;
        for (int i = 0; i < dotyky.Count; i++)
        {
            var d = dotyky[i];
            var bod = CanvasSystem.ScreenToCanvas(d.Position);
            var zasah = trafene(bod);
            if (typ_ovladania == 1) joystick_dotyk(zasah, bod, d.Phase);
            else button_dotyk(zasah, d.Phase);
        }
        // Called for its effect on pos_x and pos_y; it also starts the slowdown, so it has to
        // follow the touches of this frame.
        joystick01_vec();
        vysledok_levelu();
        if (typ_ovladania == 2) otoc_sipku();
    }

    /// <summary>The control under a canvas point, or null.</summary>
    GameObject trafene(Vector2 bod)
    {
        // The order decides where controls overlap: the first one hit wins, so jump goes before
        // walking in both layouts.
        foreach (var c in typ_ovladania == 1 ? new[] { btn02, btn01 } : new[] { jump_btn, pose_btn, left_btn, right_btn })
        {
            if (c == null || !c.ActiveInHierarchy) continue;
            var r = c.GetComponent<RectTransform>();
            if (r != null && r.CanvasRect.Contains(bod)) return c;
        }
        return null;
    }

    static Vector2 stred(RectTransform r) => r.CanvasRect.Center;

    void joystick_dotyk(GameObject zasah, Vector2 bod, TouchPhase faza)
    {
        bool zacal = faza == TouchPhase.Began, skoncil = faza is TouchPhase.Ended or TouchPhase.Canceled;
        // The null test matters: a touch that hits nothing would otherwise equal a missing btn01.
        if (zacal && zasah == btn01 && btn01 != null)
        {
            btn01_down = true;
            presun_kruh(kruh01, bod);
        }
        if (btn01_down)
        {
            // With two touches counted, an ending one is not taken as the stick's release, so
            // lifting the jump finger leaves the hero walking.
            if (skoncil && Input.TouchCount <= 1)
            {
                btn01_down = false;
                vrat(kruh01, stred01, kruh01_orig_x, kruh01_orig_y);
            }
            else if (faza == TouchPhase.Moved && zasah != null && zasah != btn02 && kruh01 != null && stred01 != null)
            {
                float r = polomer * jednotka();
                var o = bod - stred(kruh01);
                // Keeps the knob within the circle of radius r without changing its direction:
                // with r 90, an offset of (120, 160) has length 200 and becomes (54, 72).
                if (o.Length() > r) o = Vector2.Normalize(o) * r;
                // A return started by vrat may still be running and would pull the knob away from
                // the finger.
                Tweens.KillOwner(stred01.GameObject);
                stred01.AnchoredPosition = o;
            }
        }
        if (zacal && zasah == btn02 && btn02 != null)
        {
            btn02_down = true;
            presun_kruh(kruh02, bod);
        }
        if (skoncil && (btn02_down || zasah == btn02))
        {
            btn02_down = false;
            vrat(kruh02, stred02, kruh02_orig_x, kruh02_orig_y);
        }
    }

    void presun_kruh(RectTransform kruh, Vector2 bod)
    {
        if (kruh == null) return;
        Tweens.KillOwner(kruh.GameObject);
        // Shifts by the distance from the circle's present centre to the touch, so the result
        // doesn't depend on where the circle is anchored. The return tween is killed first, or it
        // would drag the circle back.
        kruh.AnchoredPosition += bod - stred(kruh);
        if (!fading_failed_zapnuty && kruh.GameObject.GetComponent<Image>() is { } img)
        {
            Tweens.KillOwner(img);
            img.Color = img.Color with { A = alpha_orig };
        }
    }

    /// <summary>
    /// Both tweens belong to the moved object, which is what lets presun_kruh and joystick_dotyk
    /// stop them by owner when a new touch comes.
    /// </summary>
    static void vrat(RectTransform kruh, RectTransform knob, float x, float y)
    {
        if (kruh != null) Tweens.To(kruh.GameObject, () => kruh.AnchoredPosition3(), v => kruh.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(x, y, 0), 0.2f);
        if (knob != null) Tweens.To(knob.GameObject, () => knob.AnchoredPosition3(), v => knob.AnchoredPosition = new Vector2(v.X, v.Y), Vector3.Zero, 0.3f);
    }

    void button_dotyk(GameObject zasah, TouchPhase faza)
    {
        bool zacal = faza == TouchPhase.Began, skoncil = faza is TouchPhase.Ended or TouchPhase.Canceled;
        // The direction pressed last wins, and a slowdown left from the previous release is
        // stopped so that it can't pull the new full speed down.
        if (zacal && zasah != null && zasah == left_btn) { left_down = true; right_down = false; zastav_spomalenie(); }
        if (zacal && zasah != null && zasah == right_btn) { right_down = true; left_down = false; zastav_spomalenie(); }
        // A touch ending on jump or pose leaves the walk alone; one ending anywhere else, even off
        // the controls, stops it.
        if (skoncil && (left_down || right_down) && (zasah == null || (zasah != pose_btn && zasah != jump_btn)))
            left_down = right_down = false;
        // Jump uses the same flag as the pad of layout 1, so a reader of btn02_down needn't know
        // the layout.
        if (zacal && zasah != null && zasah == jump_btn) btn02_down = true;
        else if (skoncil && btn02_down) btn02_down = false;
        if (zacal && zasah != null && zasah == pose_btn) pose_down = true;
        else if (skoncil && pose_down) pose_down = false;
    }

    void zastav_spomalenie()
    {
        Tweens.KillOwner(this);
        spomalenie = null;
    }

    /// <summary>The input vector: x walks, y crouches, stands and climbs.</summary>
    public Vector2 joystick01_vec()
    {
        if (typ_ovladania == 1)
        {
            if (stred01 != null)
            {
                float r = polomer * jednotka();
                pos_x = stred01.AnchoredPosition.X / r;
                pos_y = stred01.AnchoredPosition.Y / r;
            }
            // Walking is all or nothing while the stick is held: 0.15 falls in the dead zone and
            // gives 0, 0.3 gives 1.
            if (MathF.Abs(pos_x) < 0.2f) pos_x = 0;
            else if (btn01_down) pos_x = pos_x >= 0 ? 1 : -1;
            if (!btn01_down && MathF.Abs(pos_x) == 1) spomal();
        }
        else
        {
            if (right_down) pos_x = 1;
            else if (left_down) pos_x = -1;
            // One button serves both ways: it gives down while cupenie is 0 and up otherwise.
            pos_y = pose_down ? (move_controller_script.cupenie == 0 ? -0.9f : 0.9f) : 0;
            // A held button sets pos_x to exactly 1 or -1, so equality means the slowdown has not
            // yet moved it; once the tween lowers the value, this stops asking for another.
            if (!left_down && !right_down && MathF.Abs(pos_x) == 1) spomal();
        }
        return new Vector2(pos_x, pos_y);
    }

    // after a release the hero slows down over 0.7 s instead of stopping at once
    void spomal()
    {
        // joystick01_vec can run more than once before the tween's first step, and a second tween
        // on pos_x must not start then.
        if (spomalenie != null && spomalenie.IsActive) return;
        spomalenie = Tweens.To(this, () => pos_x, v => pos_x = v, 0, 0.7f);
    }

    void vysledok_levelu()
    {
        if (_game.well_done_vybehlo)
        {
            vypnute = true;
            GameObject.SetActive(false);
            return;
        }
        if (_game.failed_vybehlo && !fading_failed_zapnuty)
        {
            // Makes this branch run once, and also stops presun_kruh from restoring a circle's
            // alpha during the fade.
            fading_failed_zapnuty = true;
            zapni_fade1(2);
            zapni_fade2(2);
            foreach (var meno in tlacidla) Transform.Find(meno)?.GameObject.SetActive(false);
        }
    }

    public void zapni_fade1(float cas1) => zhasni(kruh01, cas1);
    public void zapni_fade2(float cas1) => zhasni(kruh02, cas1);

    static void zhasni(RectTransform kruh, float cas1)
    {
        var img = kruh?.GameObject.GetComponent<Image>();
        // The fade lasts 1 s after a wait of cas1, so a call with 2 ends about 3 s later.
        if (img != null) Tweens.Alpha(img, 0, 1).SetDelay(cas1);
    }

    /// <summary>
    /// Turns the arrow only on a change, using the two flags as memory of where it points. After
    /// vysenie ends with cupenie at 0, pose_btn_hore may still be true although the arrow was
    /// turned to 0; pose_btn_hore_vysenie is what forces it back to 180.
    /// </summary>
    void otoc_sipku()
    {
        if (pose_obr == null) return;
        if (!move_controller_script.vysenie)
        {
            if (move_controller_script.cupenie == 1 && pose_btn_hore) { otoc(0, 0.2f); pose_btn_hore = false; }
            else if (move_controller_script.cupenie == 0 && (!pose_btn_hore || pose_btn_hore_vysenie)) { otoc(180, 0.2f); pose_btn_hore = true; }
            pose_btn_hore_vysenie = false;
        }
        else if (!pose_btn_hore_vysenie)
        {
            otoc(0, 0.5f);
            pose_btn_hore_vysenie = true;
        }
    }

    void otoc(float uhol, float cas)
    {
        Tweens.KillOwner(pose_obr.GameObject);
        Tweens.RotateZ(pose_obr.Transform, uhol, cas);
    }
}

/// <summary>
/// Gives vrat's tweens, which run on Vector3, a start value with zero depth.
/// </summary>
static class RectTransformExtensions
{
    public static Vector3 AnchoredPosition3(this RectTransform r) => new(r.AnchoredPosition.X, r.AnchoredPosition.Y, 0);
}
