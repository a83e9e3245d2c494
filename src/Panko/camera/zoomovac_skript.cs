using Panko.Platform;
using Panko.game;

namespace Panko.camera;

/// <summary>
/// A zoom zone: while the hero's torso is inside it facing right, the camera looks at the sibling
/// "zoom_bod" at 0.3 of its speed. Works until the first time the zoom ends.
/// </summary>
public class zoomovac_skript : Component
{
    public const float rychlost_zoomu = 0.3f;
    public const float koniec_po_odchode = 2f;     // s after the torso leaves
    public const float koniec_po_otocke = 0.1f;    // s after the hero turns left inside
    public const float vyska_odchodu = 50f;        // the spent zone moves up this far

    [NonSerialized] public bool zoomovanie;
    [NonSerialized] public GameObject target_zaloha;
    [NonSerialized] public Awesome2DCamera awe;
    [NonSerialized] public double cas_enteru;
    [NonSerialized] Tween koniec;
    [NonSerialized] bool skoncene;   // the zoom has ended once: the zone is spent

    /// <summary>Whether the hero faces right; the hero's controller provides it once it exists.</summary>
    public static Func<bool> hrdina_vpravo = () => true;

    protected override void Start()
    {
        awe = Camera.Main?.GetComponent<Awesome2DCamera>();
        Tweens.DelayedCall(this, 1f, () => target_zaloha = awe?.target);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (skoncene || other.Name != Cesty.hrdina.torso || awe == null || !hrdina_vpravo()) return;
        Tweens.KillOwner(GameObject);
        koniec = null;
        cas_enteru = Time.Now;
        zoomovanie = true;
        awe.rychlost_svengu = rychlost_zoomu;
        var bod = Transform.Parent?.Find("zoom_bod")?.GameObject;
        awe.target = bod;
        if (bod != null) awe.border_right_docasny = bod.Transform.Position.X;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Name != Cesty.hrdina.torso || !zoomovanie) return;
        zoomovanie = false;
        ukonci_o(koniec_po_odchode);
    }

    protected override void FixedUpdate()
    {
        if (zoomovanie && !hrdina_vpravo())
        {
            zoomovanie = false;
            ukonci_o(koniec_po_otocke);
        }
    }

    void ukonci_o(float sekundy)
    {
        koniec?.Kill();
        koniec = Tweens.DelayedCall(GameObject, sekundy, ukonci);
    }

    void ukonci()
    {
        skoncene = true;
        if (awe != null)
        {
            awe.target = target_zaloha;
            awe.rychlost_svengu = awe.rychlost_svengu_zaloha;
        }
        var ciel = Transform.Position + new System.Numerics.Vector3(0, vyska_odchodu, 0);
        Tweens.Move(Transform, ciel, 2f).OnComplete(() =>
        {
            foreach (var c in GameObject.GetComponents<Collider>()) c.Enabled = false;
        });
    }
}
