using System.Numerics;
using Panko.Platform;

namespace Panko.game;

/// <summary>
/// A star to collect: a limb touching it knocks it away, then it homes in on its slot of the HUD star
/// counter "Canvas/hviezdicky" and lights that slot up.
/// </summary>
public class star_skript : Component
{
    public const float rychlost_odrazu = 5f;     // speed of the knock, each axis
    public const float pomaly = 0.2f;            // below this speed the knocked star starts homing
    public const float max_let = 4f;             // s of flight before it homes anyway
    public const float mierka_letu = 0.7f;
    public const float sila_navratu = 8f;        // share of the gap closed per second
    public const float blizko = 0.75f;

    [NonSerialized] public bool hviezda_chytena, nasledovanie, animacia_ukoncena;
    [NonSerialized] public Rigidbody rb;
    [NonSerialized] public GameObject target1, target2, target3, target;
    [NonSerialized] public int cislo_hviezdy;
    [NonSerialized] public PlaySound ps;
    [NonSerialized] public float cas;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        const string kto = nameof(star_skript);
        var hud = Hladanie.povinny(Cesty.level.canvas_hviezdicky, kto);
        target1 = Hladanie.povinne_dieta(hud, Cesty.level.h1_particles, kto);
        target2 = Hladanie.povinne_dieta(hud, Cesty.level.h2_particles, kto);
        target3 = Hladanie.povinne_dieta(hud, Cesty.level.h3_particles, kto);
        ps = Hladanie.povinny<PlaySound>(Cesty.scena.canvas_gramec, kto);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_game.well_done_vybehlo || _game.failed_vybehlo) return;
        if (!other.CompareTag("koncatina") || hviezda_chytena) return;
        hviezda_chytena = true;
        well_done_skript.pocet_hviezd += 1;
        cislo_hviezdy = well_done_skript.pocet_hviezd;

        var col = GetComponent<Collider>();
        if (rb != null) rb.IsKinematic = false;
        if (col != null) col.IsTrigger = false;
        var hover = Transform.Find(Cesty.level.hovering_star)?.GameObject.GetComponent<hover_skript>();
        if (hover != null) hover.iba_raz = true;
        if (rb != null) rb.Velocity = new Vector3(hrdina_vpravo() ? rychlost_odrazu : -rychlost_odrazu, rychlost_odrazu, 0);
        ps?.zahraj_shot("positivewin");
        if (col != null) Physics.IgnoreCollision(other, col);
    }

    /// <summary>The hero's facing, read from its controller when the hero exists in this build.</summary>
    static bool hrdina_vpravo()
    {
        var typ = Type.GetType("Panko.hero.move_controller_script");
        var pole = typ?.GetField("facing_right", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
        return pole?.GetValue(null) is not bool b || b;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (hviezda_chytena && rb != null && !rb.IsDestroyed)
        {
            cas += dt;
            if (rb.Velocity.Length() < pomaly || cas > max_let)
            {
                var col = GetComponent<Collider>();
                if (col != null) GameObject.Destroy(col);
                GameObject.Destroy(rb);
                rb = null;
                Transform.LocalScale = new Vector3(mierka_letu, mierka_letu, mierka_letu);
                nasledovanie = true;
            }
        }
        if (!nasledovanie || animacia_ukoncena) return;
        target = cislo_hviezdy <= 1 ? target1 : cislo_hviezdy == 2 ? target2 : target3;
        if (target == null) return;
        var ciel = poloha_slotu(target);
        var p = Transform.Position;
        var krok = (ciel - new Vector2(p.X, p.Y)) * MathF.Min(1, sila_navratu * dt);
        Transform.Position = new Vector3(p.X + krok.X, p.Y + krok.Y, p.Z);
        p = Transform.Position;
        if (MathF.Abs(ciel.X - p.X) < blizko && MathF.Abs(ciel.Y - p.Y) < blizko)
        {
            animacia_ukoncena = true;
            var slot = target.Transform.Parent?.GameObject;
            Tweens.Scale(Transform, 0, 0.25f).OnComplete(() =>
            {
                var img = slot?.GetComponent<Image>();
                if (img != null) img.Enabled = true;
                target.SetActive(true);
                ps?.zahraj_shot("star_3");
            });
        }
    }

    /// <summary>Where a HUD element sits in the world, seen through the main camera.</summary>
    public static Vector2 poloha_slotu(GameObject ui)
    {
        var rt = ui.GetComponent<RectTransform>() ?? ui.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        var cam = Camera.Main;
        if (rt == null || cam == null) return new Vector2(ui.Transform.Position.X, ui.Transform.Position.Y);
        var r = rt.CanvasRect;
        var screen = CanvasSystem.CanvasToScreen(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        return cam.ScreenToWorldPoint(screen);
    }
}

/// <summary>A star's gentle bob; told to finish its current swing and stop once the star is caught.</summary>
public class hover_skript : Component
{
    public float vyska = 0.12f;     // amplitude, units
    public float perioda = 1.6f;    // s per bob
    [NonSerialized] public bool iba_raz;
    [NonSerialized] float faza;
    [NonSerialized] bool zastavene;

    protected override void Update()
    {
        if (zastavene) return;
        float predtym = faza;
        faza += Time.DeltaTime / perioda;
        if (iba_raz && MathF.Floor(faza) > MathF.Floor(predtym)) { zastavene = true; faza = 0; }
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, vyska * MathF.Sin(faza * 2 * MathF.PI), p.Z);
    }
}
