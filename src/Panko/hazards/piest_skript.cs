using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>
/// A piston on a timer: after <see cref="cas_start"/> it waits <see cref="cas_akcia1"/> at <see cref="poloha2"/>,
/// strokes to <see cref="poloha1"/>, waits <see cref="cas_akcia2"/> there and strokes back, for the whole level.
/// Positions are along its slider's own up from where it was built. A kinematic piston has no slider: it is carried
/// there at <see cref="max_rychlost"/>, and nothing holds it back, so it crushes what it meets against the ground.
/// </summary>
public class piest_skript : Component
{
    public float cas_start;
    public float cas_akcia1 = 1, cas_akcia2 = 2;
    public float poloha1 = 5, poloha2 = -5;
    public bool okamzita_reakcia;
    /// <summary>Top speed of a stroke (units/s).</summary>
    public float max_rychlost = 4f;

    [NonSerialized] public int faza;
    [NonSerialized] public float cas;
    [NonSerialized] ConfigurableJoint cj;
    [NonSerialized] Rigidbody rb;
    [NonSerialized] Vector3 start, hore;
    [NonSerialized] float ciel;

    protected override void Awake()
    {
        cj = GetComponent<ConfigurableJoint>();
        rb = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        stroj.nastav_rychlost_pohonu(cj, max_rychlost);
        start = Transform.Position;
        hore = Transform.TransformDirection(Vector3.UnitY);
    }

    protected override void FixedUpdate()
    {
        if (rb == null || !rb.IsKinematic) return;
        // along its own up, from where it started, at most max_rychlost a second
        float teraz = Vector3.Dot(rb.Position - start, hore);
        float krok = Math.Clamp(ciel - teraz, -max_rychlost * Time.FixedDeltaTime, max_rychlost * Time.FixedDeltaTime);
        if (krok != 0) rb.MovePosition(rb.Position + hore * krok);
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
        nastav(poloha1);
        cas = 0;
        faza = 2;
    }

    /// <summary>The stroke to <see cref="poloha2"/>; phase 1 waits there.</summary>
    public void zdvih2()
    {
        nastav(poloha2);
        cas = 0;
        faza = 1;
    }

    void nastav(float poloha)
    {
        ciel = poloha;
        stroj.nastav_ciel(cj, new Vector3(0, poloha, 0));
    }
}
