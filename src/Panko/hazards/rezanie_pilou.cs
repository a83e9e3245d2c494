using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards;

/// <summary>
/// What both chainsaws do: the engine runs from the start; whatever of the hero touches the running chain is
/// flung away, and a part still on the body is cut off (a cut torso kills); the camera shakes, blood sprays from
/// the cut and the chain screams for 1.2 s after the cut that started it.
/// </summary>
public abstract class rezanie_pilou : Component
{
    [NonSerialized] public ParticleSystem striekacka;
    [NonSerialized] public ParticleSystem iskry;
    [NonSerialized] public PlaySound ps;
    [NonSerialized] public float cas_zaciatku_hrania;
    [NonSerialized] public bool zvuk_spusteny;
    /// <summary>Cuts made, for the state file.</summary>
    [NonSerialized] public int pocet_rezov;

    public const string motor = "motorovka01", iskrenie = "pila_iskra", striekanie = "striekanie01";
    public const float rychlost_odhodenia = 20f;
    public const float trvanie_otrasu = 0.5f, sila_otrasu = 0.08f;
    public const float trvanie_zvuku = 1.2f;
    public const int kvapky = 45, iskier = 24;
    public const float hustota_striekania = 90, hustota_iskier = 50;       // per second while the cut lasts

    /// <summary>Where the saw keeps its spray and its sound player ("" for its own children).</summary>
    protected abstract string miesto { get; }

    protected string cesta(string meno) => miesto.Length == 0 ? meno : miesto + "/" + meno;

    /// <summary>Whether the engine starts when there is a sound player without the engine's clip.</summary>
    protected abstract bool motor_vzdy { get; }

    protected override void Start()
    {
        striekacka = Transform.Find(cesta(medvedia_pasca_skript.striekacka))?.GameObject.GetComponent<ParticleSystem>();
        iskry = Transform.Find(cesta(SparkChild))?.GameObject.GetComponent<ParticleSystem>();
        ps = Transform.Find(cesta(Cesty.scena.gramec))?.GameObject.GetComponent<PlaySound>();
        if (ps != null && (motor_vzdy || ps.existuje(motor))) ps.zahraj(motor);
        // the running chain
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.GetComponent<LegacyAnimation>() is { } a)
            {
                a.Enabled = true;
                a.Play();
            }
    }

    /// <summary>The sparks the chain throws off as it bites (our own addition to the spray).</summary>
    public const string SparkChild = "iskry";

    /// <summary>A vehicle's wheel or frame struck by the chain (the first saw only): true when it was one.</summary>
    protected virtual bool vozidlo(Collision c) => false;

    /// <summary>Whether this contact is handled at all (the guillotine minds only the neck).</summary>
    protected virtual bool rezat(GameObject cast) => true;

    protected override void OnCollisionEnter(Collision c)
    {
        var cast = zasah.telo(c.Collider);
        if (cast == null || zasah.koniec || !rezat(cast)) return;
        if (vozidlo(c)) return;
        bool na_tele = cast.CompareTag("koncatina");
        if (!na_tele && !cast.CompareTag("ud")) return;
        var telo = cast.GetComponent<Rigidbody>();
        var dir = zasah.smer(Transform.Position, telo?.Transform.Position ?? cast.Transform.Position);
        if (telo != null) telo.Velocity = dir * rychlost_odhodenia;
        _menu.zemetrasenie(trvanie_otrasu, sila_otrasu);
        var bod = c.Contacts.Length > 0 ? c.Contacts[0].Point : cast.Transform.Position;
        striekaj(striekacka, bod, dir, kvapky);
        striekaj(iskry, bod, dir, iskier);
        // the spray keeps gushing as long as the chain screams
        if (striekacka != null) { striekacka.Rate = hustota_striekania; striekacka.IsEmitting = true; }
        if (iskry != null) { iskry.Rate = hustota_iskier; iskry.IsEmitting = true; }
        if (!zvuk_spusteny && ps != null)
        {
            ps.zahraj(iskrenie);
            ps.zahraj(striekanie);
            zvuk_spusteny = true;
            cas_zaciatku_hrania = Time.NowF;
        }
        if (!na_tele) return;
        pocet_rezov++;
        if (cast.GetComponent<napatie_skript>() is { } n) n.zivot = 0;
        if (cast.Name == Cesty.hrdina.torso && zasah.mcs() is { } mcs) mcs.mrtvy = true;
    }

    static void striekaj(ParticleSystem p, Vector3 bod, Vector3 dir, int n)
    {
        if (p == null) return;
        p.Transform.Position = new Vector3(bod.X, bod.Y, p.Transform.Position.Z);
        if (dir != Vector3.Zero) p.Transform.Angle = MathF.Atan2(dir.Y, dir.X) * 180 / MathF.PI;
        p.Emit(n);
    }

    protected override void FixedUpdate()
    {
        if (!zvuk_spusteny || Time.NowF - cas_zaciatku_hrania <= trvanie_zvuku) return;
        ps?.zastav(iskrenie);
        ps?.zastav(striekanie);
        zvuk_spusteny = false;
        if (striekacka != null) striekacka.IsEmitting = false;
        if (iskry != null) iskry.IsEmitting = false;
    }
}
