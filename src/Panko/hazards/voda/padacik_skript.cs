using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards.voda;

/// <summary>
/// A throw-off zone: the torso coming in with the hero facing the way the zone points (0 right, 180 left, 90
/// either way) knocks the hero over with a set push and spin. It arms again 1 s after the torso leaves.
/// </summary>
public class padacik_skript : Component
{
    public Vector2 sila_odhodenia;
    /// <summary>Radians per second about z.</summary>
    public float sila_rotacie;
    public bool zapnute = true;

    public const float cas_zapnutia = 1;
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
        koren.AddForce(new Vector3(sila_odhodenia.X, sila_odhodenia.Y, 0));
        koren.AngularVelocityRadians = sila_rotacie;
        if (go.GetComponent<Rigidbody>() is { } trup) trup.AngularVelocityRadians = sila_rotacie;
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = zasah.telo(other);
        if (go == null || go.Name != Cesty.hrdina.torso || zapnute) return;
        zapina?.Kill();
        zapina = Tweens.DelayedCall(this, cas_zapnutia, () => { zapina = null; zapnute = true; });
    }
}
