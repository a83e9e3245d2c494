using System.Numerics;
using Panko.Platform;

namespace Panko.hero;

/// <summary>
/// The hero's movement controller on the root body "ragdoll_panko": reads the input every frame, pushes the
/// root body and drives the animation skeleton every physics step. Split by job over the partial files.
/// </summary>
public partial class move_controller_script : Component
{
    /// <summary>The physics layer every hero body lives on; the hero's parts pass through each other.</summary>
    public const int vrstva_hrdinu = 9;

    public static readonly Vector3 cap_stoji = new(0, -1.88f, 0);
    public static readonly Vector3 cap_odraz = new(0, -1.07f, 0);

    // ---- statics shared by everything that asks about the hero ----
    public static bool facing_right = true, hj_isenabled = true;
    public static bool padanie, spadnuty, vstavanie, vysenie, smrt_padom, zostan_stat;
    public static int cupenie;
    public static float trvanie_odpadnutia;
    public static GameObject[] pole_flip = Array.Empty<GameObject>();
    public static GameObject[] pole_bike = Array.Empty<GameObject>();
    public static GameObject head, front_hand, back_hand, front_hand_joint, back_hand_joint, cupacik;
    public static Rigidbody cupacik_rb;

    /// <summary>The movement statics as a new hero starts them.</summary>
    internal static void vynuluj_staticke()
    {
        smrt_padom = false;
        hj_isenabled = true;
        facing_right = true;
        padanie = spadnuty = vstavanie = vysenie = false;
        // a pipe sets it for the hero it touches; a new hero in a later level crouches on a head knock again
        zostan_stat = false;
        cupenie = 0;
    }

    // ---- per-object settings ----
    public float torso_zivot = 100;
    public bool moznost_zmenit_facing = true;
    public GameObject torso_rag, head_rag, front_arm_upper_rag, front_arm_lower_rag, front_hand_rag,
        back_arm_upper_rag, back_arm_lower_rag, back_hand_rag, front_leg_upper_rag, front_leg_lower_rag,
        front_foot_rag, back_leg_upper_rag, back_leg_lower_rag, back_foot_rag;
    public float limit_vertical = 0.5f;
    public float speed = 3.5f;

    // ---- run-time state ----
    [NonSerialized] public bool bike;
    [NonSerialized] public _ovladanie ovladanie;
    [NonSerialized] public bool btn02_released = true;
    [NonSerialized] public bool typ_nastaveny, ragdoll_vyrovnana;
    [NonSerialized] public bool zvuk_po_doskoku_uz_zaznel = true;
    [NonSerialized] public Panko.game.PlaySound ps;
    [NonSerialized] public bool nemam_nohy, mam_iba_jednu_ruku;
    [NonSerialized] public string faza_ochrnutia = "nic";
    [NonSerialized] public bool do_poklaku, odpadni;
    [NonSerialized] public float move, move_y, vertical;
    [NonSerialized] public bool nutene_move;
    [NonSerialized] public Rigidbody rb, torso_rb;
    [NonSerialized] public pankoControllerScript panko_script;
    [NonSerialized] public bool prisavka_predna2, prisavka_zadna2;
    [NonSerialized] public ConstantForce prisavka_predna_force, prisavka_zadna_force;
    [NonSerialized] public CapsuleCollider bc_predny, bc_zadny, cap;
    [NonSerialized] public GameObject[] pole_creva = Array.Empty<GameObject>(), pole_flip_vratane_udov = Array.Empty<GameObject>();
    [NonSerialized] public List<GameObject> pole_ruky = new(), pole_nohy = new();
    [NonSerialized] public Transform trans, torso_trans, hlava, front_stehno, back_stehno, front_laket, back_laket;
    [NonSerialized] public GameObject front_foot, back_foot, imaginac;
    [NonSerialized] public float cas, cas_po_skoku = 1, casovac_narovnania, casovac_cupenia;
    [NonSerialized] public Animator anim;
    [NonSerialized] public float trvanie_vysenia;
    [NonSerialized] public bool mrtvy;
    [NonSerialized] public bool pocitaj_napo = true, pripraveny_k_odpadnutiu = true, stopka_aplikovatelna = true;
    [NonSerialized] public bool vo_ventilatore;
    [NonSerialized] public int faza_fall;
    [NonSerialized] public float moment_odpadnutia, trvanie_odpadnutia_zaloha;
    [NonSerialized] public Tween id, id22;
    [NonSerialized] public bool krok1 = true;
    [NonSerialized] bool smrt_spracovana, prvy_snimok_hotovy;

    /// <summary>The hero's container ("panko").</summary>
    [NonSerialized] public GameObject panko;

    protected override void Awake()
    {
        vynuluj_staticke();
        Physics.IgnoreLayerCollision(vrstva_hrdinu, vrstva_hrdinu);
        nastav_na_zaciatku();
    }
}
