/*
 * Marks the chosen look in the hero panel: ukaz walks _menu.poradie_hrdinov, enlarges and frames
 * the icon whose number equals typ, resets the others, then writes that look's name into a label
 * found under this object's parent.
 */
using Panko.Platform;

namespace Panko.game;

/// <summary>The row of all twelve looks in the hero panel, in browsing order, the chosen one raised.</summary>
public class hrdinovia_rad : Component
{
    const string kto = nameof(hrdinovia_rad);

    public void ukaz(int typ)
    {
        for (int i = 0; i < _menu.poradie_hrdinov.Length; i++)
        {
            var t = _menu.poradie_hrdinov[i];
            var ikona = Hladanie.povinne_dieta(GameObject, Cesty.menu.hrdina + t, kto)?.Transform;
            // A missing icon is skipped, so the rest still update.
            if (ikona == null) continue;
            float m = t == typ ? 1.35f : 1f;
            ikona.LocalScale = new System.Numerics.Vector3(m, m, 1);
            Hladanie.povinne_dieta(ikona.GameObject, Cesty.menu.ram, kto)?.SetActive(t == typ);
        }
        var meno = Hladanie.povinne_dieta(Transform.Parent?.GameObject, Cesty.menu.hero_name, kto)?.GetComponent<Label>();
        if (meno != null) meno.Text = hrdina_vzhlad.daj(typ).meno;
    }
}
