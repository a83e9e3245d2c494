using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards.voda;

/// <summary>
/// A throw-off zone: the torso coming in with the hero facing the way the zone points (0 right, 180 left, 90
/// either way) knocks the hero over with a set push and spin. It arms again 1 s after the torso leaves.
/// The push is the force of one physics step shared by the whole body: every part still on the hero gets the same
/// change of speed, <see cref="sila_odhodenia"/> · step / the body's standing mass. Pushing the root alone threw
/// unevenly: the joints had to drag the limbs along, and a root lightened in a long fall flew off with all of it.
/// </summary>
public class padacik_skript : Component
{
    public Vector2 sila_odhodenia;
    /// <summary>Radians per second about z.</summary>
    public float sila_rotacie;
    public bool zapnute = true;

    public const float cas_zapnutia = 1;
    /// <summary>The child that shows the push's way in play.</summary>
    public const string sipka = "smer";
    public const string chyba = "POZOR!!! padacik moze mat iba uhly: 0, 180, 90, a ma:";

    [NonSerialized] Tween zapina;

    protected override void Start()
    {
        foreach (var c in GameObject.GetComponents<Collider>()) c.IsTrigger = true;
    }

    /// <summary>The zone's angle as a whole degree in 0..359: a zone turned to -180 or 359.9996 points the same way.</summary>
    public int uhol
    {
        get
        {
            float a = Transform.Angle % 360;
            if (a < 0) a += 360;
            int u = (int)MathF.Round(a, MidpointRounding.ToEven);
            return u == 360 ? 0 : u;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = zasah.telo(other);
        if (go == null || go.Name != Cesty.hrdina.torso) return;
        int u = uhol;
        if (u != 0 && u != 180 && u != 90) Log.Error(chyba + u);
        if (!zapnute) return;
        bool smer = u == 90 || (u == 0 && move_controller_script.facing_right) || (u == 180 && !move_controller_script.facing_right);
        if (!smer) return;
        var mcs = zasah.mcs();
        var koren = mcs?.GetComponent<Rigidbody>();
        if (koren == null) return;
        Log.Info("dotyk_padacika");
        zapnute = false;
        zapina?.Kill();
        mcs.odpadni = true;
        koren.Constraints = presety.otacanie;
        var dv = zmena_rychlosti(mcs);
        foreach (var rb in mcs.GetComponentsInChildren<Rigidbody>())
            if (!rb.IsKinematic) rb.AddForce(new Vector3(dv, 0), ForceMode.VelocityChange);
        koren.AngularVelocityRadians = sila_rotacie;
        if (go.GetComponent<Rigidbody>() is { } trup) trup.AngularVelocityRadians = sila_rotacie;
    }

    /// <summary>The change of speed the push gives every part of this hero.</summary>
    public Vector2 zmena_rychlosti(move_controller_script mcs) => sila_odhodenia * Time.FixedDeltaTime / hmotnost_tela(mcs);

    /// <summary>The mass of what is left of the body, its root counted at its standing mass (a long fall lightens it).</summary>
    public static float hmotnost_tela(move_controller_script mcs)
    {
        float m = 0;
        foreach (var rb in mcs.GetComponentsInChildren<Rigidbody>())
            m += rb.GameObject == mcs.GameObject ? move_controller_script.hmotnost_korena : rb.Mass;
        return MathF.Max(m, 0.1f);
    }

    /// <summary>
    /// How high the push throws this hero's body, from the change of speed and the body's own air damping (the
    /// root's damping shared over the whole mass): v/k − g/k²·ln(1 + k·v/g). With the standing hero's damping the
    /// settings 10000, 20000 and 40000 up throw it about 2.6, 8.3 and 22.6 high.
    /// </summary>
    public float vyska_odhodenia(move_controller_script mcs)
    {
        const float g = 9.81f;   // the world's gravity
        float v = zmena_rychlosti(mcs).Y;
        if (v <= 0) return 0;
        float k = tlmenie_tela(mcs);
        return k < 1e-4f ? v * v / (2 * g) : v / k - g / (k * k) * MathF.Log(1 + k * v / g);
    }

    /// <summary>The body's damping as one: each part's linear damping weighted by its mass.</summary>
    public static float tlmenie_tela(move_controller_script mcs)
    {
        float m = 0, md = 0;
        foreach (var rb in mcs.GetComponentsInChildren<Rigidbody>())
        {
            float mi = rb.GameObject == mcs.GameObject ? move_controller_script.hmotnost_korena : rb.Mass;
            m += mi;
            md += mi * rb.Drag;
        }
        return m > 0 ? md / m : 0;
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = zasah.telo(other);
        if (go == null || go.Name != Cesty.hrdina.torso || zapnute) return;
        zapina?.Kill();
        zapina = Tweens.DelayedCall(this, cas_zapnutia, () => { zapina = null; zapnute = true; });
    }
}
