using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>
/// A piston on a timer: after <see cref="cas_start"/> it waits <see cref="cas_akcia1"/> at <see cref="poloha2"/>,
/// strokes to <see cref="poloha1"/>, waits <see cref="cas_akcia2"/> there and strokes back, for the whole level.
/// Positions are along its slider's own up from where it was built.
/// </summary>
public class piest_skript : Component
{
    public float cas_start;
    public float cas_akcia1 = 1, cas_akcia2 = 2;
    public float poloha1 = 5, poloha2 = -5;
    public bool okamzita_reakcia;
    /// <summary>Top speed of a stroke (units/s).</summary>
    public float max_rychlost = 8f;

    [NonSerialized] public int faza;
    [NonSerialized] public float cas;
    [NonSerialized] ConfigurableJoint cj;

    protected override void Awake()
    {
        cj = GetComponent<ConfigurableJoint>();
        if (GetComponent<Rigidbody>() is { } rb) rb.MaxLinearVelocity = max_rychlost;
    }

    protected override void Start()
    {
        if (GetComponent<Rigidbody>() is { } rb) rb.MaxLinearVelocity = max_rychlost;
    }

    protected override void Update()
    {
        cas += Time.DeltaTime;
        if (okamzita_reakcia && faza is 1 or 2 && cas > cas_start)
        {
            okamzita_reakcia = false;
            zdvih1();
            return;
        }
        switch (faza)
        {
            case 0:
                if (cas >= cas_start)
                {
                    cas = 0;
                    faza = 1;
                    if (cas_akcia1 <= 0) zdvih1();
                }
                break;
            case 1:
                if (cas >= cas_akcia1) zdvih1();
                break;
            case 2:
                if (cas >= cas_akcia2) zdvih2();
                break;
        }
    }

    /// <summary>The stroke to <see cref="poloha1"/>; phase 2 waits there.</summary>
    public void zdvih1()
    {
        stroj.nastav_ciel(cj, new Vector3(0, poloha1, 0));
        cas = 0;
        faza = 2;
    }

    /// <summary>The stroke to <see cref="poloha2"/>; phase 1 waits there.</summary>
    public void zdvih2()
    {
        stroj.nastav_ciel(cj, new Vector3(0, poloha2, 0));
        cas = 0;
        faza = 1;
    }
}
