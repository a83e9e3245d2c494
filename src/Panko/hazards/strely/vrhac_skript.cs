using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>
/// A thrower: its object waits, held still, until the hero's root comes within <see cref="min_vzd"/>; then,
/// after <see cref="pauza"/>, it is let go with <see cref="vektor_rychlosti_vrhnutia"/>. With
/// <see cref="zvuk_elevator"/> it rumbles like a lift while it turns. With <see cref="mier_na_hrdinu"/> it is
/// thrown at the speed of that vector towards where a standing hero's head is as it lets go (measured up from his
/// feet, so crouching does not draw the aim down), but only forward, along its vector: the pause is a warning, and a
/// hero who stays standing is hit, one who ducks under it or has got past it is not.
/// </summary>
public class vrhac_skript : Component
{
    public Vector2 vektor_rychlosti_vrhnutia;
    public float min_vzd = 5;
    public float pauza;
    public bool zvuk_elevator;
    public bool predmet_vrhnuty;
    public bool mier_na_hrdinu;
    public float vyska_mierenia = 3.1f;   // the aim, this far above the hero's lower foot: a standing hero's head, which the throw's drop brings to the chest at the far end
    public const float vyska_nad_korenom = 1f; // with both feet gone, the aim above his root

    public const float pauza_zvuku = 0.5f;      // s between checks of the turning, and from the start sound to the loop
    public const float min_otacanie = 1f;       // below this angular speed (rad/s) the rumble is silent
    public const float hlasitost_loop = 0.8f;

    [NonSerialized] public Rigidbody rb;
    [NonSerialized] public bool pusteny;
    [NonSerialized] PlaySound ps;
    [NonSerialized] hladac_panka hladac;
    [NonSerialized] float cas_zvuku;
    [NonSerialized] public Vector2? ciel;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        if (rb != null) rb.IsKinematic = true;
        if (zvuk_elevator) ps = Transform.Find(Cesty.stroje.gramec)?.GameObject.GetComponent<PlaySound>();
    }

    protected override void FixedUpdate()
    {
        if (!predmet_vrhnuty && hladac.koren is { } koren)
        {
            var hp = koren.Transform.Position;
            var p = Transform.Position;
            if (Vector2.Distance(new Vector2(hp.X, hp.Y), new Vector2(p.X, p.Y)) < min_vzd)
            {
                predmet_vrhnuty = true;
                Tweens.DelayedCall(this, pauza, pusti);
            }
        }
        if (!zvuk_elevator || ps == null || rb == null) return;
        cas_zvuku += Time.FixedDeltaTime;
        if (cas_zvuku < pauza_zvuku) return;
        cas_zvuku = 0;
        if (ps.existuje(Cesty.stroje.elevator_loop)) ps.hlasitost(Cesty.stroje.elevator_loop, MathF.Abs(rb.AngularVelocityRadians) < min_otacanie ? 0 : hlasitost_loop);
    }

    /// <summary>How high it aims: a standing hero's head over his lower foot, whatever he is doing.</summary>
    float vyska_ciela(Transform koren)
    {
        float? noha = null;
        foreach (var meno in new[] { Cesty.hrdina.front_foot_r, Cesty.hrdina.back_foot_r })
            if (koren.Find(meno) is { } f) noha = MathF.Min(noha ?? float.MaxValue, f.Position.Y);
        return noha is { } y ? y + vyska_mierenia : koren.Position.Y + vyska_nad_korenom;
    }

    /// <summary>The velocity it is let go with: its vector, or with aiming that speed towards the aim.</summary>
    public Vector2 rychlost_vrhu()
    {
        if (!mier_na_hrdinu || hladac.koren is not { } koren || koren.IsDestroyed) return vektor_rychlosti_vrhnutia;
        var p = Transform.Position;
        var c = new Vector2(koren.Transform.Position.X, vyska_ciela(koren.Transform));
        ciel = c;
        var d = c - new Vector2(p.X, p.Y);
        // a hero who got past it is behind its throw: it goes its way and misses him
        if (Vector2.Dot(d, vektor_rychlosti_vrhnutia) <= 0) return vektor_rychlosti_vrhnutia;
        return Vector2.Normalize(d) * vektor_rychlosti_vrhnutia.Length();
    }

    void pusti()
    {
        if (rb == null || rb.IsDestroyed) return;
        pusteny = true;
        rb.IsKinematic = false;
        rb.Velocity = new Vector3(rychlost_vrhu(), 0);
        if (!zvuk_elevator || ps == null) return;
        if (ps.existuje(Cesty.stroje.elevator_start)) ps.zahraj(Cesty.stroje.elevator_start);
        Tweens.DelayedCall(this, pauza_zvuku, () => { if (ps != null && ps.existuje(Cesty.stroje.elevator_loop)) ps.zahraj(Cesty.stroje.elevator_loop); });
    }
}
