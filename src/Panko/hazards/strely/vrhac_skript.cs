using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>
/// A thrower: its object waits, held still, until the hero's root comes within <see cref="min_vzd"/>; then,
/// after <see cref="pauza"/>, it is let go with <see cref="vektor_rychlosti_vrhnutia"/>. With
/// <see cref="zvuk_elevator"/> it rumbles like a lift while it turns.
/// </summary>
public class vrhac_skript : Component
{
    public Vector2 vektor_rychlosti_vrhnutia;
    public float min_vzd = 5;
    public float pauza;
    public bool zvuk_elevator;
    public bool predmet_vrhnuty;

    public const float pauza_zvuku = 0.5f;      // s between checks of the turning, and from the start sound to the loop
    public const float min_otacanie = 1f;       // below this angular speed (rad/s) the rumble is silent
    public const float hlasitost_loop = 0.8f;

    [NonSerialized] public Rigidbody rb;
    [NonSerialized] public bool pusteny;
    [NonSerialized] PlaySound ps;
    [NonSerialized] hladac_panka hladac;
    [NonSerialized] float cas_zvuku;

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

    void pusti()
    {
        if (rb == null || rb.IsDestroyed) return;
        pusteny = true;
        rb.IsKinematic = false;
        rb.Velocity = new Vector3(vektor_rychlosti_vrhnutia, 0);
        if (!zvuk_elevator || ps == null) return;
        if (ps.existuje(Cesty.stroje.elevator_start)) ps.zahraj(Cesty.stroje.elevator_start);
        Tweens.DelayedCall(this, pauza_zvuku, () => { if (ps != null && ps.existuje(Cesty.stroje.elevator_loop)) ps.zahraj(Cesty.stroje.elevator_loop); });
    }
}
