/*
 * Finds and caches the body's parts, then works on them: pose-spring strength, facing, solidity
 * and looks. nastav_na_zaciatku has to run first, because the other instance methods read the
 * arrays and references it fills. moje_pole_flip is the shared list of jointed parts;
 * refresni_pole_flip replaces it as parts are torn off, while narovnaj_koncatiny walks the older
 * list that still holds them. Control of the springs passes through hj_target_enabled, which the
 * bar code calls to go limp and to recover.
 */
using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hero;

// The body model's share of the controller: set-up, pose-spring strength, plane keeping, looks.
public partial class move_controller_script
{
    /// <summary>
    /// Stiff raises the spring only by a third (600 to 800) but the damper five and a half times
    /// (40 to 220), so a stiff part mostly moves more slowly towards its pose.
    /// </summary>
    public const float k_normal = 600, c_normal = 40, k_tuhe = 800, c_tuhe = 220;

    /// <summary>This hero's own parts tagged "koncatina" (the static <see cref="pole_flip"/> names the latest hero's).</summary>
    [NonSerialized] public GameObject[] moje_pole_flip = Array.Empty<GameObject>();

    Transform kontajner => Transform.Parent;

    /// <summary>
    /// Looks beside the body first, then under it, and only then in the whole scene, so the last
    /// step can return an object outside this hero.
    /// </summary>
    Transform najdi(string cesta)
    {
        var t = kontajner?.Find(cesta) ?? Transform.Find(cesta);
        return t ?? GameObject.Find(cesta)?.Transform;
    }

    void nastav_na_zaciatku()
    {
        const string kto = nameof(move_controller_script);
        // no touch panel: the keyboard drives the hero
        ovladanie = GameObject.Find(Cesty.ovladanie.canvas_ovladanie)?.GetComponent<_ovladanie>();
        // A foot missing at its path falls back to the assigned reference; if that is null too,
        // the error is reported and set-up goes on with null fields.
        var ff = najdi(Cesty.hrdina.ragdoll_panko_front_foot_r) ?? front_foot_rag?.Transform;
        var bf = najdi(Cesty.hrdina.ragdoll_panko_back_foot_r) ?? back_foot_rag?.Transform;
        if (ff == null) Hladanie.chyba(Cesty.hrdina.ragdoll_panko_front_foot_r, kto);
        if (bf == null) Hladanie.chyba(Cesty.hrdina.ragdoll_panko_back_foot_r, kto);
        prisavka_predna_force = ff?.GameObject.GetComponent<ConstantForce>();
        prisavka_zadna_force = bf?.GameObject.GetComponent<ConstantForce>();
        bc_predny = ff?.GameObject.GetComponentInChildren<CapsuleCollider>(true);
        bc_zadny = bf?.GameObject.GetComponentInChildren<CapsuleCollider>(true);
        var kostra = najdi(Cesty.hrdina.animacia_panko);
        if (kostra == null) Hladanie.chyba(Cesty.hrdina.animacia_panko, kto);
        panko_script = kostra?.GameObject.GetComponent<pankoControllerScript>();
        anim = kostra?.GameObject.GetComponent<Animator>();

        // The list must be fresh before the next two lines read it.
        refresni_pole_flip();
        zapamataj_postoj();
        // Keeps this first array for good: later refreshes assign a new one to moje_pole_flip, so
        // parts torn off since then stay reachable here.
        pole_flip_vratane_udov = moje_pole_flip;
        pole_bike = GameObject.FindGameObjectsWithTag("bike").ToArray();
        pole_creva = s_tagom(kontajner ?? Transform, "ud");
        foreach (var crevo in pole_creva) crevo.Transform.Parent?.GameObject.SetActive(false);

        torso_trans = torso_rag?.Transform ?? Hladanie.povinne_dieta(GameObject, Cesty.hrdina.torso, kto)?.Transform;
        torso_rb = torso_trans?.GameObject.GetComponent<Rigidbody>();
        // Owns the spring fades, so they can be cancelled apart from the tweens on GameObject, and
        // KillOwner(GameObject) on a grab or a climb leaves them running.
        imaginac = new GameObject("imaginac");
        // Cleared first so that running set-up again does not list a limb twice.
        pole_ruky.Clear();
        pole_nohy.Clear();
        foreach (var m in new[] { Cesty.hrdina.front_arm_lower, Cesty.hrdina.front_arm_upper, Cesty.hrdina.back_arm_lower, Cesty.hrdina.back_arm_upper })
            if (Transform.Find(m) is { } t) pole_ruky.Add(t.GameObject);
        foreach (var m in new[] { Cesty.hrdina.front_leg_lower, Cesty.hrdina.front_foot_r, Cesty.hrdina.back_leg_lower, Cesty.hrdina.back_foot_r })
            if (Transform.Find(m) is { } t) pole_nohy.Add(t.GameObject);
        Transform cast(string meno) => Hladanie.povinne_dieta(GameObject, meno, kto)?.Transform;
        front_stehno = cast(Cesty.hrdina.front_leg_upper);
        back_stehno = cast(Cesty.hrdina.back_leg_upper);
        front_laket = cast(Cesty.hrdina.front_arm_lower);
        back_laket = cast(Cesty.hrdina.back_arm_lower);
        front_foot = ff?.GameObject;
        back_foot = bf?.GameObject;
        panko = kontajner?.GameObject;
        if (panko != null && panko.Name == Cesty.hrdina.panko + "(Clone)") panko.Name = Cesty.hrdina.panko;
        trans = Transform;
        rb = GetComponent<Rigidbody>();
        cap = GetComponent<CapsuleCollider>();
        hlava = cast(Cesty.hrdina.head);
        head = hlava?.GameObject;
        ps = hlava?.Find(Cesty.scena.gramec)?.GameObject.GetComponent<PlaySound>();   // a hero may be silent

        front_hand = cast(Cesty.hrdina.front_hand)?.GameObject;
        back_hand = cast(Cesty.hrdina.back_hand)?.GameObject;
        front_hand_joint = cast(Cesty.hrdina.front_hand_joint)?.GameObject;
        back_hand_joint = cast(Cesty.hrdina.back_hand_joint)?.GameObject;
        // The grip joints stay off until a grab: prisp connects them to the bar and only then
        // switches them on.
        front_hand_joint?.SetActive(false);
        back_hand_joint?.SetActive(false);
        cupacik = cast(Cesty.hrdina.cupacik)?.GameObject;
        cupacik_rb = cupacik?.GetComponent<Rigidbody>();
        cupacik?.SetActive(false);

        // Comes last because it needs the part list and imaginac; the zero time sets the springs
        // at once.
        hj_target_enabled(true, 0, false);
    }

    static GameObject[] s_tagom(Transform koren, string tag)
    {
        var zoznam = new List<GameObject>();
        zbieraj(koren, tag, zoznam);
        return zoznam.ToArray();
    }

    /// <summary>
    /// Depth first, the starting transform included, so a parent precedes its children.
    /// </summary>
    static void zbieraj(Transform t, string tag, List<GameObject> zoznam)
    {
        if (t.GameObject.CompareTag(tag)) zoznam.Add(t.GameObject);
        foreach (var ch in t.Children) zbieraj(ch, tag, zoznam);
    }

    /// <summary>Re-collects the parts tagged "koncatina" now (a torn part drops out).</summary>
    public void refresni_pole_flip()
    {
        moje_pole_flip = s_tagom(Transform, "koncatina");
        pole_flip = moje_pole_flip;
    }

    /// <summary>Switches the pose springs on or off, at once or over <paramref name="cas_hj"/> seconds, normal or stiff.</summary>
    public void hj_target_enabled(bool zap, float cas_hj, bool tuhe)
    {
        // Off means zero strength and damping with UseSpring left on; the stiff choice then has no
        // effect.
        float k = zap ? (tuhe ? k_tuhe : k_normal) : 0;
        float c = zap ? (tuhe ? c_tuhe : c_normal) : 0;
        // An instant change cancels fades still running, which would otherwise overwrite the new
        // strength on their next step.
        if (cas_hj == 0 && imaginac != null) Tweens.KillOwner(imaginac);
        // Going limp resets the capsule's centre, so chyt_sa sets its hanging centre after this
        // call, not before.
        if (!zap && cap != null) cap.Center = Vector3.Zero;
        foreach (var cast in moje_pole_flip)
        {
            // a part made limp for good (a lost lower leg) keeps its follower switched off
            if (cast == null || cast.GetComponent<HingeJointTarget>() is not { Enabled: true }) continue;
            var hj = cast.GetComponent<HingeJoint>();
            if (hj == null) continue;
            if (cas_hj == 0)
            {
                if (zap) hj.UseLimits = true;
                var s = hj.Spring;
                hj.Spring = new JointSpring(k, c, s.TargetPosition);
                hj.UseSpring = true;
                // Set only when a part qualifies; ovladanie_na_zemi plays no walk while it is
                // false.
                hj_isenabled = zap;
            }
            else
            {
                if (zap) hj.UseLimits = true;
                var zaciatok = hj.Spring;
                float ciel = zaciatok.TargetPosition;
                // cas_hj times only the switching on; switching off with any non-zero cas_hj fades
                // over 1 s.
                float trvanie = zap ? cas_hj : 1f;
                // JointSpring is written whole, so both fades share kk and cc: each writes its own
                // new value with the other's latest, and neither undoes the other.
                float kk = zaciatok.Spring, cc = zaciatok.Damper;
                var kj = hj;
                Tweens.Value(imaginac, kk, k, trvanie, v => { kk = v; kj.Spring = new JointSpring(kk, cc, ciel); });
                Tweens.Value(imaginac, cc, c, trvanie, v => { cc = v; kj.Spring = new JointSpring(kk, cc, ciel); })
                    .OnComplete(() => hj_isenabled = zap);
            }
        }
    }

    /// <summary>Keeps every part in the plane, facing the hero's way; torn parts and guts keep their own facing.</summary>
    public void narovnaj_koncatiny()
    {
        bool zrkadlo = !facing_right;
        foreach (var cast in pole_flip_vratane_udov)
        {
            if (cast == null || cast.IsDestroyed) continue;
            var t = cast.Transform;
            if (t.PositionZ != 0) t.Position = t.Position with { Z = 0 };
            if (cast.CompareTag("ud"))
            {
                // A torn part is only held in the plane and given its constraints; skipping the
                // rest keeps its own mirroring.
                presety.nastav(cast, presety.otacanie);
                continue;
            }
            if (t.Mirror != zrkadlo) t.Mirror = zrkadlo;
        }
        if (trans != null && trans.Mirror != zrkadlo) trans.Mirror = zrkadlo;
        foreach (var crevo in pole_creva)
        {
            if (crevo == null || crevo.IsDestroyed) continue;
            var t = crevo.Transform;
            if (t.PositionZ != 0) t.Position = t.Position with { Z = 0 };
            presety.nastav(crevo, presety.otacanie);
        }
    }

    // the template's pose of every part relative to the root, taken on creation
    [NonSerialized] readonly Dictionary<GameObject, (System.Numerics.Vector3 pos, float angle)> zakladny_postoj = new();

    void zapamataj_postoj()
    {
        // Only direct children of the root are stored, since a local pose is relative to the
        // parent; vyrovnaj_ragdoll checks the parent again before using it.
        zakladny_postoj.Clear();
        foreach (var cast in moje_pole_flip)
            if (cast.Transform.Parent == Transform) zakladny_postoj[cast] = (cast.Transform.LocalPosition, cast.Transform.LocalAngle);
    }

    /// <summary>Re-seats the joints 0.2 s into play. The parts are put back in the template's pose around the root
    /// first, so a landing still under way cannot become the body's new rest pose.</summary>
    public void vyrovnaj_ragdoll()
    {
        // The call belongs to GameObject, so a KillOwner(GameObject) within the 0.2 s, as on a
        // grab or on death, cancels it.
        Tweens.DelayedCall(GameObject, 0.2f, () =>
        {
            refresni_pole_flip();
            foreach (var cast in moje_pole_flip)
            {
                if (cast == null || cast.CompareTag("ud")) continue;
                if (zakladny_postoj.TryGetValue(cast, out var p) && cast.Transform.Parent == Transform)
                {
                    cast.Transform.LocalPosition = p.pos;
                    cast.Transform.LocalAngle = p.angle;
                }
                var hj = cast.GetComponent<HingeJoint>();
                // Assigning the body to itself is what re-seats the joint, so it has to follow the
                // restored pose.
                if (hj != null) hj.ConnectedBody = hj.ConnectedBody;
            }
        });
    }

    /// <summary>Applies the current hero type to every part of the body.</summary>
    public static void nastav_typ()
    {
        // Works on the static list, so it reaches the hero whose parts were collected last. The
        // neck is reached by name through the torso.
        foreach (var cast in pole_flip)
        {
            if (cast == null) continue;
            cast.GetComponent<typ_skript>()?.nastav_typ();
            if (cast.Name == Cesty.hrdina.torso) cast.Transform.Find(Cesty.hrdina.neck)?.GameObject.GetComponent<typ_skript>()?.nastav_typ();
        }
    }

    public bool zena() => _menu.typ is 4 or 6 or 10;

    /// <summary>
    /// Limits stay off until hj_target_enabled switches the springs on again, and return only on
    /// parts whose follower is enabled.
    /// </summary>
    public void ziadne_limity()
    {
        refresni_pole_flip();
        foreach (var cast in moje_pole_flip)
            if (cast.GetComponent<HingeJoint>() is { } hj) hj.UseLimits = false;
    }

    /// <summary>
    /// Solid means not a trigger. Only one collider is changed: the part's own, or else the first
    /// found below it. Torn parts are left as they are.
    /// </summary>
    static void solidne(GameObject go, bool zap)
    {
        if (go == null || go.CompareTag("ud")) return;
        var c = go.GetComponent<Collider>() ?? go.GetComponentInChildren<Collider>(true);
        if (c != null && c.IsTrigger == zap) c.IsTrigger = !zap;
    }

    /// <summary>
    /// Ignored in the "vlacenie" phase, whichever way it is asked. Making the legs solid first ends
    /// id22.
    /// </summary>
    public void aktivuj_nohy(bool zap)
    {
        if (faza_ochrnutia == "vlacenie") return;
        if (zap && id22 != null) { id22.Kill(); id22 = null; }
        foreach (var n in pole_nohy) solidne(n, zap);
    }

    /// <summary>
    /// A climb turns these and the legs to triggers together, and krok_vysplhania makes both solid
    /// when the flight time runs out.
    /// </summary>
    public void aktivuj_chodidla(bool zap)
    {
        if (faza_ochrnutia == "vlacenie") return;
        solidne(front_foot, zap);
        solidne(back_foot, zap);
    }

    /// <summary>
    /// Unlike the legs, the arms switch in the "vlacenie" phase too. A grab makes them triggers;
    /// pusti_sa makes them solid once its 1 s turn upright completes.
    /// </summary>
    public void aktivuj_ruky(bool zap)
    {
        foreach (var r in pole_ruky) solidne(r, zap);
    }
}
