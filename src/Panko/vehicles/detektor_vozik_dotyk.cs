using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.vehicles;

/// <summary>
/// The self-driving wagon's rider detector, a trigger on the wagon's body: once the hero's torso has been
/// inside for a second (and the hero stands), the wagon rolls to the right on its own and the hero is kept
/// over the middle while no key walks him; out of it for more than 2 s (or fallen), its wheels lock.
/// </summary>
public class detektor_vozik_dotyk : Component
{
    public const string koleso_lave = "vozik_koleso_lave", koleso_prave = "vozik_koleso_prave";
    public const float cas_nastupu = 1;        // s inside before the wagon drives
    public const float cas_vystupu = 2;        // s outside before its wheels lock
    public const float tah_torza = 140, tah_noh = 80;   // N per unit off the middle, on the torso and each foot
    public const float max_rychlost = 3;       // the drive pushes a wagon slower than this
    public const float max_kolo = 6;           // rad/s, the wheels' cap while driving
    public const float moment = 20;            // N·m on each wheel, rolling right

    [NonSerialized] public bool dotyk;
    [NonSerialized] public float trvanie_dotyku, trvanie_nedotyku;
    [NonSerialized] public Rigidbody torso, back_foot_r, front_foot_r, kolo1, kolo2, vozik;
    [NonSerialized] Collider torso_coll;

    protected override void Start()
    {
        vozik = Transform.Parent?.GameObject.GetComponent<Rigidbody>();
        var koren = Transform.Parent?.Parent;
        kolo1 = koren?.Find(koleso_lave)?.GameObject.GetComponent<Rigidbody>();
        kolo2 = koren?.Find(koleso_prave)?.GameObject.GetComponent<Rigidbody>();
        najdi_hrdinu();
    }

    void najdi_hrdinu()
    {
        if (torso != null && !torso.IsDestroyed) return;
        var root = GameObject.Find(Cesty.hrdina.ragdoll_panko)?.Transform;
        if (root == null) return;
        torso = root.Find(Cesty.hrdina.torso)?.GameObject.GetComponent<Rigidbody>();
        back_foot_r = root.Find(Cesty.hrdina.back_foot_r)?.GameObject.GetComponent<Rigidbody>();
        front_foot_r = root.Find(Cesty.hrdina.front_foot_r)?.GameObject.GetComponent<Rigidbody>();
        torso_coll = torso?.GameObject.GetComponent<Collider>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || other.Name != Cesty.hrdina.torso || move_controller_script.spadnuty) return;
        dotyk = true;
        trvanie_dotyku = 0;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other == null || other.Name != Cesty.hrdina.torso) return;
        dotyk = false;
        trvanie_nedotyku = 0;
    }

    protected override void FixedUpdate()
    {
        najdi_hrdinu();
        // a torso switched off or torn away inside sends no exit
        if (dotyk && (torso_coll == null || torso_coll.IsDestroyed || !torso_coll.IsActiveAndEnabled))
        {
            dotyk = false;
            trvanie_nedotyku = 0;
        }
        float dt = Time.DeltaTime;
        if (dotyk)
        {
            trvanie_nedotyku = 0;
            trvanie_dotyku += dt;
            if (trvanie_dotyku > cas_nastupu && !move_controller_script.spadnuty) jazdi();
        }
        else
        {
            trvanie_dotyku = 0;
            trvanie_nedotyku += dt;
        }
        if (trvanie_nedotyku > cas_vystupu || move_controller_script.spadnuty)
        {
            if (kolo1 != null) kolo1.MaxAngularVelocity = 0;
            if (kolo2 != null) kolo2.MaxAngularVelocity = 0;
        }
    }

    void jazdi()
    {
        if (Input.GetAxis("Horizontal") == 0 && torso != null)
        {
            float x = Transform.Position.X;
            torso.AddForce(new Vector3((x - torso.Position.X) * tah_torza, 0, 0));
            if (back_foot_r != null)
            {
                // both feet take the back foot's pull, so they stay together
                var f = new Vector3((x - back_foot_r.Position.X) * tah_noh, 0, 0);
                back_foot_r.AddForce(f);
                front_foot_r?.AddForce(f);
            }
        }
        if (vozik != null && vozik.Velocity.Length() < max_rychlost)
        {
            pohon(kolo1);
            pohon(kolo2);
        }
    }

    static void pohon(Rigidbody k)
    {
        if (k == null) return;
        k.MaxAngularVelocity = max_kolo;
        k.AddTorque(-moment);
    }
}
