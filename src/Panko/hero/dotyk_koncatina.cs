using Panko.Platform;
using Panko.game;
using Panko.camera;

namespace Panko.hero;

/// <summary>Contact sensor of one body part: counts the ground it touches and the moving bodies it meets.</summary>
public class dotyk_koncatina : Component
{
    [NonSerialized] public int pocet_dotykov;
    [NonSerialized] public bool dotyk;
    [NonSerialized] public float cas_nedotyku;
    [NonSerialized] public int pocet_dotykov_pohyb;
    [NonSerialized] public Rigidbody rb_pohyb;
    [NonSerialized] public move_controller_script mcs;
    [NonSerialized] Collider vlastny;
    [NonSerialized] bool vlastny_na_sebe;
    [NonSerialized] bool chodidlo;

    protected override void Awake()
    {
        vlastny = GetComponent<Collider>() ?? GetComponentInChildren<Collider>(true);
        vlastny_na_sebe = vlastny != null && vlastny.GameObject == GameObject;
        chodidlo = Name.Contains(Cesty.hrdina.front_foot_r, StringComparison.Ordinal) || Name.Contains(Cesty.hrdina.back_foot_r, StringComparison.Ordinal);
    }

    // a foot stands on a piston head as on ground; any other part meeting a piston or a crusher (a head under a
    // crusher, a hand on a head's side) has not touched ground
    bool je_zem(GameObject go) => chodidlo ? je_podlaha(go) : go != null && go.CompareTag(Cesty.stroje.poda);

    protected override void Start()
    {
        mcs = Hladanie.povinny<move_controller_script>(Cesty.hrdina.panko_ragdoll_panko, nameof(dotyk_koncatina));
    }

    protected override void OnCollisionEnter(Collision c)
    {
        if (je_zem(c.GameObject)) pocet_dotykov++;
        if (c.Rigidbody != null && !c.Rigidbody.IsKinematic) { pocet_dotykov_pohyb++; rb_pohyb = c.Rigidbody; }
        dotyk = pocet_dotykov > 0;
    }

    protected override void OnCollisionExit(Collision c)
    {
        if (je_zem(c.GameObject)) pocet_dotykov--;
        if (c.Rigidbody != null && !c.Rigidbody.IsKinematic) { pocet_dotykov_pohyb--; rb_pohyb = null; }
        if (pocet_dotykov < 0) pocet_dotykov = 0;
        if (pocet_dotykov_pohyb < 0) pocet_dotykov_pohyb = 0;
        dotyk = pocet_dotykov > 0;
    }

    // a collider on this part's own object is active while this runs, so only its own switch is left to ask (the
    // walk up the hierarchy was the most of this step's work)
    bool vlastny_vypnuty => vlastny != null && (vlastny_na_sebe ? !vlastny.Enabled || vlastny.IsDestroyed : !vlastny.IsActiveAndEnabled);

    /// <summary>What a foot can stand and jump on: ground, and a piston head, which is ridden like a deck but keeps
    /// its own tag for the crush checks.</summary>
    public static bool je_podlaha(GameObject go)
        => go != null && (go.CompareTag(Cesty.stroje.poda) || go.CompareTag(Cesty.stroje.piest));

    protected override void OnTriggerEnter(Collider other) => dotyk = pocet_dotykov > 0;
    protected override void OnTriggerExit(Collider other) => dotyk = pocet_dotykov > 0;

    protected override void FixedUpdate()
    {
        if (vlastny_vypnuty)
        {
            pocet_dotykov = pocet_dotykov_pohyb = 0;
            dotyk = false;
            rb_pohyb = null;
        }
        if (dotyk) cas_nedotyku = 0;
        else cas_nedotyku += Time.DeltaTime;

        float y = Transform.Position.Y;
        if (y < -390 && Name.Contains(Cesty.hrdina.head))
        {
            var awe = GameObject.FindObjectOfType<Awesome2DCamera>();
            if (awe != null) awe.target = null;
        }
        if (y < -400)
        {
            var rb = GetComponent<Rigidbody>();
            if (rb != null) rb.IsKinematic = true;
            if (mcs != null && (Name.Contains(Cesty.hrdina.head) || Name.Contains(Cesty.hrdina.torso)))
            {
                if (mcs.rb != null) mcs.rb.IsKinematic = true;
                mcs.mrtvy = true;
            }
        }
    }
}
