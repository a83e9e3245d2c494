/*
 * Lines up twelve copies of the hero template in two rows of six, each over a numbered tag on the
 * canvas. Build creates everything in one pass and hands the heroes, in tag order, to a
 * ukaz_vzhlady component, which waits until its third Update before dressing them.
 */
using System.Numerics;
using Panko.Platform;
using Panko.content.scenes;
using Panko.game;
using Panko.hero;
using static Panko.content.ui.SceneKit;

namespace Panko.content.hero;

/// <summary>A contact sheet: the twelve hero looks standing in two rows, each with its number and name.</summary>
public static class HeroLooksScene
{
    public const string Name = "hero_looks";
    const float Spacing = 3.6f, RowGap = 6.2f;

    public static void Build()
    {
        var cam = MainCamera(6.6f, Color.FromHex("#cfe8f5"), follow: false);
        cam.Transform.Position = new Vector3(0, -1.2f, -10);
        var canvas = Canvas(Cesty.scena.canvas, 0);
        var heroes = new List<GameObject>();
        for (int row = 0; row < 2; row++)
        {
            // Top of the row's ground block, 0.4 then -5.8; heroes and tags are placed from it.
            float ground = 0.4f - row * RowGap;
            LevelWorld.Block("ground" + row, new Vector2(0, ground - 0.5f), new Vector2(26, 1));
            for (int i = 0; i < 6; i++)
            {
                int type = row * 6 + i + 1;
                float x = (i - 2.5f) * Spacing;
                var p = GameObject.Instantiate(Resources.Load(PankoTemplate.Name), new Vector3(x, ground + 2.27f, 0));
                p.Name = "panko" + type;
                heroes.Add(p);
                var look = PankoLooks.Of(type);
                // canvas is 1280x720 over 2 * 6.6 units of height
                float k = 720 / 13.2f;
                // The camera sits at y -1.2, so adding 1.2 measures the height from the screen
                // centre: row 0 gives 1.15 * 54.5, about 63 canvas units up.
                var at = new Vector2(x * k, (ground - 0.45f + 1.2f) * k);
                Image(Element(canvas, "tag" + type, new Vector2(0.5f, 0.5f), at, new Vector2(170, 36)), null, new Color(0, 0, 0, 0.35f));
                Label(canvas, "name" + type, $"{type} {look.Name}", 26, Color.White, new Vector2(0.5f, 0.5f), at, new Vector2(200, 34));
            }
        }
        new GameObject("looks").AddComponent<ukaz_vzhlady>().panci = heroes;
    }
}

/// <summary>Puts look n on the n-th hero once their own start-up has applied the menu's choice.</summary>
public class ukaz_vzhlady : Component
{
    /// <summary>
    /// Order matters: index i receives look i + 1, the number on its tag.
    /// </summary>
    public List<GameObject> panci = new();
    [NonSerialized] int snimky;

    protected override void Update()
    {
        if (++snimky != 3) return;
        for (int i = 0; i < panci.Count; i++) PankoLooks.Apply(panci[i], i + 1);
    }
}
