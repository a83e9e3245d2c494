using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>
/// An elevator: its slider drive is pulled to <see cref="poloha1"/> in phase 1 and to <see cref="poloha2"/> in
/// phase 2 (heights along its own up from where it was built); its rider detector changes the phase. It knocks
/// once at a stopper after each change of phase, and hums while it travels.
/// </summary>
public class vytah_skript : Component
{
    public float poloha1 = 5, poloha2 = -5;
    /// <summary>Top speed along the rail (units/s): the drive alone would get there in a step or two.</summary>
    public float max_rychlost = 2.5f;

    [NonSerialized] public int faza;
    [NonSerialized] public bool buchnutie_dorazu_mozne;
    [NonSerialized] int predosla_faza = -1;
    [NonSerialized] ConfigurableJoint cj;
    [NonSerialized] Rigidbody rb;
    [NonSerialized] PlaySound gramec;

    // travelling faster than this hums
    const float rychlost_hukotu = 0.3f;

    protected override void Awake()
    {
        cj = GetComponent<ConfigurableJoint>();
        rb = GetComponent<Rigidbody>();
        gramec = Transform.Find(Cesty.stroje.gramec)?.GameObject.GetComponent<PlaySound>();
    }

    protected override void Start() => stroj.nastav_rychlost_pohonu(cj, max_rychlost);

    protected override void FixedUpdate()
    {
        if (faza != predosla_faza)
        {
            buchnutie_dorazu_mozne = true;
            predosla_faza = faza;
        }
        if (faza == 1) ciel(poloha1);
        else if (faza == 2) ciel(poloha2);
        if (gramec != null && rb != null)
        {
            bool ide = rb.Velocity.Length() > rychlost_hukotu;
            bool hra = gramec.is_playing(Cesty.stroje.elevator_loop);
            if (ide && !hra) gramec.zahraj(Cesty.stroje.elevator_loop);
            else if (!ide && hra) gramec.zastav(Cesty.stroje.elevator_loop);
        }
    }

    protected override void OnCollisionEnter(Collision c)
    {
        if (c.GameObject == null || !c.GameObject.Name.Contains(Cesty.stroje.zastavovac_vytahu, StringComparison.Ordinal)) return;
        if (!buchnutie_dorazu_mozne) return;
        buchnutie_dorazu_mozne = false;
        gramec?.zahraj_shot(Cesty.stroje.elevator_stop);
    }

    void ciel(float y) => stroj.nastav_ciel(cj, new Vector3(0, y, 0));
}
