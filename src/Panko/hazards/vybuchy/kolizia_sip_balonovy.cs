using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;
using Panko.hazards;

namespace Panko.hazards.vybuchy;

/// <summary>
/// A harpoon hanging from a helium balloon. It sticks where it lands on the ground; caught by the hero's torso it
/// pins itself to him, and the balloon carries him off, the player steering him left and right. When its own
/// balloon bursts it lets him go and stays in him as a decoration.
/// </summary>
public class kolizia_sip_balonovy : Component
{
    public float trvanie_napichnutia = float.PositiveInfinity; // s it holds the hero
    public float cas;                                          // s it has held him
    public bool uz_zapichnuty;                                 // stuck in the ground or in the torso
    /// <summary>Its own balloon has burst (each harpoon hears only its own balloon).</summary>
    public bool balloon_prasknuty;

    public const float sila_riadenia = 500;   // N the player's left or right steers the hanging hero with
    public const float max_rychlost = 5;      // units/s sideways beyond which steering stops pushing

    [NonSerialized] public List<ConfigurableJoint> jointy = new();
    [NonSerialized] public balloon_skript balon;
    [NonSerialized] public move_controller_script mcs;  // the hero it holds
    [NonSerialized] Rigidbody rb;
    [NonSerialized] GameObject torso;

    /// <summary>It holds a hero now.</summary>
    public bool drzi_hrdinu => mcs != null && jointy.Exists(j => j != null && !j.IsDestroyed);

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (jointy.Count == 0 || cas > trvanie_napichnutia) return;
        cas += Time.DeltaTime;
        if (cas > trvanie_napichnutia) pusti();
    }

    protected override void FixedUpdate()
    {
        if (!uz_zapichnuty) return;
        jointy.RemoveAll(j => j == null || j.IsDestroyed);
        if (balloon_prasknuty)
        {
            odpadni_s_hrdinom();
            return;
        }
        if (rb == null || rb.IsKinematic || mcs == null || mcs.IsDestroyed || jointy.Count == 0) return;
        float move = mcs.move;
        // steering pushes only while the hero is not already going that way fast
        if (move != 0 && rb.Velocity.X * MathF.Sign(move) < max_rychlost) rb.AddForce(new Vector3(sila_riadenia * move, 0, 0));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (uz_zapichnuty || cas >= trvanie_napichnutia || other == null) return;
        var go = other.GameObject;
        if (go.CompareTag(kolizia_flasa.poda))
        {
            if (rb != null) rb.IsKinematic = true;
            uz_zapichnuty = true;
            return;
        }
        var cast = zasah.telo(other);
        if (cast == null || !cast.CompareTag("koncatina") || !cast.Name.Contains(Cesty.hrdina.torso, StringComparison.Ordinal) || cast.GetComponent<Rigidbody>() is not { } trb) return;
        var hrdina = zasah.mcs();
        if (hrdina == null || zasah.koniec) return;
        napichni(cast, trb, hrdina);
    }

    void napichni(GameObject cast, Rigidbody trb, move_controller_script hrdina)
    {
        uz_zapichnuty = true;
        Log.Info("torsovka");
        mcs = hrdina;
        torso = cast;
        if (GetComponent<nastav_rychlost>() is { } nr) nr.Enabled = false;
        hrdina.odpadni = true;
        hrdina.vo_ventilatore = true;
        rb ??= GetComponent<Rigidbody>() ?? Transform.Parent?.GameObject.GetComponent<Rigidbody>() ?? Transform.Parent?.Parent?.GameObject.GetComponent<Rigidbody>();
        // a harpoon waiting on its string goes with the hero it caught
        if (rb != null && rb.IsKinematic) rb.IsKinematic = false;
        zasah.zapni(hrdina.Transform, Cesty.hrdina.torso + "/" + Cesty.hrdina.krv01);
        for (int i = 0; i < cast.Transform.ChildCount; i++)
            if (cast.Transform.GetChild(i).GameObject.Name.Contains(Cesty.hrdina.krv, StringComparison.Ordinal)) cast.Transform.GetChild(i).GameObject.SetActive(true);
        var j = cast.AddComponent<ConfigurableJoint>();
        j.XMotion = ConfigurableJointMotion.Limited;
        j.YMotion = ConfigurableJointMotion.Limited;
        j.ZMotion = ConfigurableJointMotion.Limited;
        j.AngularZMotion = ConfigurableJointMotion.Limited;
        j.ConnectedBody = rb;
        jointy.Add(j);
        if (hrdina.prisavka_predna_force != null) hrdina.prisavka_predna_force.Enabled = false;
        if (hrdina.prisavka_zadna_force != null) hrdina.prisavka_zadna_force.Enabled = false;
    }

    /// <summary>Lets the hero go: every joint it added to him is destroyed.</summary>
    public void pusti()
    {
        foreach (var j in jointy)
            if (j != null && !j.IsDestroyed) GameObject.Destroy(j);
        jointy.Clear();
    }

    // its balloon is gone: the hero floats no more, the harpoon stays in him as a mere picture
    void odpadni_s_hrdinom()
    {
        if (mcs != null && !mcs.IsDestroyed) mcs.vo_ventilatore = false;
        pusti();
        if (torso != null && !torso.IsDestroyed) Transform.SetParent(torso.Transform, true);
        if (GetComponent<Collider>() is { } c) GameObject.Destroy(c);
        if (GetComponent<nastav_rychlost>() is { } nr) GameObject.Destroy(nr);
        if (GetComponent<vrhac_skript>() is { } v) GameObject.Destroy(v);
        if (rb != null && !rb.IsDestroyed) GameObject.Destroy(rb);
        rb = null;
        for (int i = Transform.ChildCount - 1; i >= 0; i--) GameObject.Destroy(Transform.GetChild(i).GameObject);
        GameObject.Destroy(this);
    }
}
