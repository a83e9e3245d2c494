using System.Numerics;
using Panko.Platform;
using Panko.content.palette;
using Panko.game;
using Panko.levels;

namespace Panko.content.level;

/// <summary>Stages the projectiles test ground for a look: with "sipy" three arrows come in from behind the hero,
/// one after another, at his torso, front thigh and back shin, and stay in them, sticking out of his back. The failed panel and the touch
/// controls are kept out of the picture as in the other staged starts.</summary>
public class strely_ukazka : pasce_ukazka
{
    public string scena;
    [NonSerialized] float cas;
    [NonSerialized] int krok;

    /// <summary>When each arrow leaves (game seconds after the start) and the part it is aimed at.</summary>
    static readonly (float cas, string cast)[] sipy =
    {
        (2.5f, Cesty.hrdina.torso), (3.0f, Cesty.hrdina.front_leg_upper), (3.5f, Cesty.hrdina.back_leg_lower),
    };
    const float odstup = 2f;   // how far behind its part an arrow starts

    /// <summary>With "vybusny": when the exploding arrow leaves (game seconds), and where from, behind and above the
    /// hero (the ramp is ahead of him); it flies down at 45 degrees and bursts in the ground out of its blast's reach
    /// of him.</summary>
    const float cas_vybusneho = 3.5f;
    static readonly Vector3 odkial_vybusny = new(-6.3f, 3, 0);
    const float uhol_vybusneho = 135;

    protected override void Update()
    {
        cas += Time.DeltaTime;
        if (scena == "vybusny") { vybusny(); return; }
        if (scena != "sipy" || krok >= sipy.Length || cas < sipy[krok].cas) return;
        var mcs = GameObject.Find(Cesty.hrdina.ragdoll_panko)?.GetComponent<Panko.hero.move_controller_script>();
        var cast = mcs?.Transform.Find(sipy[krok].cast);
        krok++;
        if (cast == null) return;
        var sip = GameObject.Instantiate(Catalogue.Template(ProjectileKinds.Sip));
        sip.Name = ProjectileKinds.Sip;
        if (sip.GetComponent<editor.vlastnosti_obj>() is { } v) GameObject.Destroy(v);
        // turned half round, it flies along +x, into the back of a hero facing right
        sip.Transform.Position = cast.Position + new Vector3(-odstup, 0.05f, 0);
        sip.Transform.Angle = 180;
        // only the part it is aimed at stops it: it passes the arms on the way
        var ciel = cast.GameObject.GetComponentsInChildren<Collider>(true);
        foreach (var c in mcs.GameObject.GetComponentsInChildren<Collider>(true))
            if (!ciel.Contains(c))
                foreach (var mine in sip.GetComponentsInChildren<Collider>(true)) Physics.IgnoreCollision(mine, c);
    }

    void vybusny()
    {
        if (krok > 0 || cas < cas_vybusneho) return;
        krok++;
        var mcs = GameObject.Find(Cesty.hrdina.ragdoll_panko)?.GetComponent<Panko.hero.move_controller_script>();
        if (mcs == null) return;
        var sip = GameObject.Instantiate(Catalogue.Template(ProjectileKinds.SipVybusny));
        sip.Name = ProjectileKinds.SipVybusny;
        if (sip.GetComponent<editor.vlastnosti_obj>() is { } v) GameObject.Destroy(v);
        var p = mcs.Transform.Position;
        sip.Transform.Position = new Vector3(p.X, 0, 0) + odkial_vybusny;
        sip.Transform.Angle = uhol_vybusneho;
    }
}
