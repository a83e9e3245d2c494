using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards.voda;

/// <summary>
/// The rising flood: it waits until the hero has climbed more than 10 above it (or dropped as far below), then
/// rises for good until it reaches its top. A head that goes under drowns the hero; once the level has failed
/// the drowned body floats up, turns to lie on its back, and sinks some seconds later.
/// </summary>
public class zaplava_skript : Component
{
    public float vrchna_poloha = 197;
    public float rychlost = 1.2f;
    [NonSerialized] public bool voda_spustena;

    public const string meno = "zaplava";
    public const float dosah = 10;
    public const float cas_opatovneho_vstupu = 0.3f;
    public static readonly Vector3 nadnasanie = new(0, 3, 0), klesanie = new(0, 1, 0);

    [NonSerialized] Rigidbody rb;
    [NonSerialized] Transform panko, torso;
    [NonSerialized] bool zastavena;
    [NonSerialized] readonly HashSet<Rigidbody> vynorene = new();

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void Start() => najdi_hrdinu();

    void najdi_hrdinu()
    {
        panko = zasah.panko();
        torso = panko?.Find(Cesty.hrdina.torso);
    }

    /// <summary>The flood's height now.</summary>
    public float vyska => rb != null ? rb.Position.Y : Transform.Position.Y;

    protected override void FixedUpdate()
    {
        if (rb == null || zastavena) return;
        if (!voda_spustena)
        {
            if (panko == null || panko.GameObject.IsDestroyed) najdi_hrdinu();
            if (panko == null) return;
            if (MathF.Abs(panko.Position.Y - vyska) <= dosah) return;
            voda_spustena = true;
        }
        if (vyska >= vrchna_poloha)
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
            zastavena = true;
            return;
        }
        rb.Velocity = new Vector3(0, rychlost, 0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var telo = other?.AttachedRigidbody;
        if (telo == null || telo.IsDestroyed || telo.GetComponent<Buoyancy>() != null) return;
        var go = telo.GameObject;
        if (!_game.failed_vybehlo)
        {
            if (go.Name != Cesty.hrdina.head || !go.CompareTag("koncatina")) return;
            var mcs = zasah.mcs();
            if (mcs == null || mcs.mrtvy || _game.well_done_vybehlo) return;
            mcs.mrtvy = true;
            Log.Info("utopil sa");
            // the parts already under water report no entry of their own: switched off and on they enter again
            // and start floating once the level has failed
            var moj = GameObject.GetComponents<Collider>().Where(c => c.Enabled).ToArray();
            foreach (var c in moj) c.Enabled = false;
            Tweens.DelayedCall(this, cas_opatovneho_vstupu, () => { foreach (var c in moj) if (!c.IsDestroyed) c.Enabled = true; });
            return;
        }
        if (go.CompareTag("koncatina") || go.CompareTag("ud")) vynor(telo);
    }

    void vynor(Rigidbody cast)
    {
        // a part bobbing back in after its sinking began would be held up again for good
        if (!vynorene.Add(cast)) return;
        vynorene.RemoveWhere(rb => rb == null || rb.IsDestroyed);
        cast.Drag = 7;
        cast.AngularDrag = 1;
        cast.UseGravity = false;
        if (panko == null || panko.GameObject.IsDestroyed) najdi_hrdinu();
        var koren = panko?.GameObject.GetComponent<Rigidbody>();
        if (koren != null) koren.UseGravity = false;
        if (cast.GetComponent<ConstantForce>() != null) return;
        var f = cast.GameObject.AddComponent<ConstantForce>();
        f.Force = nadnasanie;
        if (koren != null)
            Tweens.To(this, () => koren.Angle, a => { if (!koren.IsDestroyed) koren.Angle = a; }, 90, 3);
        Tweens.DelayedCall(this, _moje.random_range(7, 16), () =>
        {
            if (f.IsDestroyed || cast.IsDestroyed) return;
            f.Force = klesanie;
            cast.UseGravity = true;
        });
    }
}
