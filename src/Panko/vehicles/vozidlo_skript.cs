using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;
using V = Panko.game.Cesty.vozidlo;
using H = Panko.game.Cesty.hrdina;

namespace Panko.vehicles;

/// <summary>
/// What the four rideable vehicles share: the objects they are made of, the arrow, mounting and dismounting,
/// the grips that pin the hero, the safety checks that throw the rider off, and the nudge of a riderless
/// vehicle. Each vehicle sets its own numbers in its constructor and drives in <see cref="jazdi"/>.
/// Split by job over the partial files.
/// </summary>
public abstract partial class vozidlo_skript : Component
{
    /// <summary>The physics layer of every vehicle body: the hero's parts pass through vehicles.</summary>
    public const int vrstva_vozidla = 10;

    public const float vzdialenost_nasadnutia = 3;       // the torso must be closer than this to the seat (units)
    public const float cas_medzi_nasadnutiami = 2;       // s after a dismount before Space mounts again
    public const float cas_sipky = 1;                    // s the arrow fades in and out
    public const float uhol_vzpriamovania = 40;          // a riderless frame tipped more than this rights itself (deg)
    public const float sila_posunu = 2500;               // the touch-zone nudge's push (N)
    public const float rychlost_posunu = 5;              // the nudge only moves a frame slower than this
    public const float rychlost_volnych_pedalov = 10;    // a frame at least this fast lets its pedals spin on
    public const float k_koncatiny = 500, c_koncatiny = 30; // the limbs' springs while riding
    public const float cas_vystupenia = 0.5f;            // s after a dismount before the hero is off the vehicle

    // ---- per-vehicle numbers (set by each vehicle's constructor) ----
    public float max_angular_koleso;
    public float zivot_head_zaloha;
    [NonSerialized] public float rychlost_odhodenia = 15;      // a dismount faster than this throws the rider off
    [NonSerialized] public int poradie_jazdy;                 // the sprites' draw order while ridden
    [NonSerialized] public float oneskorenie_pruzin = 0.1f;   // s after the mount before the limbs' springs come on
    [NonSerialized] public bool pruziny_lytok;                // the lower legs get springs too
    [NonSerialized] public bool hlava_zhadzuje = true;        // a head touching something throws the rider off
    [NonSerialized] public bool kontroluj_nohy;               // the knee test runs
    [NonSerialized] public float faktor_vzpriamenia = -20;    // torque per degree that rights a riderless frame (0: none)
    [NonSerialized] public float uhlova_rychlost_kostry = 2.5f, naklon_vpred = -3.75f, naklon_vzad = 2.5f;

    /// <summary>The vehicle is broken and cannot be mounted (a setting; also set when a wheel tears off).</summary>
    public bool bike_rozbity;

    // ---- scene contract ----
    [NonSerialized] public GameObject kostra, pedale, koleso01, koleso02;
    [NonSerialized] public Rigidbody kostra_rb, pedale_rb, kolo1, kolo2;
    [NonSerialized] public GameObject front_riaditko_joint, back_riaditko_joint, sedatko_joint, front_pedal_joint, back_pedal_joint;
    [NonSerialized] public SpriteRenderer sipka;
    [NonSerialized] public TextRenderer press_space;
    [NonSerialized] public Transform front_pedal_bod, back_pedal_bod;
    [NonSerialized] public AudioSource aud;
    [NonSerialized] public ragdoll_bike_collider_dotyk zona;
    [NonSerialized] public PlaySound ps;
    [NonSerialized] public SortingGroup skupina;

    // ---- the hero ----
    [NonSerialized] public GameObject panko;
    [NonSerialized] public Rigidbody ragdoll_panko, front_hand, back_hand, torso, front_foot, back_foot;
    [NonSerialized] public move_controller_script mc;

    /// <summary>Pose markers: at a mount the hero's root and each part still on the body take their pose.</summary>
    public GameObject rag, torso_rag, head_rag, front_arm_upper_rag, front_arm_lower_rag, front_hand_rag,
        back_arm_upper_rag, back_arm_lower_rag, back_hand_rag, front_leg_upper_rag, front_leg_lower_rag,
        front_foot_rag, back_leg_upper_rag, back_leg_lower_rag, back_foot_rag;

    // ---- state ----
    public bool obsadeny;
    [NonSerialized] public bool sipka_ukazana, zmrzaceny_pre_bike, trenie_male;
    [NonSerialized] public bool moznost_nasadnut = true;
    /// <summary>A mount is under way (the frame straightening, or the pogo's short wait): no second one starts.</summary>
    [NonSerialized] public bool nasadzovanie;
    [NonSerialized] public float move_x, move_y, uhol_bike, current_speed, pitch, vol;
    [NonSerialized] public int ragdoll_bike_pocet_dotykov;
    /// <summary>Mounts completed on this vehicle.</summary>
    [NonSerialized] public int pocet_nasadnuti;
    [NonSerialized] public float posledna_poloha_pri_nedotyku_ragdoll;
    [NonSerialized] public bool skok;
    [NonSerialized] public float trvanie_skoku;
    [NonSerialized] bool najdeny, hrdina_videny;
    [NonSerialized] readonly List<PhysicsMaterial> materialy = new();

    protected string kto => GetType().Name;

    protected override void Awake()
    {
        Physics.IgnoreLayerCollision(vrstva_vozidla, move_controller_script.vrstva_hrdinu);
        najdi_kontrakt();
    }

    protected override void Start()
    {
        // the frame's own x until it first stands clear, so a nudge never pulls towards the world's origin
        if (kostra != null) posledna_poloha_pri_nedotyku_ragdoll = kostra.Transform.Position.X;
        najdi_hrdinu();
    }

    void najdi_kontrakt()
    {
        if (najdeny) return;
        najdeny = true;
        kostra = Hladanie.povinne_dieta(GameObject, V.kostra, kto);
        pedale = Transform.Find(V.pedale)?.GameObject;
        koleso01 = Transform.Find(V.koleso01)?.GameObject;
        koleso02 = Transform.Find(V.koleso02)?.GameObject;
        kostra_rb = kostra?.GetComponent<Rigidbody>();
        pedale_rb = pedale?.GetComponent<Rigidbody>();
        kolo1 = koleso01?.GetComponent<Rigidbody>();
        kolo2 = koleso02?.GetComponent<Rigidbody>();
        skupina = GetComponent<SortingGroup>();
        if (kostra != null)
        {
            GameObject grip(string m) => Hladanie.povinne_dieta(kostra, m, kto);
            front_riaditko_joint = grip(V.front_riaditko_joint);
            back_riaditko_joint = grip(V.back_riaditko_joint);
            sedatko_joint = grip(V.sedatko_joint);
            front_pedal_joint = grip(V.front_pedal_joint);
            back_pedal_joint = grip(V.back_pedal_joint);
            sipka = kostra.Transform.Find(V.sipka)?.GameObject.GetComponent<SpriteRenderer>();
            press_space = kostra.Transform.Find(V.press_space)?.GameObject.GetComponent<TextRenderer>();
            aud = kostra.Transform.Find(V.gramec_bike)?.GameObject.GetComponent<AudioSource>();
            zona = kostra.Transform.Find(V.ragdoll_bike_collider)?.GameObject.GetComponent<ragdoll_bike_collider_dotyk>();
        }
        ps = Transform.Find(V.kostra_gramec)?.GameObject.GetComponent<PlaySound>();
        front_pedal_bod = pedale?.Transform.Find(V.front_pedal_bod);
        back_pedal_bod = pedale?.Transform.Find(V.back_pedal_bod);

        // each wheel slides or grips on a material of its own: a shared one would switch every vehicle at once
        foreach (var k in new[] { koleso01, koleso02 })
        {
            if (k == null) continue;
            foreach (var c in k.GetComponentsInChildren<Collider>(true))
            {
                if (c.IsTrigger) continue;
                var m = new PhysicsMaterial { Name = k.Name, Friction = c.Friction, Bounciness = c.Bounciness, FrictionCombine = PhysicsCombine.Maximum, BounceCombine = c.BounceCombine };
                c.SharedMaterial = m;
                materialy.Add(m);
            }
        }
        // the pedals or the deck sit close over the wheels: rubbing a spinning wheel they would brake it and
        // spin themselves
        if (pedale != null)
            foreach (var p in pedale.GetComponentsInChildren<Collider>(true))
                foreach (var k in new[] { koleso01, koleso02 })
                    if (k != null)
                        foreach (var c in k.GetComponentsInChildren<Collider>(true)) Physics.IgnoreCollision(p, c);
        foreach (var k in kolesa_zastavene_na_zaciatku()) if (k != null) k.MaxAngularVelocity = 0;
        foreach (var g in uchyty())
        {
            if (g == null) continue;
            // taken before the grip is first switched on: a mount moves the pedal grips
            if (g.GetComponent<napatie_vozidla>() is { } w) w.povodna_poloha = g.Transform.LocalPosition;
            g.SetActive(false);
        }
        if (sipka != null) sipka.Color = sipka.Color with { A = 0 };
        if (press_space != null) press_space.Color = press_space.Color with { A = 0 };
    }

    /// <summary>Finds the hero once it exists (a campaign level makes it after the level's objects), gives each
    /// grip its hero part and runs the automatic mount test.</summary>
    bool najdi_hrdinu()
    {
        if (hrdina_videny) return mc != null;
        panko = GameObject.Find(H.panko);
        var root = panko?.Transform.Find(H.ragdoll_panko);
        if (root == null) return false;
        hrdina_videny = true;
        ragdoll_panko = root.GameObject.GetComponent<Rigidbody>();
        mc = root.GameObject.GetComponent<move_controller_script>();
        Rigidbody cast(string m) => root.Find(m)?.GameObject.GetComponent<Rigidbody>();
        front_hand = cast(H.front_hand);
        back_hand = cast(H.back_hand);
        torso = cast(H.torso);
        front_foot = cast(H.front_foot_r);
        back_foot = cast(H.back_foot_r);
        spoj_uchyty();
        over_automaticke_nasadnutie();
        return mc != null;
    }

    // ---- per-vehicle hooks ----
    /// <summary>The wheels held still while nobody rides.</summary>
    protected abstract IEnumerable<Rigidbody> kolesa_zastavene_na_zaciatku();
    /// <summary>Wheel caps at a mount.</summary>
    protected virtual void nastav_kolesa_pri_nasadnuti() { }
    /// <summary>Wheel caps after a dismount.</summary>
    protected virtual void nastav_kolesa_pri_vysadnuti() { foreach (var k in kolesa_zastavene_na_zaciatku()) if (k != null) k.MaxAngularVelocity = 0; }
    /// <summary>Every frame once the level is won (and, for the cart, failed).</summary>
    protected virtual void po_konci_hry() { }
    /// <summary>Wheel caps after a dead rider is put down.</summary>
    protected virtual void po_smrti_jazdca() { }
    /// <summary>Driving: one physics step while ridden and the level runs.</summary>
    protected abstract void jazdi();
    /// <summary>The running sound's pitch and volume for the current speed and input.</summary>
    protected virtual (float pitch, float vol) zvuk(float rychlost) => (1, 0);
    /// <summary>The straightening before a mount; calls <paramref name="potom"/> when the frame stands.</summary>
    protected virtual void vyrovnaj_pred_nasadnutim(Action potom)
    {
        if (pedale_rb != null) pedale_rb.Angle = 0;
        if (kostra_rb != null) { kostra_rb.Angle = 0; kostra_rb.AngularVelocity = 0; }
        potom();
    }

    protected IEnumerable<GameObject> uchyty()
    {
        yield return front_riaditko_joint;
        yield return back_riaditko_joint;
        yield return sedatko_joint;
        yield return front_pedal_joint;
        yield return back_pedal_joint;
    }

    /// <summary>An angle in degrees brought into -180..180.</summary>
    public static float uhol180(float a)
    {
        a %= 360;
        if (a > 180) a -= 360;
        else if (a < -180) a += 360;
        return a;
    }

    public static bool koniec_hry => _game.well_done_vybehlo || _game.failed_vybehlo;

    protected override void Update()
    {
        if (!najdi_hrdinu()) return;
        if (!obsadeny)
        {
            float d = vzdialenost_k_sedadlu();
            ukaz_sipku(d);
            if (klavesy.stlacene(klavesy.akcia.jazda)) poziadaj_o_nasadnutie(d);
        }
        else
        {
            if (!koniec_hry && klavesy.stlacene(klavesy.akcia.jazda)) vysadni_z_biku();
            else if (mc.mrtvy)
            {
                vysadni_z_biku();
                po_smrti_jazdca();
            }
        }
        cekuj_aktivnost_jointov();
        if (kontroluj_nohy) cekuj_zalomenie_nohy();
        if (_game.well_done_vybehlo || (_game.failed_vybehlo && zastav_aj_po_neuspechu)) po_konci_hry();
        if (!koniec_hry) nastav_polohu_bike_pri_dotyku_ragdoll_coll();
        po_snimku();
    }

    /// <summary>The wheels also lock when the level is failed, not only when it is won.</summary>
    protected virtual bool zastav_aj_po_neuspechu => false;

    /// <summary>A vehicle's own per-frame work after the shared steps.</summary>
    protected virtual void po_snimku() { }

    protected override void FixedUpdate()
    {
        if (kostra_rb == null) return;
        if (obsadeny && !koniec_hry)
        {
            move_x = Input.GetAxisRaw("Horizontal");
            move_y = Input.GetAxisRaw("Vertical");
            jazdi();
        }
        pedale_volne();
        if (mc != null) bezpecnostne_kontroly();
        nastav_zvuk_bike();
        po_kroku();
    }

    /// <summary>A vehicle's own per-step work after the shared steps.</summary>
    protected virtual void po_kroku() { }

    /// <summary>Pedals stand still below a walking pace unless driven; a fast frame lets them spin on.</summary>
    protected virtual void pedale_volne()
    {
        if (pedale_rb == null) return;
        if (obsadeny && move_y != 0) return;
        if (kostra_rb.Velocity.Length() < rychlost_volnych_pedalov) pedale_rb.AngularVelocityRadians = 0;
    }

    /// <summary>Leaning: forward at 1.5 times the cap (so the cap decides), back at the cap.</summary>
    protected void naklon()
    {
        kostra_rb.MaxAngularVelocity = uhlova_rychlost_kostry;
        if (move_x > 0) kostra_rb.AngularVelocityRadians = naklon_vpred;
        else if (move_x < 0) kostra_rb.AngularVelocityRadians = naklon_vzad;
    }

    public const float tuhost_vo_vzduchu = 600;    // N·m per radian off level while no wheel touches anything
    public const float tlmenie_vo_vzduchu = 120;   // N·m per rad/s of the frame's turning, in the air
    [NonSerialized] dotyk_kolo[] dotyky_kolies;

    /// <summary>In the air, with no lean asked for, the frame eases level: leaving a kicker's lip the front wheel
    /// drops first, and the nose-down turn it starts would land a slow vehicle on its front and over it.</summary>
    protected void vyrovnaj_vo_vzduchu()
    {
        if (move_x != 0) return;
        dotyky_kolies ??= new[] { koleso01, koleso02 }.Where(k => k != null).Select(k => k.GetComponent<dotyk_kolo>()).Where(d => d != null).ToArray();
        if (dotyky_kolies.Length == 0) return;
        foreach (var d in dotyky_kolies) if (d.IsDestroyed || d.na_zemi) return;
        float uhol = uhol180(kostra_rb.Angle) * MathF.PI / 180;
        kostra_rb.AddTorque(-tuhost_vo_vzduchu * uhol - tlmenie_vo_vzduchu * kostra_rb.AngularVelocityRadians);
    }

    /// <summary>Low friction while coasting or already fast in the driven way; grip when pushing from slow or braking.</summary>
    protected void prepni_trenie(float m, IEnumerable<GameObject> kolesa)
    {
        float v = Transform.InverseTransformDirection(kostra_rb.Velocity).X;
        if ((m == 0 || m * v > 5) && !trenie_male)
        {
            nastav_trenie(kolesa, PhysicsCombine.Minimum);
            trenie_male = true;
        }
        else if (m != 0 && trenie_male && v * m < 5)
        {
            nastav_trenie(kolesa, PhysicsCombine.Maximum);
            trenie_male = false;
        }
    }

    static void nastav_trenie(IEnumerable<GameObject> kolesa, PhysicsCombine mod)
    {
        foreach (var k in kolesa)
        {
            if (k == null) continue;
            foreach (var c in k.GetComponentsInChildren<Collider>(true))
                if (!c.IsTrigger && c.SharedMaterial != null) c.SharedMaterial.FrictionCombine = mod;
        }
    }

    /// <summary>The running sound follows the frame's speed; silent while nobody rides and after the level ends.</summary>
    public void nastav_zvuk_bike()
    {
        current_speed = kostra_rb.Velocity.Length();
        if (aud == null) return;
        bool ticho = !obsadeny || koniec_hry;
        aud.Mute = ticho;
        if (ticho) return;
        (pitch, vol) = zvuk(current_speed);
        if (vol < 0) vol = 0;
        aud.Pitch = pitch;
        aud.Volume = vol;
        if (!aud.IsPlaying) aud.Play();
    }

    /// <summary>The figure the arrow and the mount compare: 2D distance from the torso to the seat.</summary>
    public float vzdialenost_k_sedadlu()
    {
        if (mc?.torso_trans == null || sedatko_joint == null) return float.PositiveInfinity;
        var a = mc.torso_trans.Position;
        var b = sedatko_joint.Transform.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>Nothing stops a mount: a hero alive and off any vehicle, this vehicle whole, the level running.</summary>
    protected bool moze_nasadnut() => mc != null && !mc.bike && !mc.mrtvy && !koniec_hry && !bike_rozbity && !zmrzaceny_pre_bike && !obsadeny && !nasadzovanie;

    /// <summary>Shows the arrow when the torso comes closer than 3 to the seat, hides it farther than 3.</summary>
    public void ukaz_sipku(float d)
    {
        if (sipka == null || mc == null) return;
        if (!mc.bike && !mc.mrtvy && !bike_rozbity && !zmrzaceny_pre_bike && !sipka_ukazana && d < vzdialenost_nasadnutia)
        {
            sipka_ukazana = true;
            Tweens.Alpha(sipka, 1, cas_sipky);
            if (navod()) Tweens.Alpha(press_space, 1, cas_sipky);
        }
        else if (sipka_ukazana && d > vzdialenost_nasadnutia)
        {
            sipka_ukazana = false;
            Tweens.Alpha(sipka, 0, cas_sipky);
            if (navod()) Tweens.Alpha(press_space, 0, cas_sipky);
        }
    }

    /// <summary>The bike's "press SPACE" hint shows on the first level and its bonus twin only.</summary>
    bool navod() => press_space != null && this is bike_skript && _moje.levelka_podla_sceny() is 1 or 101;

    /// <summary>Space with the torso <paramref name="d"/> from the seat: closer than 3, the hero turns to face
    /// right and mounts. True when a mount started.</summary>
    public bool poziadaj_o_nasadnutie(float d)
    {
        if (!moze_nasadnut() || !moznost_nasadnut || !(d < vzdialenost_nasadnutia)) return false;
        if (!move_controller_script.facing_right)
        {
            move_controller_script.facing_right = true;
            mc.refresni_pole_flip();
            mc.nastav_novy_facing();
        }
        zacni_nasadnutie();
        return true;
    }

    /// <summary>Mounts at once when the hero starts next to the vehicle.</summary>
    public void over_automaticke_nasadnutie()
    {
        if (!moze_nasadnut() || vzdialenost_k_sedadlu() >= vzdialenost_nasadnutia) return;
        Log.Info("automaticky nasadam hned na zaciatku, pretoze bike je blizko");
        zacni_nasadnutie();
    }

    /// <summary>Starts a mount (the pogo waits a moment first).</summary>
    protected virtual void zacni_nasadnutie() => nasadni_na_bike();
}
