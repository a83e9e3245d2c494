using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>A looping sound whose pitch rises with its object's speed, between two speeds.</summary>
public class frekvencia_podla_rychlosti : Component
{
    public string zvuk_string = "elevator_loop";
    public float min_velocity = 0.5f;        // units/s: at or below, min_pitch
    public float max_velocity = 4;           // units/s: at or above, max_pitch
    public float min_pitch = 0.5f;
    public float max_pitch = 2.5f;
    [NonSerialized] public AudioSource zdroj;
    [NonSerialized] meranie_rychlosti meranie;

    protected override void Start()
    {
        var ps = Hladanie.povinne_dieta(GameObject, Cesty.scena.gramec, nameof(frekvencia_podla_rychlosti))?.GetComponent<PlaySound>();
        zdroj = Hladanie.povinne_dieta(GameObject, Cesty.scena.gramec + "/" + zvuk_string, nameof(frekvencia_podla_rychlosti))?.GetComponent<AudioSource>();
        meranie = new meranie_rychlosti(Transform, GetComponentInParent<Rigidbody>());
        if (zdroj != null) ps?.zahraj(zvuk_string);
    }

    protected override void Update()
    {
        if (zdroj != null) zdroj.Pitch = vyska(meranie.rychlost(true, true));
    }

    protected override void FixedUpdate() => meranie?.krok();

    /// <summary>The pitch at a speed; equal speed limits give <see cref="min_pitch"/> at every speed.</summary>
    public float vyska(float rychlost)
    {
        float rozsah = max_velocity - min_velocity;
        float t = rozsah == 0 ? 0 : Math.Clamp((rychlost - min_velocity) / rozsah, 0, 1);
        return min_pitch + (max_pitch - min_pitch) * t;
    }
}
