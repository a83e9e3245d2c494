using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards;

/// <summary>
/// An elevator's rider detector (a trigger on a child of the elevator). A hero who stands still on it sends
/// the elevator to its second height 1 s later (0.3 s when hanging from a bracket elevator); 1 s after the hero
/// has left it comes back. It keeps a standing hero centred, and brakes a vehicle wheel rolling on it.
/// </summary>
public class detektor_vytah_dotyk : Component
{
    public bool centrovanie_panka = true;
    public bool iba_na_bike;
    public bool konzolovy_vytah;

    [NonSerialized] public bool dotyk;
    [NonSerialized] public Rigidbody dotknute_koleso;
    [NonSerialized] public float zaloha_angular_drag;

    const float obnova_perioda = 2f;       // s between re-looks while nobody is on
    const float obnova_vypnute = 0.1f;     // s the trigger stays off for a re-look
    const float vysenie_vypnute = 0.2f;    // s it stays off when the hero grabs or lets go
    const float start_oneskorenie = 1f;    // s from standing still to the start
    const float start_konzola = 0.3f;      // the same, hanging from a bracket elevator
    const float navrat_oneskorenie = 1f;   // s from leaving to the return
    const float tah_torso = 100f;          // centring pull on the torso per unit off centre
    const float tah_noha = 50f;            // and on each foot
    const float tlmenie_kolesa = 20f;      // a wheel's angular damping while it is on
    const float brzda_kolesa = 0.9f;       // a wheel's x speed is multiplied by this each step
    const float pomaly_vytah = 5f;         // the elevator brakes wheels while slower than this

    [NonSerialized] vytah_skript vytah;
    [NonSerialized] Rigidbody vytah_rb;
    [NonSerialized] Collider vlastny;
    [NonSerialized] hladac_panka hrdina;
    [NonSerialized] readonly zive_kolidery torza = new();
    [NonSerialized] readonly zive_kolidery kolesa = new();
    // torsos inside when the trigger was last switched off: each must be seen again once it is back on
    [NonSerialized] readonly List<Collider> na_potvrdenie = new(2);
    [NonSerialized] long potvrdit_po_kroku = -1;
    [NonSerialized] float cas_obnovy;
    [NonSerialized] bool predosle_vysenie;
    [NonSerialized] Tween start, navrat, zapnutie;
    // made once: a step that makes a delegate allocates
    [NonSerialized] Action<Collider> stratene_torzo, stratene_koleso;
    [NonSerialized] Action spusti_akcia, navrat_akcia, zapni_akcia;
    // the last delayed calls, finished, run again by the next ones instead of new ones: the trigger is switched
    // off and on every 2 s for as long as nobody rides
    [NonSerialized] Tween start_minuly, navrat_minuly, zapnutie_minule;

    // steps the physics needs to report what is inside a trigger just switched on
    const int kroky_na_potvrdenie = 3;

    protected override void Awake()
    {
        vytah = GetComponentInParent<vytah_skript>();
        vytah_rb = vytah?.GetComponent<Rigidbody>();
        vlastny = GetComponent<Collider>();
        // switched off for a moment every 2 s: it keeps its fixtures instead of building them anew each time
        if (vlastny != null) vlastny.KeepFixturesWhenOff = true;
        predosle_vysenie = move_controller_script.vysenie;
        spusti_akcia = spusti;
        navrat_akcia = vrat_sa;
        zapni_akcia = zapni;
    }

    protected override void OnDestroy()
    {
        start?.Kill();
        navrat?.Kill();
        zapnutie?.Kill();
        foreach (var k in kolesa.Zoznam) uvolni_koleso(k);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        var mcs = hrdina.ovladac;
        if (other.Name == Cesty.hrdina.torso && other.GetComponentInParent<move_controller_script>() != null)
        {
            na_potvrdenie.Remove(other);
            if (mcs == null) return;
            bool vozidlo_ok = !iba_na_bike || mcs.bike;
            bool konzola_ok = !konzolovy_vytah || move_controller_script.vysenie;
            if (vozidlo_ok && !move_controller_script.spadnuty && konzola_ok)
            {
                torza.pridaj(other);
                dotyk = true;
            }
            // seen again after a re-look and no longer riding as this elevator wants: off it
            else if (torza.odober(other) && torza.Count == 0) odisiel();
        }
        else if (other.Name.Contains(Cesty.stroje.koleso, StringComparison.Ordinal) && other.AttachedRigidbody is { } wheel && kolesa.pridaj(other))
        {
            zaloha_angular_drag = wheel.AngularDrag;
            wheel.AngularDrag = tlmenie_kolesa;
            dotknute_koleso = wheel;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other == null) return;
        if (torza.odober(other) && torza.Count == 0) odisiel();
        if (kolesa.odober(other)) uvolni_koleso(other);
    }

    protected override void FixedUpdate()
    {
        var mcs = hrdina.ovladac;
        torza.prestrihaj(vlastny, stratene_torzo ??= _ => { if (torza.Count == 0) odisiel(); });
        kolesa.prestrihaj(vlastny, stratene_koleso ??= uvolni_koleso);
        potvrd_po_zapnuti();

        // a body already inside when it arrived (or when the trigger came back) is seen again
        cas_obnovy += Time.DeltaTime;
        if (cas_obnovy >= obnova_perioda)
        {
            cas_obnovy = 0;
            if (!dotyk) vypni_na(obnova_vypnute);
        }

        if (mcs != null && dotyk)
        {
            bool stoji = mcs.move == 0 && !move_controller_script.spadnuty;
            if (centrovanie_panka && stoji && !mcs.bike && Input.GetAxis("Horizontal") == 0) centruj(mcs);
            if (mcs.move == 0 && vytah != null && vytah.faza != 2)
            {
                navrat?.Kill();
                navrat = null;
                // one start per stop: standing on does not put it off, walking again does not withdraw it
                if (start == null || !start.IsActive)
                    start = start_minuly = Tweens.DelayedCall(this, konzolovy_vytah ? start_konzola : start_oneskorenie, spusti_akcia, start_minuly);
            }
        }

        if (kolesa.Count > 0 && dotknute_koleso != null && (vytah_rb == null || vytah_rb.Velocity.Length() < pomaly_vytah))
        {
            var v = dotknute_koleso.Velocity;
            dotknute_koleso.Velocity = new Vector3(v.X * brzda_kolesa, v.Y, 0);
        }

        if (move_controller_script.vysenie != predosle_vysenie)
        {
            predosle_vysenie = move_controller_script.vysenie;
            vypni_na(vysenie_vypnute);
        }
    }

    void centruj(move_controller_script mcs)
    {
        float x = Transform.Position.X;
        if (mcs.torso_rag?.GetComponent<Rigidbody>() is { } torso) torso.AddForce(new Vector3((x - torso.Position.X) * tah_torso, 0, 0));
        tahaj_nohu(mcs.front_foot_rag, x);
        tahaj_nohu(mcs.back_foot_rag, x);
    }

    static void tahaj_nohu(GameObject noha, float x)
    {
        if (noha?.GetComponent<Rigidbody>() is { } rb) rb.AddForce(new Vector3((x - rb.Position.X) * tah_noha, 0, 0));
    }

    void spusti()
    {
        start = null;
        if (vytah == null) return;
        vytah.faza = 2;
        var gramec = vytah.Transform.Find(Cesty.stroje.gramec);
        var zdroj = vytah.Transform.Find(Cesty.stroje.gramec_elevator_start)?.GameObject.GetComponent<AudioSource>();
        if (gramec != null && zdroj != null && !zdroj.IsPlaying) gramec.GameObject.GetComponent<PlaySound>()?.zahraj_shot(Cesty.stroje.elevator_start);
    }

    /// <summary>The hero is off: the elevator goes back a second later unless the hero stands on it again first.</summary>
    void odisiel()
    {
        dotyk = false;
        navrat?.Kill();
        navrat = navrat_minuly = Tweens.DelayedCall(this, navrat_oneskorenie, navrat_akcia, navrat_minuly);
    }

    void vrat_sa()
    {
        navrat = null;
        if (vytah != null) vytah.faza = 1;
    }

    /// <summary>Switches the trigger off for a moment so that what is inside is reported again.</summary>
    void vypni_na(float sekundy)
    {
        if (vlastny == null || !vlastny.Enabled) return;
        na_potvrdenie.Clear();
        na_potvrdenie.AddRange(torza.Zoznam);
        vlastny.Enabled = false;
        zapnutie?.Kill();
        zapnutie = zapnutie_minule = Tweens.DelayedCall(this, sekundy, zapni_akcia, zapnutie_minule);
    }

    void zapni()
    {
        zapnutie = null;
        if (vlastny == null) return;
        vlastny.Enabled = true;
        potvrdit_po_kroku = Time.FixedStepCount + kroky_na_potvrdenie;
    }

    /// <summary>A torso inside before the trigger went off and not reported since it came back has left.</summary>
    void potvrd_po_zapnuti()
    {
        if (potvrdit_po_kroku < 0 || Time.FixedStepCount < potvrdit_po_kroku) return;
        potvrdit_po_kroku = -1;
        foreach (var c in na_potvrdenie)
            if (torza.odober(c) && torza.Count == 0) odisiel();
        na_potvrdenie.Clear();
    }

    void uvolni_koleso(Collider c)
    {
        var wheel = c?.AttachedRigidbody ?? dotknute_koleso;
        if (wheel != null && wheel == dotknute_koleso)
        {
            wheel.AngularDrag = zaloha_angular_drag;
            dotknute_koleso = null;
        }
    }
}
