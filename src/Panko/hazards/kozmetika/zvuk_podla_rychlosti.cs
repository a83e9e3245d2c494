/*
 * Starts the clip once and afterwards changes only its volume, with FixedUpdate advancing the
 * speed measurement that Update reads to choose between the stored level and silence.
 */
using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>A looping sound heard at its full volume only while its object moves faster than a threshold.</summary>
public class zvuk_podla_rychlosti : Component
{
    public string zvuk_string = "elevator_loop";
    public float min_velocity = 0.7f;        // units/s
    public bool smer_x = true;
    public bool smer_y = true;
    [NonSerialized] public AudioSource zdroj;
    [NonSerialized] public float povodna_hlasitost;
    [NonSerialized] meranie_rychlosti meranie;

    protected override void Start()
    {
        var ps = Hladanie.povinne_dieta(GameObject, Cesty.scena.gramec, nameof(zvuk_podla_rychlosti))?.GetComponent<PlaySound>();
        zdroj = Hladanie.povinne_dieta(GameObject, Cesty.scena.gramec + "/" + zvuk_string, nameof(zvuk_podla_rychlosti))?.GetComponent<AudioSource>();
        meranie = new meranie_rychlosti(Transform, GetComponentInParent<Rigidbody>());
        if (zdroj == null) return;
        // Must be read before Update first writes the volume: a slow object sets it to 0, and the
        // level to return to would be lost.
        povodna_hlasitost = zdroj.Volume;
        ps?.zahraj(zvuk_string);
    }

    protected override void Update()
    {
        if (zdroj == null) return;
        // Strictly faster: with the default threshold, exactly 0.7 stays silent, and there is no
        // fade between.
        zdroj.Volume = meranie.rychlost(smer_x, smer_y) > min_velocity ? povodna_hlasitost : 0;
    }

    protected override void FixedUpdate() => meranie?.krok();
}
