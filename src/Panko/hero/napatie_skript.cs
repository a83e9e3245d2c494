using Panko.Platform;
using Panko.game;

namespace Panko.hero;

/// <summary>
/// Tension of one tearable part: every frame reads the pull on the part's hinge joint, scales its limit by the
/// situation and tears the joint when the pull is over it. Tearing is in napatie_skript.Trhanie.cs.
/// </summary>
public partial class napatie_skript : Component
{
    /// <summary>
    /// Our joint force (revolute + weld reaction at 1/dt) per unit of the limits' force. Largest force at a
    /// tearable joint on this body (HeroForceTests, measured again with one constraint per limb, the sprung weld
    /// alone with the hinge joining it near a limit): standing 95, walking 181 (over 10 times under the limits at
    /// rest), jumping and landing 805 (not measured again), walking off a ledge of 4 1919 to 2700 (a lower leg,
    /// whose limit on landing is 3300), of 12 about 970 before the fatal landing. Crates thrown at the standing
    /// hero: 20 kg at 10 / 20 units/s into the chest 106 / 748 (the second tears the head, which hangs from the
    /// struck torso), 40 kg at 20 / 30 into the hips 1792 / 2716 (the second tears the legs). With 1.0 the limits keep their meaning: 2100 to 3700 at rest, more
    /// while jumping, 600 to 1100 while a moving body touches the part, 200 to 400 for what hangs from a torso
    /// being struck, a few hundred once dead.
    /// </summary>
    public const float skala_sily = 1.0f;

    public bool urvi;
    public float zivot = 100;
    // The limits, unchanged; margins re-measured (KnockAndFallTests, HeroForceTests), as the highest whole
    // hundreds of force at any tearable joint against the limit that applies there:
    // - walking off a ledge of 4, 50 ways (from a stand, at full walk, turning at the edge): up to 27, where the
    //   landing counts like a jump's (a lower leg tears over 32: margin 1.2). Counted as standing (24) it tore a
    //   lower leg in 9 of the 50, so a drop over 1 unit now lands with a jump's sturdiness for 0.4 s.
    // - crawling under level 1's low roof, 150 timings of crouching and standing, some pressed upright against
    //   the roof first: up to 10 against the head's 36 (margin 3.6); nothing tore.
    // - standing 0, walking 1, a jump and its landing 8 (against limits of 20 to 48: margins of 2.5 and more).
    // - real hits keep their meaning (the crate table of HeroForceTests tears what it tore: a 40 kg crate at 30
    //   units/s into the hips takes the lower legs, one of 20 kg at 20 into the chest the head).
    public float max_head = 9, max_arm_upper = 5, max_arm_lower = 6, max_hand = 7, max_leg_upper = 5, max_leg_lower = 6, max_foot = 5;

    [NonSerialized] public HingeJoint hj;
    [NonSerialized] public Rigidbody connected_rb, rb;
    [NonSerialized] public Transform panko;
    [NonSerialized] public GameObject head, torso, front_arm_upper, front_arm_lower, front_hand, back_arm_upper, back_arm_lower,
        back_hand, front_leg_upper, front_leg_lower, front_foot_r, back_leg_upper, back_leg_lower, back_foot_r;
    [NonSerialized] public Transform udy;
    [NonSerialized] public move_controller_script mcs;
    [NonSerialized] public bool odtrhnuta, mimo_tela;
    [NonSerialized] public Transform guts, crevo_breakable, guts_v_pankovi;
    [NonSerialized] public float napo;

    [NonSerialized] dotyk_koncatina dotyk, dotyk_torso;
    [NonSerialized] bool najdene;

    protected override void Start() => najdi();

    void najdi()
    {
        if (najdene) return;
        najdene = true;
        hj = GetComponent<HingeJoint>();
        connected_rb = hj?.ConnectedBody;
        rb = GetComponent<Rigidbody>();
        const string kto = nameof(napatie_skript);
        var root = Transform.Parent;
        while (root != null && root.GameObject.Name != Cesty.hrdina.ragdoll_panko) root = root.Parent;
        panko = root ?? Hladanie.povinny(Cesty.hrdina.ragdoll_panko, kto)?.Transform;
        if (panko == null) return;
        mcs = panko.GameObject.GetComponent<move_controller_script>();
        GameObject cast(string m) => Hladanie.povinne_dieta(panko.GameObject, m, kto);
        head = cast(Cesty.hrdina.head); torso = cast(Cesty.hrdina.torso);
        front_arm_upper = cast(Cesty.hrdina.front_arm_upper); front_arm_lower = cast(Cesty.hrdina.front_arm_lower); front_hand = cast(Cesty.hrdina.front_hand);
        back_arm_upper = cast(Cesty.hrdina.back_arm_upper); back_arm_lower = cast(Cesty.hrdina.back_arm_lower); back_hand = cast(Cesty.hrdina.back_hand);
        front_leg_upper = cast(Cesty.hrdina.front_leg_upper); front_leg_lower = cast(Cesty.hrdina.front_leg_lower); front_foot_r = cast(Cesty.hrdina.front_foot_r);
        back_leg_upper = cast(Cesty.hrdina.back_leg_upper); back_leg_lower = cast(Cesty.hrdina.back_leg_lower); back_foot_r = cast(Cesty.hrdina.back_foot_r);
        udy = Hladanie.povinne_dieta(panko.Parent?.GameObject, Cesty.hrdina.udy, kto)?.Transform;
        // only the front thigh carries guts
        guts = Transform.Find(Cesty.hrdina.guts);
        crevo_breakable = Transform.Find(Cesty.hrdina.guts_crevo_breakable_suc);
        guts_v_pankovi = panko.Parent?.Find(Cesty.hrdina.guts_v_pankovi) ?? Hladanie.povinny(Cesty.hrdina.guts_v_pankovi, kto)?.Transform;
        dotyk = GetComponent<dotyk_koncatina>();
        dotyk_torso = torso?.GetComponent<dotyk_koncatina>();
    }

    bool je_hlava => druh == Druh.hlava;

    /// <summary>Which part this is, read from its name; the check runs for every part every frame, and reading
    /// the name through a row of substring searches each time was most of its cost.</summary>
    enum Druh { ine, hlava, rameno, predlaktie, ruka, stehno, lytko, chodidlo }
    [NonSerialized] string druh_z_mena;
    [NonSerialized] Druh druh_cache;

    Druh druh
    {
        get
        {
            string m = Name;
            if (!ReferenceEquals(m, druh_z_mena))
            {
                druh_z_mena = m;
                druh_cache = m == null ? Druh.ine
                    : m.Contains(Cesty.hrdina.head) ? Druh.hlava
                    : m.Contains("arm_upper") ? Druh.rameno
                    : m.Contains("arm_lower") ? Druh.predlaktie
                    : m.Contains("hand") ? Druh.ruka
                    : m.Contains("leg_upper") ? Druh.stehno
                    : m.Contains("leg_lower") ? Druh.lytko
                    : m.Contains("foot") ? Druh.chodidlo
                    : Druh.ine;
            }
            return druh_cache;
        }
    }

    protected override void Update()
    {
        najdi();
        if (je_hlava && odtrhnuta && rb != null && rb.Velocity.Length() > 15) rb.Velocity *= 0.9f;
        cekuj();
    }

    /// <summary>One tension check (the per-frame work; tests call it directly).</summary>
    public void cekuj()
    {
        // the menu's display hero is a puppet posed by hand: it never tears
        if (odtrhnuta || Time.Now < 2 || mcs == null || SceneManager.ActiveScene?.Name == "_menu") return;
        float b = citlivost();
        napo = hj != null && hj.IsBuilt ? MathF.Floor(hj.CurrentForce.Length() / skala_sily / 100) : 0;
        if (zivot <= 0) urvi = true;
        rozhodni(b);
    }

    /// <summary>The sensitivity b: how far the limits shrink in the present situation.</summary>
    public float citlivost()
    {
        float a = mcs.mrtvy ? 0.5f : 0.25f;
        var pohyb = dotyk != null && dotyk.pocet_dotykov_pohyb > 0 ? dotyk.rb_pohyb : null;
        if (pohyb != null && pohyb.Velocity.Length() > 0.1f && pohyb.GetComponent<dobrak_skript>() == null)
            a = mcs.mrtvy ? 2.99f : 0.9f;
        var torso_pohyb = dotyk_torso != null && dotyk_torso.pocet_dotykov_pohyb > 0 ? dotyk_torso.rb_pohyb : null;
        if (connected_rb != null && torso != null && connected_rb.GameObject == torso
            && torso_pohyb != null && torso_pohyb.Velocity.Length() > 0.1f && torso_pohyb.GetComponent<dobrak_skript>() == null)
            a = 3;
        if (dotyk_torso?.rb_pohyb != null && dotyk_torso.rb_pohyb.Name.Contains("balloon")) a = 0.001f;
        float b = mcs.pocitaj_napo ? a : 0.75f * a;
        if (je_hlava && pohyb != null && mcs.anim != null && mcs.anim.Enabled && mcs.anim.GetCurrentStateName() == move_controller_script.stav_skok)
            b *= 0.004f;
        var dobrak = pohyb?.GetComponent<dobrak_skript>();
        if (dobrak != null)
        {
            b *= 0.01f;
            if (dobrak.odpadavacia_rychlost != 0 && pohyb.Velocity.Length() > dobrak.odpadavacia_rychlost) mcs.odpadni = true;
        }
        if (drteny != null && drteny(torso)) b = 100;
        return b;
    }

    /// <summary>The crush detectors of moving machinery answer here whether a torso is being crushed.</summary>
    public static Func<GameObject, bool> drteny;

    bool na_tele(GameObject go) => go != null && go.GetComponent<napatie_skript>() is { mimo_tela: false };
    bool mimo(GameObject go) => go == null || go.GetComponent<napatie_skript>() is not { mimo_tela: false };

    void rozhodni(float b)
    {
        switch (druh)
        {
            case Druh.hlava:
                if (napo > max_head / b || urvi) { trhaj_hlavu(); return; }
                if (!mcs.mrtvy && napo > 0.8f * max_head / b && mcs.pocitaj_napo && !move_controller_script.spadnuty)
                {
                    mcs.do_poklaku = true;
                    mcs.odpadni = true;
                }
                return;
            case Druh.rameno:
                if ((napo > max_arm_upper / b && mimo(front_arm_lower)) || urvi) trhaj_rameno();
                break;
            case Druh.predlaktie:
                if (napo > max_arm_lower / b || urvi) trhaj_predlaktie();
                break;
            case Druh.ruka:
                if (napo > max_hand / b || urvi) trhaj_ruku();
                break;
            case Druh.stehno:
                if ((napo > max_leg_upper / b && mimo(front_leg_lower)) || urvi) trhaj_stehno();
                break;
            case Druh.lytko:
                if (napo > max_leg_lower / b || urvi) trhaj_lytko();
                break;
            case Druh.chodidlo:
                if (urvi || (napo > max_foot / b && mimo_tela)) trhaj_chodidlo();
                break;
        }
    }
}
