using Panko.Platform;

namespace Panko.game;

/// <summary>
/// The menu's stand-in display hero, used while the build has no hero template: a figure of tinted parts
/// ("head", "torso", arms, legs, "hat") re-dressed in the chosen look.
/// </summary>
public class maneken_skript : Component
{
    [NonSerialized] float cas;

    protected override void Start() => nastav_typ();

    public void nastav_typ()
    {
        var v = hrdina_vzhlad.daj(_menu.typ);
        farba("head", v.koza);
        farba("front_arm", v.koza);
        farba("back_arm", v.koza);
        farba("torso", v.tricko);
        farba("front_leg", v.nohavice);
        farba("back_leg", v.nohavice);
        farba("hat", v.ciapka);
        farba("hat_brim", v.ciapka);
    }

    void farba(string cast, Color c)
    {
        var r = Transform.Find(cast)?.GameObject.GetComponent<SpriteRenderer>();
        if (r != null) r.Color = c;
    }

    // a slow idle sway so the figure looks alive
    protected override void Update()
    {
        cas += Time.DeltaTime;
        Transform.LocalAngle = 1.5f * MathF.Sin(cas * 1.7f);
        var arm = Transform.Find("front_arm");
        if (arm != null) arm.LocalAngle = 8f * MathF.Sin(cas * 1.7f + 1f);
    }
}

/// <summary>The row of all twelve looks in the hero panel, in browsing order, the chosen one raised.</summary>
public class hrdinovia_rad : Component
{
    public void ukaz(int typ)
    {
        for (int i = 0; i < _menu.poradie_hrdinov.Length; i++)
        {
            var t = _menu.poradie_hrdinov[i];
            var ikona = Transform.Find("hrdina" + t);
            if (ikona == null) continue;
            float m = t == typ ? 1.35f : 1f;
            ikona.LocalScale = new System.Numerics.Vector3(m, m, 1);
            var ram = ikona.Find("ram")?.GameObject;
            ram?.SetActive(t == typ);
        }
        var meno = Transform.Parent?.Find("hero_name")?.GameObject.GetComponent<Label>();
        if (meno != null) meno.Text = hrdina_vzhlad.daj(typ).meno;
    }
}
