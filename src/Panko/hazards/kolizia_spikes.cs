using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards;

/// <summary>Spikes: a live part that enters them kills the hero and is pinned where it is by a joint that a hard
/// pull can break; the eyes close, a hand, the head or a foot is torn off a moment later, a hanging hero lets go.</summary>
public class kolizia_spikes : Component
{
    public float trvanie_napichnutia = float.PositiveInfinity;
    public float cas;
    [NonSerialized] public ConfigurableJoint cj;
    [NonSerialized] public List<ConfigurableJoint> jointy = new();
    [NonSerialized] public Rigidbody rb;
    [NonSerialized] public Transform panko;

    public const float sila_zlomenia = 2500f, moment_zlomenia = 650f;
    public const float cas_urvania = 0.2f;
    public const string zvuk = "bodnutie01";              // the stab, on the spikes' own sound player where they have one

    protected override void Start() => panko = zasah.panko();

    Rigidbody najdi_rb()
        => GetComponent<Rigidbody>() ?? Transform.Parent?.GameObject.GetComponent<Rigidbody>() ?? Transform.Parent?.Parent?.GameObject.GetComponent<Rigidbody>();

    protected override void OnTriggerEnter(Collider other)
    {
        var cast = zasah.telo(other);
        if (cas >= trvanie_napichnutia || !zasah.ziva_cast(cast) || zasah.koniec) return;
        if (panko == null || panko.GameObject.IsDestroyed) panko = zasah.panko();
        var mcs = panko?.GameObject.GetComponent<move_controller_script>();
        if (mcs == null) return;
        if (!mcs.mrtvy)
        {
            mcs.mrtvy = true;
            zasah.zapni(panko, Cesty.hrdina.torso + "/" + Cesty.hrdina.krv01);
            // the eyes close
            var head = panko.Find(Cesty.hrdina.head);
            if (head != null)
                for (int i = 0; i < head.ChildCount; i++)
                    if (head.GetChild(i).GameObject.Name.Contains("oko", StringComparison.Ordinal)) head.GetChild(i).GameObject.SetActive(false);
        }
        zasah.zapni_krv(cast);
        napichni(cast);
        if (Transform.Find(Cesty.scena.gramec)?.GameObject.GetComponent<PlaySound>() is { } ps && ps.existuje(zvuk)) ps.zahraj_shot(zvuk);
        if (zasah.koncatina(cast.Name)) zasah.urvi_neskor(this, cast, cas_urvania);
        mcs.odpadni = true;
        if (move_controller_script.vysenie) mcs.pusti_sa();
    }

    void napichni(GameObject cast)
    {
        rb ??= najdi_rb();
        var j = cast.AddComponent<ConfigurableJoint>();
        j.XMotion = ConfigurableJointMotion.Limited;
        j.YMotion = ConfigurableJointMotion.Limited;
        j.ZMotion = ConfigurableJointMotion.Limited;
        j.AngularZMotion = ConfigurableJointMotion.Limited;
        j.BreakForce = sila_zlomenia;
        j.BreakTorque = moment_zlomenia;
        j.ConnectedBody = rb;
        cj = j;
        jointy.Add(j);
    }

    protected override void Update()
    {
        if (jointy.Count == 0 || cas > trvanie_napichnutia) return;
        cas += Time.DeltaTime;
        if (cas <= trvanie_napichnutia) return;
        foreach (var j in jointy)
            if (j != null && !j.IsDestroyed) GameObject.Destroy(j);
        jointy.Clear();
        cj = null;
    }
}
