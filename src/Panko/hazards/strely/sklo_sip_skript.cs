using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>
/// A flying shard of glass: it has no push of its own, sticks into the torso or legs (never the head), bleeds and
/// hurts but does not knock the hero over, and stays in the part; in a stopper it sticks harmlessly.
/// </summary>
public class sklo_sip_skript : Component
{
    public float sila = 34;
    public bool do_poklaku = true;
    public bool spusti_krvacanie = true;

    public const float nasobok_postrcenia = 100f;
    static readonly string[] nezasiahne = { "head" };

    [NonSerialized] public Rigidbody rb;
    [NonSerialized] public bool zapichnuty;
    [NonSerialized] public GameObject zasiahnute;
    [NonSerialized] hladac_panka hladac;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (!zapichnuty && strela.mimo_dosahu(Transform, hladac.koren)) GameObject.Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (zapichnuty || !Enabled || !GameObject.ActiveInHierarchy) return;
        var cast = strela.ciel(other, nezasiahne);
        if (cast == null) return;
        zapichnuty = true;
        zasiahnute = cast;
        var v = rb != null ? rb.Velocity : Vector3.Zero;
        var mcs = strela.hrdina(cast);
        if (mcs != null)
        {
            mcs.do_poklaku = do_poklaku;
            strela.uber_zivot(cast, mcs, sila);
            strela.zapni_krv(cast);
        }
        Transform.SetParent(cast.Transform, true);
        strela.za_cast(GameObject, cast);
        if (mcs != null)
        {
            strela.postrc(cast, v, nasobok_postrcenia);
            mcs.zahraj_blood();
            mcs.zahraj_hurt();
            if (spusti_krvacanie)
            {
                zasah.zapni(Transform, sip_skript.striekacka);
                mcs.zahraj_kost();
                mcs.zahraj_striekanie();
            }
        }
        else strela.pootoc(Transform);
        strela.znehybni(GameObject, nameof(sklo_sip_skript));
    }
}
