using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>
/// How a thrown axe reads to the player: it hangs still, shakes in its thrower's grip from the moment the hero comes
/// into reach until it is let go (the warning to duck or to run on), spins as it flies and, having missed, stands
/// blade down where it bit into the ground. Only its picture turns: the body flies level.
/// </summary>
public class sekera_skript : Component
{
    public float kyv_uhol = 22;        // degrees the axe shakes either way while it is about to go
    public float kyv_frekvencia = 4.5f; // shakes a second
    public float otacanie = 900;       // degrees a second it spins in flight, forward over its blade
    public float uhol_v_zemi = 55;     // how it stands where it bit into the ground

    [NonSerialized] vrhac_skript vrhac;
    [NonSerialized] sip_skript sip;
    [NonSerialized] Transform obr;
    [NonSerialized] float cas;
    [NonSerialized] bool dopadla;

    protected override void Start()
    {
        vrhac = GetComponent<vrhac_skript>();
        sip = GetComponent<sip_skript>();
        obr = Transform.Find(sip_skript.sekera);
    }

    protected override void Update()
    {
        if (obr == null || vrhac == null || dopadla) return;
        if (!vrhac.predmet_vrhnuty) return;
        cas += Time.DeltaTime;
        if (!vrhac.pusteny)
        {
            obr.LocalAngle = kyv_uhol * MathF.Sin(cas * kyv_frekvencia * 2 * MathF.PI);
            return;
        }
        if (sip != null && !sip.IsDestroyed && !sip.zapichnuty)
        {
            obr.LocalAngle = (obr.LocalAngle + otacanie * Time.DeltaTime) % 360;
            return;
        }
        dopadla = true;
        // stuck in the hero it stays as it hit; in the ground it stands on its blade
        if (Transform.Parent?.GameObject.Name == Cesty.level.bordel) obr.LocalAngle = uhol_v_zemi;
    }
}
