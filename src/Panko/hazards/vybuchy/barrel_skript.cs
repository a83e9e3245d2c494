using Panko.Platform;
using Panko.game;

namespace Panko.hazards.vybuchy;

/// <summary>
/// A fuel barrel: tipped past 80 degrees, or caught by a blast, it starts to heat: it reddens and shakes for 2 s
/// and then explodes.
/// </summary>
public class barrel_skript : Component
{
    public bool zahrievanie_zapnute;  // heating has started
    public float smerko = 1;          // sign of the next shake
    public float casovacik;           // s since the last shake
    [NonSerialized] public float teplo; // s heated so far, for the state file

    public const float max_naklon = 80;        // degrees either way it may lean and stay cool
    public const float cas_do_vybuchu = 2;     // s from the start of heating to the explosion
    const float pauza_trasenia = 0.15f;        // s between shakes
    const int min_trasenie = 20, max_trasenie = 80; // the shake's torque, a whole number between these
    public const string vzhlad = "look";      // the child that draws it
    static readonly Color cervena = new(1, 0, 0, 1);

    [NonSerialized] Rigidbody rb;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        float uhol = Transform.Angle % 360;
        if (uhol > 180) uhol -= 360;
        else if (uhol < -180) uhol += 360;
        // read to a hundredth of a degree: a barrel set at 80 reads back a hair over it through the body's radians
        uhol = MathF.Round(uhol, 2);
        if (MathF.Abs(uhol) > max_naklon && !zahrievanie_zapnute) zacni_zahrievat();
        if (!zahrievanie_zapnute) return;
        teplo += Time.FixedDeltaTime;
        casovacik += Time.FixedDeltaTime;
        if (casovacik <= pauza_trasenia) return;
        casovacik = 0;
        rb?.AddTorque(smerko * _moje.random_range(min_trasenie, max_trasenie));
        smerko = -smerko;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other != null && other.GameObject.Name.StartsWith(vybuch.tlakovka, StringComparison.Ordinal)) zacni_zahrievat();
    }

    /// <summary>Starts the 2 s to the explosion; a barrel already heating keeps its first count.</summary>
    public void zacni_zahrievat()
    {
        if (zahrievanie_zapnute) return;
        zahrievanie_zapnute = true;
        // the barrel's own picture, not the explosion waiting inside it
        if ((Transform.Find(vzhlad)?.GameObject ?? GameObject).GetComponent<SpriteRenderer>() is { } sr) Tweens.Colour(sr, cervena, cas_do_vybuchu);
        Tweens.DelayedCall(this, cas_do_vybuchu, vybuchni);
    }

    public void vybuchni() => vybuch.odpal(GameObject, vybuch.vybuch01);
}
