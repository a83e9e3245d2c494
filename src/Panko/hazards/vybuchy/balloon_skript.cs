using System.Numerics;
using Panko.Platform;
using Panko.hero;

namespace Panko.hazards.vybuchy;

/// <summary>
/// A helium balloon: its soft body is pulled upwards all the time, and the first thing named "spikes" it touches
/// bursts it. A burst frees the hero its own harpoon holds, and leaves a few rags of rubber and a pop.
/// </summary>
public class balloon_skript : Component
{
    public bool helium = true;   // the balloon pulls upwards
    public float sila = 60;      // the pull on each body of its skin, newtons

    public float max_vyska = 60; // units above where it started beyond which a free balloon is gone for good

    public const string spikes = "spikes";
    public const string lano = "lano";        // the string's drawn line, a child

    [NonSerialized] public bool prasknuty;       // burst
    [NonSerialized] public kolizia_sip_balonovy sip; // the harpoon on its string, if any
    [NonSerialized] SoftBody telo;
    [NonSerialized] HingeJoint uzol;
    [NonSerialized] LineRenderer ciara;
    [NonSerialized] float start_y;
    [NonSerialized] Rigidbody jadro;

    protected override void Awake()
    {
        telo = GetComponent<SoftBody>();
        uzol = GetComponent<HingeJoint>();
        jadro = GetComponent<Rigidbody>();
        ciara = Transform.Find(lano)?.GameObject.GetComponent<LineRenderer>();
        if (telo != null) telo.Touched += dotyk;
    }

    protected override void Start()
    {
        start_y = Transform.Position.Y;
        sip ??= uzol?.ConnectedBody?.GameObject.GetComponent<kolizia_sip_balonovy>();
        if (sip != null) sip.balon = this;
    }

    protected override void FixedUpdate()
    {
        if (helium) telo?.AddForce(new Vector3(0, sila, 0));
        // one that got away is out of sight and out of mind: its skin no longer costs a step
        if (Transform.Position.Y > start_y + max_vyska && (sip == null || !sip.drzi_hrdinu)) GameObject.Destroy(GameObject);
    }

    // the string from the knot, the lowest point of the skin, to where it is tied
    protected override void LateUpdate()
    {
        if (ciara == null || uzol == null || uzol.ConnectedBody == null || uzol.ConnectedBody.IsDestroyed || telo == null || telo.Nodes.Count == 0) return;
        Rigidbody spodok = null;
        foreach (var n in telo.Nodes)
            if (n != null && !n.IsDestroyed && (spodok == null || n.InterpolatedPosition.Y < spodok.InterpolatedPosition.Y)) spodok = n;
        if (spodok == null) return;
        var koniec = jadro != null ? jadro.InterpolateWorldPoint(Transform.TransformPoint(uzol.Anchor)) : Transform.TransformPoint(uzol.Anchor);
        ciara.SetPositions(spodok.InterpolatedPosition - new Vector3(0, telo.NodeRadius, 0), koniec);
    }

    void dotyk(Collider other)
    {
        if (prasknuty || other == null || !other.GameObject.Name.Contains(spikes, StringComparison.Ordinal)) return;
        praskni();
    }

    /// <summary>Bursts it: its own harpoon lets its hero go (a hero hanging from it lets go), the rags fly.</summary>
    public void praskni()
    {
        if (prasknuty || GameObject.IsDestroyed) return;
        prasknuty = true;
        if (sip != null && !sip.IsDestroyed)
        {
            sip.balloon_prasknuty = true;
            if (sip.drzi_hrdinu && move_controller_script.vysenie) sip.mcs?.pusti_sa();
        }
        vybuch.odpal(GameObject, vybuch.crepiny);
    }

    protected override void OnDestroy()
    {
        if (telo != null) telo.Touched -= dotyk;
    }
}
