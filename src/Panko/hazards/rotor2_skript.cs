using Panko.Platform;

namespace Panko.hazards;

/// <summary>A rotor in two phases: its hinge motor turns at <see cref="rychlost1"/> for <see cref="cas_akcia2"/>
/// seconds, then at <see cref="rychlost2"/> for <see cref="cas_akcia1"/> seconds, alternately.</summary>
public class rotor2_skript : Component
{
    public float cas_akcia1 = 1, cas_akcia2 = 2;
    public float rychlost1 = 150, rychlost2;

    [NonSerialized] public int faza;
    [NonSerialized] public float cas;
    [NonSerialized] HingeJoint hj;

    protected override void Awake() => hj = GetComponent<HingeJoint>();

    protected override void Update()
    {
        cas += Time.DeltaTime;
        switch (faza)
        {
            case 0:
                rychla_faza();
                break;
            case 2:
                if (cas > cas_akcia2)
                {
                    stroj.nastav_motor(hj, rychlost2);
                    cas = 0;
                    faza = 1;
                }
                break;
            case 1:
                if (cas > cas_akcia1) rychla_faza();
                break;
        }
    }

    void rychla_faza()
    {
        stroj.nastav_motor(hj, rychlost1);
        cas = 0;
        faza = 2;
    }
}
