using Panko.Platform;

namespace Panko.game;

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
