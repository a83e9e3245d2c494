using Panko.Platform;

namespace Panko.hazards;

/// <summary>
/// A quarter-turn rotor: its hinge motor turns it counter-clockwise by a quarter, then it pauses for
/// <see cref="cas_akcia1"/>, again and again. Each stop is snapped to a multiple of 90 degrees, the body
/// as well as its drawing, so no error builds up turn after turn.
/// </summary>
public class rotor_skript : Component
{
    public float cas_start, cas_akcia1 = 1;
    public float rychlost1 = 150, rychlost2;
    public float posledny_uhol;

    [NonSerialized] public int faza;
    [NonSerialized] public float cas;
    [NonSerialized] HingeJoint hj;
    [NonSerialized] Rigidbody rb;

    const float stvrt = 90;

    protected override void Awake()
    {
        hj = GetComponent<HingeJoint>();
        rb = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        cas += Time.DeltaTime;
        switch (faza)
        {
            case 0:
                if (cas >= cas_start) { cas = 0; faza = 1; }
                break;
            case 1:
                if (cas > cas_akcia1)
                {
                    stroj.nastav_motor(hj, rychlost1);
                    cas = 0;
                    faza = 2;
                    nastav_uhol(posledny_uhol);
                    posledny_uhol += stvrt;
                }
                break;
            case 2:
                float uhol = stroj.uhol360(rb != null ? rb.Angle : Transform.Angle);
                if (uhol > posledny_uhol || (posledny_uhol >= 360 && uhol < stvrt))
                {
                    stroj.nastav_motor(hj, rychlost2);
                    cas = 0;
                    faza = 1;
                    if (posledny_uhol >= 360) posledny_uhol = 0;
                    nastav_uhol(posledny_uhol);
                }
                break;
        }
    }

    void nastav_uhol(float uhol)
    {
        if (rb != null)
        {
            rb.Angle = uhol;
            // the stop is a stop: what the motor had left would carry it on past the snap
            if (!rb.IsKinematic) rb.AngularVelocity = 0;
        }
        else Transform.EulerAngles = new System.Numerics.Vector3(0, 0, uhol);
    }
}
