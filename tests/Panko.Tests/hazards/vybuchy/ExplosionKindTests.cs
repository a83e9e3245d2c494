/*
 * Follows the explosion kind through four routes: the catalogue and editor menu, a bare copy of
 * its template, a parsed level document, and a rocket that names it. The sign of a blast is the
 * same in each case: the child named by vybuch.vybuch01 leaves its owner and turns up under the
 * "bordel" object. A quiet copy still has that child, switched off. The tests therefore look in
 * both places after letting game time run.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.content.scenes;
using Panko.game;
using Panko.hazards;
using Panko.hazards.vybuchy;
using Panko.levels;

namespace Panko.Tests.hazards.vybuchy;

/// <summary>The explosion as a kind of its own: kept off the editor's palette and quiet in an edited copy, built
/// from a level document it goes off where it stands.</summary>
[Collection("engine")]
public class ExplosionKindTests
{
    /// <summary>
    /// Walks the tree depth first and yields each descendant's name before those of its own
    /// children; the root's name is left out. It is lazy, so callers that search it more than once
    /// turn it into a list.
    /// </summary>
    static IEnumerable<string> Names(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            yield return c.GameObject.Name;
            foreach (var n in Names(c)) yield return n;
        }
    }

    [Fact]
    public void The_explosion_is_a_known_kind_that_the_editors_palette_does_not_offer()
    {
        using var g = new GameFixture();
        Assert.True(Catalogue.Contains(ExplosiveKinds.Vybuch));
        Assert.DoesNotContain(Catalogue.Palette, e => e.Name == ExplosiveKinds.Vybuch);
        g.Start(EditorScene.Name);
        g.RunGame(0.5);
        var palette = Names(GameObject.Find(Cesty.editor.menu).Transform).ToList();
        // The barrel entry shows that the menu was filled and that names carry the template
        // suffix; with an empty menu the check after it would pass for nothing.
        Assert.Contains(ExplosiveKinds.Barrel + Catalogue.TemplateSuffix, palette);
        Assert.DoesNotContain(ExplosiveKinds.Vybuch + Catalogue.TemplateSuffix, palette);
    }

    [Fact]
    public void A_copy_being_edited_stays_a_quiet_marker()
    {
        using var g = new GameFixture();
        GameObject go = null;
        g.Engine.Load("vybuch_v_editore", () =>
        {
            // as the editor places a kind: a copy of the template, never played
            go = GameObject.Instantiate(Catalogue.Template(ExplosiveKinds.Vybuch));
            go.Name = ExplosiveKinds.Vybuch;
        });
        // A full second is longer than the 0.6 s in which the explosion from a document has gone
        // off, so a copy that was going to blow would have done so.
        g.RunGame(1);
        var v = go.Transform.Find(vybuch.vybuch01);
        Assert.NotNull(v);
        Assert.False(v.GameObject.ActiveSelf);
        // The null-conditional covers a scene in which no "bordel" object was ever made, which
        // also counts as no explosion.
        Assert.Null(GameObject.Find(Cesty.level.bordel)?.Transform.Find(vybuch.vybuch01));
    }

    [Fact]
    public void A_document_naming_the_explosion_builds_it_and_it_goes_off_where_it_stands_flinging_a_crate()
    {
        using var g = new GameFixture();
        // The ground block is centred at y = -5 and 10 high, so its top is at 0 and the crate at y
        // = 0.5 stands on it. The explosion sits at x = 8, 1.2 units left of the crate's centre,
        // so the push goes right. The hero is 18 units away at x = -10. The crate is marked as not
        // static, since a static one could not be flung.
        const string text = "{\"Items\": ["
            + "{\"name\": \"hero\", \"id\": 1, \"position_x\": -10, \"position_y\": 2.4, \"scale_x\": 1, \"scale_y\": 1, \"scale_z\": 1},"
            + "{\"name\": \"object_block\", \"id\": 2, \"position_x\": 0, \"position_y\": -5, \"scale_x\": 60, \"scale_y\": 10, \"scale_z\": 1},"
            + "{\"name\": \"object_crate\", \"id\": 3, \"position_x\": 9.2, \"position_y\": 0.5, \"scale_x\": 1, \"scale_y\": 1, \"scale_z\": 1, \"staticc\": false, \"density\": 3},"
            + "{\"name\": \"object_vybuch\", \"id\": 4, \"position_x\": 8, \"position_y\": 0.3, \"scale_x\": 1, \"scale_y\": 1, \"scale_z\": 1}]}";
        var doc = LevelDocument.Parse(text, out var error);
        Assert.True(doc != null, error);
        SceneManager.Register("vybuch_z_dokumentu", () => LevelScene.Build(doc));
        g.Start("vybuch_z_dokumentu");
        // The crate is fetched before time runs, so the same object can be measured after the
        // blast has moved it.
        var crate = GameObject.Find(Cesty.level.editacia).Transform.Children.Select(c => c.GameObject).Single(c => c.Name == "object_crate");
        g.RunGame(0.6);
        var v = GameObject.Find(Cesty.level.bordel).Transform.Find(vybuch.vybuch01);
        Assert.NotNull(v);
        Assert.Equal(8, v.Position.X, 2);
        // From 9.2 to beyond 9.7 is a shift of more than half a unit, too much for mere settling
        // on the ground.
        Assert.True(crate.Transform.Position.X > 9.7f, $"the crate is flung away from the blast, at {crate.Transform.Position.X}");
        // Only the effect moves to "bordel"; the item the document named must still be among the
        // level's items after going off.
        Assert.True(GameObject.Find(Cesty.level.editacia).Transform.Children.Any(c => c.GameObject.Name == ExplosiveKinds.Vybuch));
    }

    [Fact]
    public void A_rocket_that_names_the_explosion_kind_goes_off_with_it_where_it_hits()
    {
        raketa_skript r = null;
        using var h = new HazardScene(() =>
        {
            r = HazardScene.Place(ProjectileKinds.Raketa, new Vector3(9, 0.56f, 0)).GetComponent<raketa_skript>();
            // Naming the kind on the rocket makes its hit spawn that kind; it is set during the
            // build, before any game time has passed.
            r.vybuch_druh = ExplosiveKinds.Vybuch;
        });
        Vector3 kde = default;
        // The condition doubles as a recorder: it stores the position on every call while the
        // rocket still exists, so kde ends up as the last place seen before the hit. The 6000
        // bounds the wait if the rocket never hits.
        Assert.True(h.S.Game.Engine.RunUntil(() => { if (!r.IsDestroyed) kde = r.Transform.Position; return r.IsDestroyed; }, 6000), "it attacks and hits");
        h.Run(0.1);
        var bordel = GameObject.Find(Cesty.level.bordel).Transform;
        // Single demands exactly one spawned explosion, so a rocket that set off two would fail
        // here as well.
        var druh = bordel.Children.Select(c => c.GameObject).Single(c => c.Name == ExplosiveKinds.Vybuch);
        Assert.True(druh.GetComponent<vybuch_na_mieste>().vybuchol);
        var v = bordel.Find(vybuch.vybuch01);
        Assert.NotNull(v);
        // The recorded point precedes the hit and the blast is placed by the rocket's own logic,
        // so 1.5 units of slack are allowed. Depth is left out of the distance.
        Assert.True(Vector2.Distance(new Vector2(v.Position.X, v.Position.Y), new Vector2(kde.X, kde.Y)) < 1.5f, "it goes off where the rocket hit");
    }
}
