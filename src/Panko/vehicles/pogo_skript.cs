using System.Numerics;
using Panko.Platform;
using Panko.camera;
using Panko.game;
using Panko.hero;

namespace Panko.vehicles;

/// <summary>
/// The pogo stick: no driven wheel, a spring foot instead. Up (or Z, Y) on the ground bounces, Left and Right
/// tilt the stick and push the foot sideways in the air; riding zooms the camera out. The mount waits a moment
/// while the hero is held still.
/// </summary>
public class pogo_skript : vozidlo_skript
{
    public const float oneskorenie_nasadnutia = 0.15f;  // s from the request to the mount
    public const float natiahnutie_pruziny = 0.2f;      // s the foot is drawn in before the bounce
    public const float pruzina = 2000;                  // the foot drive's position spring
    public const float vyska_skoku = 2.625f, vyska_vysokeho_skoku = 4.375f;
    public const float rychlost_skoku = 8;              // the frame's rise speed per unit of the profile
    public const float uhlova_rychlost = 4.5f;           // rad/s: the fastest the stick turns
    public const float uhol_naklonu = 12;               // degrees the stick leans into a held arrow
    public const float tuhost_naklonu = 8;              // rad/s of turning per radian off the wanted lean
    public const float sila_vo_vzduchu = 1000, max_rychlost_vo_vzduchu = 5;
    public const float cas_dopadu = 0.9f;               // s before a bounce can end on the ground
    public const float velkost_kamery = 7, posun_kamery = -0.6f, cas_kamery = 1.5f;
    public const string zaplava = "zaplava";

    [NonSerialized] public float poloha_odrazenia;
    [NonSerialized] public bool dosiahol_max_odrazenie, levelka_s_vysokymi_skokami;
    [NonSerialized] public float original_orthographicSize;
    /// <summary>The foot is being drawn in for a bounce.</summary>
    [NonSerialized] public bool natahovanie;
    [NonSerialized] dotyk_kolo dotyk;
    [NonSerialized] ConfigurableJoint pruzina_nohy;
    [NonSerialized] Tween odraz, kamera_posun, kamera_velkost;

    public pogo_skript()
    {
        zivot_head_zaloha = 100;
        // between the hero's torso and his near leg and arm: the stick shows between the legs, as straddled
        poradie_jazdy = 11;
        oneskorenie_pruzin = 0.2f;
        pruziny_lytok = true;
        hlava_zhadzuje = false;
        faktor_vzpriamenia = 0;
        rychlost_odhodenia = 5;
    }

    protected override void Start()
    {
        original_orthographicSize = Camera.Main?.OrthographicSize ?? 6;
        dotyk = koleso02?.GetComponent<dotyk_kolo>();
        pruzina_nohy = koleso02?.GetComponent<ConfigurableJoint>();
        base.Start();
        if (GameObject.Find(zaplava) != null)
        {
            levelka_s_vysokymi_skokami = true;
            Log.Info("levelka_s_vysokymi_skokami = true");
        }
    }

    protected override bool meria_uhol => false;
    protected override bool animator_stoji => false;
    protected override IEnumerable<Rigidbody> kolesa_zastavene_na_zaciatku() { yield break; }
    protected override void nastav_kolesa_pri_vysadnuti() { }
    protected override void pedale_volne() { }

    bool noha_na_zemi => dotyk != null && dotyk.na_zemi;

    /// <summary>The hero is held still for a moment, then mounts; the mount checks everything again then.</summary>
    protected override void zacni_nasadnutie()
    {
        nasadzovanie = true;
        var v = ragdoll_panko.Velocity;
        ragdoll_panko.Velocity = new Vector3(0, v.Y, 0);
        mc.nutene_move = true;
        mc.anim?.Play(move_controller_script.stav_idle);
        Tweens.DelayedCall(GameObject, oneskorenie_nasadnutia, () =>
        {
            nasadzovanie = false;
            if (moze_nasadnut()) nasadni_na_bike();
            else if (!obsadeny && mc != null) mc.nutene_move = false;
        });
    }

    protected override void vyrovnaj_pred_nasadnutim(Action potom)
    {
        nastav_kameru_bike(true);
        potom();
    }

    protected override void po_vysadnuti()
    {
        mc.nutene_move = false;
        // a bounce being drawn in is dropped with the rider
        odraz?.Kill();
        odraz = null;
        natahovanie = false;
        skok = false;
        trvanie_skoku = 0;
        nastav_pruzinu(pruzina);
        nastav_kameru_bike(false);
    }

    /// <summary>The camera zooms out and looks a little lower while riding, and back.</summary>
    public void nastav_kameru_bike(bool nove_nastavenie)
    {
        var cam = Camera.Main;
        var awe = cam?.GetComponent<Awesome2DCamera>();
        kamera_posun?.Kill();
        kamera_velkost?.Kill();
        if (awe != null)
            kamera_posun = Tweens.Value(GameObject, nove_nastavenie ? 0 : posun_kamery, nove_nastavenie ? posun_kamery : 0, cas_kamery, v => awe.bike_vec = new Vector3(0, v, 0));
        if (cam != null)
            kamera_velkost = Tweens.Value(GameObject, nove_nastavenie ? original_orthographicSize : velkost_kamery, nove_nastavenie ? velkost_kamery : original_orthographicSize, cas_kamery, v => cam.OrthographicSize = v);
    }

    // the drive's sign chooses the end the spring pulls the foot to: negative draws it in, positive pushes it out
    void nastav_pruzinu(float k)
    {
        if (pruzina_nohy == null) return;
        var d = pruzina_nohy.YDrive;
        pruzina_nohy.YDrive = new JointDrive(MathF.Abs(k), d.PositionDamper, d.MaximumForce);
        pruzina_nohy.TargetPosition = new Vector3(0, k < 0 ? pruzina_nohy.LinearLimit : -pruzina_nohy.LinearLimit, 0);
    }

    protected override void po_snimku()
    {
        if (!obsadeny || koniec_hry || !noha_na_zemi || skok || natahovanie) return;
        if (!(klavesy.stlacene(klavesy.akcia.skok) || Input.GetKeyDown(Key.Z) || Input.GetKeyDown(Key.Y))) return;
        ps?.zahraj("pogo");
        ps?.zastav("pogo2");
        nastav_pruzinu(-pruzina);
        natahovanie = true;
        odraz = Tweens.DelayedCall(GameObject, natiahnutie_pruziny, () =>
        {
            natahovanie = false;
            odraz = null;
            if (!obsadeny) return;
            skok = true;
            trvanie_skoku = 0;
            poloha_odrazenia = koleso02.Transform.Position.Y;
            dosiahol_max_odrazenie = false;
            nastav_pruzinu(pruzina);
        });
    }

    /// <summary>The pogo drives nothing: its stepping is all in <see cref="po_kroku"/>.</summary>
    protected override void jazdi() { }

    /// <summary>The frame, the foot and the rider's body still joined to it: what turns and is pushed as one.</summary>
    readonly List<Rigidbody> zostava = new();

    void nacitaj_zostavu()
    {
        zostava.Clear();
        if (kostra_rb != null) zostava.Add(kostra_rb);
        if (kolo2 != null) zostava.Add(kolo2);
        if (ragdoll_panko != null)
        {
            // read every step (a torn limb leaves, a limb turns kinematic): into one kept list, not a new one
            ragdoll_panko.GameObject.GetComponentsInChildren(telesa_jazdca);
            foreach (var rb in telesa_jazdca)
                if (!rb.IsKinematic) zostava.Add(rb);
            telesa_jazdca.Clear();
        }
    }

    readonly List<Rigidbody> telesa_jazdca = new();

    /// <summary>The lean the rider wants, in degrees (counter-clockwise positive): into the held arrow on the
    /// ground and on the way up, upright again on the way down so the foot lands under the stick.</summary>
    float chceny_naklon()
    {
        if (move_x == 0 || (skok && kostra_rb.Velocity.Y <= 0)) return 0;
        return move_x > 0 ? -uhol_naklonu : uhol_naklonu;
    }

    /// <summary>Turns the stick and its rider together towards the wanted lean. Spinning the light frame alone
    /// cannot do it: the rider pinned to its grips outweighs it and the joints undo the spin within the step.</summary>
    void natoc_zostavu()
    {
        float chyba = (chceny_naklon() - uhol180(kostra_rb.Angle)) * MathF.PI / 180;
        float w = Math.Clamp(tuhost_naklonu * chyba, -uhlova_rychlost, uhlova_rychlost);
        float m = 0;
        Vector2 c = Vector2.Zero;
        foreach (var rb in zostava) { m += rb.Mass; c += rb.Mass * new Vector2(rb.WorldCenterOfMass.X, rb.WorldCenterOfMass.Y); }
        if (m <= 0) return;
        c /= m;
        float dw = w - kostra_rb.AngularVelocityRadians;
        foreach (var rb in zostava)
        {
            // a rigid turn about the common centre of mass: the grips are not stretched and nothing is launched
            var r = new Vector2(rb.WorldCenterOfMass.X, rb.WorldCenterOfMass.Y) - c;
            var v = rb.Velocity;
            rb.Velocity = new Vector3(v.X - dw * r.Y, v.Y + dw * r.X, 0);
            if (!rb.FreezeRotation) rb.AngularVelocityRadians += dw;
        }
    }

    /// <summary>The sideways push in the air, shared by mass over the stick and its rider: pushing the foot alone
    /// swings it out under the heavy rider and the stick turns over backwards.</summary>
    void posun_vo_vzduchu()
    {
        float m = 0;
        foreach (var rb in zostava) m += rb.Mass;
        if (m <= 0) return;
        foreach (var rb in zostava) rb.AddForce(new Vector3(sila_vo_vzduchu * move_x * rb.Mass / m, 0, 0));
    }

    protected override void po_kroku()
    {
        bool riadi = obsadeny && !koniec_hry;
        float h = levelka_s_vysokymi_skokami ? vyska_vysokeho_skoku : vyska_skoku;
        float top = poloha_odrazenia + h;
        float y = kostra.Transform.Position.Y;
        float f = Math.Clamp((top - y) / h, 0, 1) + 0.45f;
        if (skok && !dosiahol_max_odrazenie)
        {
            if (koleso02.Transform.Position.Y >= top || (kostra_rb.Velocity.Y < 0.2f && (f < 1.4f || trvanie_skoku > 1)))
                dosiahol_max_odrazenie = true;
        }
        if (skok && !dosiahol_max_odrazenie) kostra_rb.Velocity = new Vector3(0, rychlost_skoku * f, 0);

        // after the rise has set the frame's speed, or the rise would wipe out the turn
        if (riadi)
        {
            nacitaj_zostavu();
            kostra_rb.MaxAngularVelocity = uhlova_rychlost;
            natoc_zostavu();
        }

        // not while the rise holds the frame: the push would only stretch the rider out over the stick and let
        // him fly on at the top with all it had stored
        if (skok && dosiahol_max_odrazenie && riadi && !noha_na_zemi && kolo2 != null)
        {
            float v = kolo2.Velocity.X;
            if (move_x < 0) v = -v;
            if (v < max_rychlost_vo_vzduchu) posun_vo_vzduchu();
        }

        if (skok)
        {
            trvanie_skoku += Time.DeltaTime;
            if (noha_na_zemi && trvanie_skoku > cas_dopadu)
            {
                skok = false;
                trvanie_skoku = 0;
                ps?.zahraj("pogo2");
                ps?.zastav("pogo");
            }
        }
    }
}
