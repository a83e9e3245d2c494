using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>
/// An arrow or dart (or, with a child "sekera", a thrown axe): flies along its own -x, sticks into the head,
/// torso or legs it meets, takes life, bleeds, knocks the hero over and stays in the part as a decoration. In a
/// stopper it sticks without hurting anyone; a child "vybuch01" makes it burst a moment after it sticks, and at
/// once where it meets anything else solid.
/// </summary>
public class sip_skript : Component
{
    public float sila = 34;
    public bool do_poklaku = true;
    public float rychlost_sipu = 100;

    /// <summary>Propulsion stops above this speed.</summary>
    public const float max_rychlost = 15f;
    /// <summary>An axe is heavier to push.</summary>
    public const float rychlost_sekery = 40f;
    /// <summary>A hit pushes the part with the arrow's velocity times this.</summary>
    public const float nasobok_postrcenia = 100f;
    /// <summary>After sticking, an exploding arrow bursts this much later (s).</summary>
    public const float cas_vybuchu = 0.4f;
    public const string drziak = "sip_drziak", sekera = "sekera", striekacka = "striekacka", vybuch01 = "vybuch01", zvuk = "arrow01";
    static readonly string[] nezasiahne = { "detektor_padu" };

    [NonSerialized] public Rigidbody rb;
    [NonSerialized] public bool zapichnuty;
    [NonSerialized] public GameObject zasiahnute;
    [NonSerialized] hladac_panka hladac;
    [NonSerialized] bool prvy_snimok = true;
    [NonSerialized] vrhac_skript vrhac;

    protected override void Awake()
    {
        if (Transform.Find(sekera) != null) rychlost_sipu = rychlost_sekery;
        vrhac = GetComponent<vrhac_skript>();
    }

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        vrhac ??= GetComponent<vrhac_skript>();
    }

    protected override void Update()
    {
        if (zapichnuty) return;
        // an axe still held by its thrower waits for the hero however far away he is: it is not yet in flight
        if (vrhac != null && !vrhac.pusteny) return;
        if (prvy_snimok)
        {
            prvy_snimok = false;
            if (GameObject.Find(Cesty.hrdina.head_gramec)?.GetComponent<PlaySound>() is { } ps && ps.existuje(zvuk)) ps.zahraj_shot(zvuk);
        }
        if (rb != null && !rb.IsDestroyed && rb.Velocity.Length() < max_rychlost) rb.AddRelativeForce(new Vector3(-rychlost_sipu, 0, 0));
        if (strela.mimo_dosahu(Transform, hladac.koren)) GameObject.Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (zapichnuty || !GameObject.ActiveInHierarchy) return;
        // an axe its thrower still holds is no projectile yet: a hero walking under it or jumping into it is not cut
        if (vrhac != null && !vrhac.pusteny) return;
        var cast = strela.ciel(other, nezasiahne);
        if (cast == null)
        {
            // a thrown axe that missed bites into the ground (or whatever solid it meets) and stays there
            if (Transform.Find(sekera) != null && strela.pevna_prekazka(other))
            {
                zapichnuty = true;
                zasiahnute = zasah.telo(other);
                Log.Info("sekera zapichnuta v :" + zasiahnute.Name);
                var rb_ciela = other.AttachedRigidbody;
                if (rb_ciela != null && !rb_ciela.IsKinematic)
                {
                    var d = new GameObject(sip_skript.drziak);
                    d.Transform.SetParent(rb_ciela.Transform, false);
                    d.Transform.Position = Transform.Position;
                    Transform.SetParent(d.Transform, true);
                }
                else Transform.SetParent(strela.bordel(), true);
                strela.znehybni(GameObject, nameof(sip_skript));
                GameObject.Destroy(this);
                return;
            }
            // an exploding arrow bursts in whatever solid it meets: the ground, a wall, a crate
            if (Transform.Find(vybuch01) is { } naboj && strela.pevna_prekazka(other))
            {
                zapichnuty = true;
                Log.Info("sip vybuchol v :" + other.GameObject.Name);
                naboj.SetParent(strela.bordel(), true);
                naboj.GameObject.SetActive(true);
                GameObject.Destroy(GameObject);
            }
            return;
        }
        zapichnuty = true;
        zasiahnute = cast;
        Log.Info("sip zapichnuty v :" + cast.Name);
        var v = rb != null ? rb.Velocity : Vector3.Zero;
        bool zastavovac = strela.je_zastavovac(cast);
        var mcs = strela.hrdina(cast);
        if (mcs != null)
        {
            mcs.do_poklaku = do_poklaku;
            strela.uber_zivot(cast, mcs, sila);
            strela.zapni_krv(cast);
        }
        // a holder of its own, so the arrow keeps its look whatever the part's scale
        var drziak = new GameObject(sip_skript.drziak);
        drziak.Transform.SetParent(cast.Transform, false);
        drziak.Transform.Position = Transform.Position;
        Transform.SetParent(drziak.Transform, true);
        strela.za_cast(GameObject, cast);
        if (!zastavovac && mcs != null)
        {
            strela.postrc(cast, v, nasobok_postrcenia);
            zasah.zapni(Transform, striekacka);
            mcs.odpadni = true;
            mcs.zahraj_blood();
            mcs.zahraj_hurt();
            mcs.zahraj_kost();
            mcs.zahraj_striekanie();
        }
        else if (zastavovac) strela.pootoc(Transform);
        strela.znehybni(GameObject, nameof(sip_skript));
        if (Transform.Find(vybuch01) is { } vybuch)
        {
            var sip = GameObject;
            Tweens.DelayedCall(sip, cas_vybuchu, () =>
            {
                if (sip.IsDestroyed || vybuch.GameObject.IsDestroyed) return;
                vybuch.SetParent(strela.bordel(), true);
                vybuch.GameObject.SetActive(true);
                sip.SetActive(false);
            });
        }
        GameObject.Destroy(this);
    }
}
