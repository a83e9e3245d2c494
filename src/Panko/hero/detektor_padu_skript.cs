/*
 * Follows the torso each physics step and works out vyska_padu, its drop below the last height at
 * which it was rising, on a floor or in an anti-fall zone. The trigger callbacks keep the floor
 * count and the zone flag, and FixedUpdate reads both. The results are static and shared, and
 * Awake resets them when a detector is created.
 */
using Panko.Platform;
using Panko.game;

namespace Panko.hero;

/// <summary>Fall detector: a trigger that follows the torso, keeps the height of the last support and
/// measures the fall from it; anti-fall zones ("antipadacik") keep a fall from counting.</summary>
public class detektor_padu_skript : Component
{
    public static float poloha_dotyk, vyska_padu;
    public static bool dotyk;
    public static float vyska_faza1 = 3.5f, vyska_faza2 = 10;

    [NonSerialized] public bool dotyk_zachrancu;
    [NonSerialized] public int pocet_dotykov;
    [NonSerialized] public Rigidbody torso_rb;
    [NonSerialized] public move_controller_script mc;
    [NonSerialized] Rigidbody vlastne;

    protected override void Awake()
    {
        poloha_dotyk = Transform.Position.Y;
        vyska_padu = 0;
        dotyk = false;
    }

    protected override void Start()
    {
        const string kto = nameof(detektor_padu_skript);
        var koren = Transform.Parent?.Find(Cesty.hrdina.ragdoll_panko) ?? Hladanie.povinny(Cesty.hrdina.ragdoll_panko, kto)?.Transform;
        mc = koren?.GameObject.GetComponent<move_controller_script>();
        torso_rb = Hladanie.povinne_dieta(koren?.GameObject, Cesty.hrdina.torso, kto)?.GetComponent<Rigidbody>();
        vlastne = GetComponent<Rigidbody>();
        // The first fall is measured from the torso, not from where the detector was placed.
        if (torso_rb != null) poloha_dotyk = torso_rb.Position.Y;
    }

    protected override void FixedUpdate()
    {
        if (torso_rb == null) return;
        var p = torso_rb.Position;
        // a dynamic body without gravity, set onto the torso: kinematic bodies meet no static ground
        if (vlastne != null) { vlastne.Position = p; vlastne.Velocity = torso_rb.Velocity; }
        else Transform.Position = p;
        dotyk = pocet_dotykov > 0;
        // Rising moves the reference up as well, so a jump's fall counts from its top: a peak at 8
        // and a torso now at 3 give 5.
        if (torso_rb.Velocity.Y > 0 || dotyk_zachrancu || dotyk) poloha_dotyk = p.Y;
        vyska_padu = poloha_dotyk - p.Y;
    }

    bool jazdi => mc != null && mc.bike;

    protected override void OnTriggerEnter(Collider other)
    {
        // A count, not a flag, since leaving one floor may still leave another touched.
        if (dotyk_koncatina.je_podlaha(other.GameObject)) pocet_dotykov++;
        if (!other.GameObject.Name.Contains("antipadacik")) return;
        dotyk_zachrancu = true;
        move_controller_script.smrt_padom = false;
        if (jazdi || mc == null) return;
        mc.odpadni = true;
        mc.zacni_rotovat_pri_pade();
        mc.zahraj_falling();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (dotyk_koncatina.je_podlaha(other.GameObject)) pocet_dotykov = Math.Max(0, pocet_dotykov - 1);
        if (!other.GameObject.Name.Contains("antipadacik")) return;
        dotyk_zachrancu = false;
        move_controller_script.smrt_padom = false;
        if (mc == null) return;
        mc.odpadni = false;
        // On the bike the measure restarts here, and the falling and hurt calls are skipped.
        if (jazdi) { poloha_dotyk = Transform.Position.Y; vyska_padu = 0; return; }
        mc.zastav_falling();
        mc.zahraj_hurt();
    }
}
