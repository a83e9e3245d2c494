/*
 * Walks the object catalogue to check that its entries are usable as templates, then builds a test
 * level holding one of each and compares what was placed with what was asked for. The records
 * reach the level through the static save_load.vars, which therefore has to be filled before the
 * test scene starts. A separate theory pins the scale divisors.
 */
using Panko.game;
using Panko.editor;
using Panko.levels;

namespace Panko.Tests.levels;

[Collection("engine")]
public class CatalogueTests
{
    [Fact]
    public void Every_kind_has_a_template_with_its_properties_and_is_placed_by_test_play()
    {
        using var g = new GameFixture();
        var kinds = Catalogue.Entries.Select(e => e.Name).ToList();
        Assert.Equal(kinds.Count, kinds.Distinct().Count());
        foreach (var e in Catalogue.Entries)
        {
            var t = Catalogue.Template(e.Name);
            Assert.Equal(e.Name + "_menu", t.Name);
            Assert.NotNull(t.GetComponent<vlastnosti_obj>());
            Assert.False(string.IsNullOrEmpty(e.Tab));
        }
        // one of each kind, side by side, in a test level
        int id = 2;
        // id++ takes effect before position_x is computed: the first kind gets id 2 and x 12, the
        // next id 3 and x 16, clear of the hero at -6.
        save_load.vars = Catalogue.Entries.Where(e => e.Name != "hero")
            .Select(e => new vars { name = e.Name, id = id++, position_x = 4 * id, position_y = 3, scale_x = 1, scale_y = 1, scale_z = 1 })
            .Prepend(new vars { name = "hero", position_x = -6, position_y = 2.4f, scale_x = 1, scale_y = 1, scale_z = 1 }).ToArray();
        g.Start(LevelScenes.TestLevel);
        g.RunGame(1);
        var placed = GameObject.Find(Cesty.level.editacia).Transform.Children.Select(c => c.GameObject.Name).ToList();
        // what flies is gone by now: far from the hero, or stuck in something else
        static bool flies(string k) => Catalogue.Template(k).GetComponent<Panko.hazards.sip_skript>() != null
            || Catalogue.Template(k).GetComponent<Panko.hazards.gulka_skript>() != null || Catalogue.Template(k).GetComponent<Panko.hazards.sklo_sip_skript>() != null;
        Assert.Equal(kinds.Where(k => k != "hero" && !flies(k)), placed.Where(k => !flies(k)));
        Assert.NotNull(GameObject.Find("panko"));
    }

    /// <summary>
    /// Digits count only after "zmensit": zmensit05 gives 5 and a bare zmensit 1, yet joint01 gives
    /// 25.
    /// </summary>
    [Theory]
    [InlineData("object_block", 20)]
    [InlineData("joint01", 25)]
    [InlineData("object_zmensit05", 5)]
    [InlineData("zmensit12_saw", 12)]
    [InlineData("konzola", 1)]
    [InlineData("object_zmensit", 1)]
    public void New_copies_are_scaled_down_by_the_divisor_their_name_gives(string name, float divisor)
        => Assert.Equal(divisor, Catalogue.ScaleDivisor(name));
}
