using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.vehicles;

/// <summary>
/// Tension watcher of one grip or one wheel of a vehicle: compares the distance between its own body and the
/// body its hinge holds with the distance when it was switched on. A grip stretched too far throws the rider
/// off (not in the first second after a mount); a wheel stretched too far tears off (not in the first 2 s of
/// a level). An object whose name holds "koleso" is a wheel, any other a grip on the frame.
/// </summary>
public abstract class napatie_vozidla : Component
{
    public const float ochrana_uchytu = 1;    // s after a mount when no grip throws anyone
    public const float ochrana_kolies = 2;    // s after the level loads when no wheel tears
    /// <summary>The shortest starting distance a stretch is measured against. A part seated right on its grip
    /// would otherwise divide by almost nothing, and the few centimetres a pin gives while the frame is turned
    /// hard would read as a grip pulled many times its length: so the pogo's limit of 3000 means the part is
    /// 0.75 off its grip, the bike's 7000 1.75.</summary>
    public const float najmensia_vzdialenost = 0.25f;

    /// <summary>The stretch figure (thousandths of the starting distance) above which a grip throws the rider off.</summary>
    protected abstract int limit_uchytu { get; }
    /// <summary>The stretch figure above which a wheel tears off, with the rider alive and dead.</summary>
    protected abstract int limit_kolesa(bool mrtvy);
    /// <summary>A torn wheel breaks the vehicle for good.</summary>
    protected virtual bool kolo_rozbije => true;

    /// <summary>The joint on this object: a hinge (grips, wheels) or the pogo foot's spring slider.</summary>
    [NonSerialized] public Joint klb;
    [NonSerialized] public Rigidbody rb, connected_rb;
    [NonSerialized] public float vzd_povod, vzd, napatie;
    [NonSerialized] public bool aktivovany;
    [NonSerialized] public float cas_nasadnutia;
    /// <summary>The object's local position when the vehicle was made (the grips are put back there).</summary>
    public Vector3 povodna_poloha;
    [NonSerialized] public vozidlo_skript bs;
    [NonSerialized] public move_controller_script mc;
    [NonSerialized] bool prvy_krok = true;

    public bool je_koleso => Name.Contains("koleso", StringComparison.Ordinal);

    protected override void Awake()
    {
        klb = GetComponent<Joint>();
        rb = GetComponent<Rigidbody>() ?? GetComponentInParent<Rigidbody>();
        var p = je_koleso ? Transform.Parent : Transform.Parent?.Parent;
        bs = p?.GameObject.GetComponent<vozidlo_skript>();
    }

    protected override void OnEnable()
    {
        if (aktivovany) nastav_hodnoty();
    }

    /// <summary>Takes the starting distance now (each mount switches a grip on, so each mount re-measures).</summary>
    public void nastav_hodnoty()
    {
        aktivovany = true;
        cas_nasadnutia = Time.NowF;
        connected_rb = klb?.ConnectedBody;
        mc ??= GameObject.Find(Cesty.hrdina.ragdoll_panko)?.GetComponent<move_controller_script>();
        vzd_povod = vzdialenost();
    }

    // a grip has no body of its own: its place on the frame is what holds the part
    Vector3 vlastna_poloha => je_koleso && rb != null ? rb.Position : Transform.Position;

    float vzdialenost() => connected_rb == null ? 0 : Vector3.Distance(vlastna_poloha with { Z = 0 }, connected_rb.Position with { Z = 0 });

    /// <summary>Thousandths of the starting distance, as a whole number.</summary>
    public static int natiahnutie(float vzd, float vzd_povod)
    {
        float n = MathF.Abs(vzd / MathF.Max(vzd_povod, najmensia_vzdialenost)) * 1000;
        if (float.IsNaN(n)) return 0;
        return n >= int.MaxValue ? int.MaxValue : (int)n;
    }

    protected override void FixedUpdate()
    {
        if (prvy_krok)
        {
            prvy_krok = false;
            nastav_hodnoty();
            // a vehicle a level lays down broken shows it: its front wheel lies beside it
            if (je_koleso && kolo_rozbije && bs != null && bs.bike_rozbity && Name == Cesty.vozidlo.koleso01 && klb != null)
            {
                pusti_koleso();
                return;
            }
        }
        if (klb == null || klb.IsDestroyed || bs == null) return;
        vzd = vzdialenost();
        napatie = vzd / MathF.Max(vzd_povod, najmensia_vzdialenost);
        vyhodnot(natiahnutie(vzd, vzd_povod));
    }

    /// <summary>Acts on a stretch figure: throws the rider off, or tears the wheel off.</summary>
    public void vyhodnot(int s)
    {
        if (je_koleso) vyhodnot_koleso(s);
        else if (s > limit_uchytu && Time.NowF - cas_nasadnutia > ochrana_uchytu && bs.obsadeny)
        {
            Log.Info(Name + " napo:   " + s);
            bs.vysadni_z_biku();
            if (bs.mc != null) bs.mc.odpadni = true;
        }
    }

    protected virtual bool vynutene_odtrhnutie => false;

    void vyhodnot_koleso(int s)
    {
        bool mrtvy = bs.mc != null && bs.mc.mrtvy;
        if (Time.SinceLevelLoad <= ochrana_kolies || !(s > limit_kolesa(mrtvy) || vynutene_odtrhnutie)) return;
        Log.Info(Name + " napo:   " + s);
        if (bs.obsadeny && !vynutene_odtrhnutie)
        {
            bs.vysadni_z_biku();
            if (bs.mc != null) bs.mc.odpadni = true;
        }
        if (kolo_rozbije) bs.bike_rozbity = true;
        pusti_koleso();
    }

    void pusti_koleso()
    {
        if (klb != null) GameObject.Destroy(klb);
        klb = null;
        Enabled = false;
        po_odtrhnuti();
    }

    protected virtual void po_odtrhnuti() { }
}
