using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>
/// A homing rocket: idle until the hero's root comes within <see cref="min_vzd"/>, then its motor pushes it
/// along its own up. Once the hero is more than 10 away it hangs in the air (damping 100) for 2 s turning its
/// nose to the hero, then attacks (damping 1) and bursts on the first thing it strikes. A hero who stays within
/// 10 is never aimed at: the rocket just flies on. The attack is scheduled once.
/// </summary>
public class raketa_skript : Component
{
    public float min_vzd = 12;
    public bool motor_zapnuty, mierenie_zapnute, utok_zapnuty;
    /// <summary>A kind of the catalogue to burst into instead of the own "vybuch01"; empty uses the own.</summary>
    public string vybuch_druh = "";

    public const float tah = 10f;               // motor force along the rocket's up
    public const float vzd_mierenia = 10f;      // farther than this the rocket stops to aim
    public const float cas_mierenia = 2f;       // s of aiming before the attack
    public const float tlmenie_mierenia = 100f, tlmenie_utoku = 1f;
    public const float otacanie = 2f;           // turning rate per unit of the cross product (rad/s)
    public const float vyska_utoku = 1.2f;      // the fan's pitch while attacking
    public const string ohen = "ohen", ohen_fan = "ohen/fan", vybuch01 = "vybuch01";

    [NonSerialized] public Rigidbody rb;
    [NonSerialized] public Tween utok;
    [NonSerialized] public bool vybuchla;
    [NonSerialized] AudioSource fan;
    [NonSerialized] hladac_panka hladac;

    /// <summary>idle, motor, aiming, attacking or burst: for the state file.</summary>
    public string faza => vybuchla ? "burst" : utok_zapnuty ? "attacking" : mierenie_zapnute ? "aiming" : motor_zapnuty ? "motor" : "idle";

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        fan = Transform.Find(ohen_fan)?.GameObject.GetComponent<AudioSource>();
    }

    protected override void FixedUpdate()
    {
        if (rb == null || vybuchla) return;
        var koren = hladac.koren;
        if (koren == null) return;
        var hp = koren.Transform.Position;
        var p = Transform.Position;
        float d = Vector2.Distance(new Vector2(hp.X, hp.Y), new Vector2(p.X, p.Y));
        if (d < min_vzd && !motor_zapnuty)
        {
            motor_zapnuty = true;
            zasah.zapni(Transform, ohen);
        }
        if (!motor_zapnuty) return;
        var hore = Transform.Up;
        rb.AddForce(new Vector3(hore.X, hore.Y, 0) * tah);
        if (d > vzd_mierenia && !utok_zapnuty && utok == null) zamier();
        if (mierenie_zapnute)
        {
            var n = new Vector2(p.X - hp.X, p.Y - hp.Y);
            n = n.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(n);
            rb.AngularVelocityRadians = otacanie * (n.X * hore.Y - n.Y * hore.X);
        }
    }

    /// <summary>Stops to aim and schedules the attack, once.</summary>
    void zamier()
    {
        mierenie_zapnute = true;
        if (fan != null) fan.Mute = true;
        rb.Drag = tlmenie_mierenia;
        utok = Tweens.DelayedCall(this, cas_mierenia, () =>
        {
            if (IsDestroyed || vybuchla) return;
            mierenie_zapnute = false;
            utok_zapnuty = true;
            if (rb != null && !rb.IsDestroyed) rb.Drag = tlmenie_utoku;
            if (fan != null)
            {
                fan.Mute = false;
                fan.Pitch = vyska_utoku;
            }
        });
    }

    protected override void OnCollisionEnter(Collision c)
    {
        if (!utok_zapnuty || vybuchla) return;
        vybuchla = true;
        if (!string.IsNullOrEmpty(vybuch_druh) && levels.Catalogue.Template(vybuch_druh) is { } t)
        {
            var v = GameObject.Instantiate(t, strela.bordel());
            v.Name = vybuch_druh;
            levels.Catalogue.Get(vybuch_druh).OnPlay?.Invoke(v);
            v.Transform.Position = Transform.Position;
        }
        else if (Transform.Find(vybuch01) is { } vybuch)
        {
            vybuch.SetParent(strela.bordel(), true);
            vybuch.GameObject.SetActive(true);
        }
        GameObject.Destroy(GameObject);
    }
}
