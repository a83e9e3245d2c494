/*
 * Exercises small scene components one at a time, each of which adjusts a sprite, transform, line
 * or collider. A test builds its objects inside the fixture's Load callback, keeps them in
 * captured locals, and runs a few frames so that the component can act before the result is read.
 * Two tests go further: the fill sizer is called directly, and the mask test draws the world into
 * a recorder to see what comes out and in which order.
 */
using System.Numerics;
using Panko.game;
using Panko.hazards;

namespace Panko.Tests.hazards.kozmetika;

[Collection("engine")]
public class SmallHelperTests
{
    /// <summary>
    /// A picture of 4 by 4 pixels at 4 pixels per unit, so 1 by 1 world unit, with 4 bytes per
    /// pixel. Tests tell these pictures apart by name or reference, not by content.
    /// </summary>
    static Sprite Picture(string name) => new(name, 4, 4, new byte[4 * 4 * 4], 4);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(99)]
    public void Random_sprite_with_one_picture_always_shows_it(int seed)
    {
        using var f = new CosmeticFixture(seed);
        var only = Picture("jediny");
        SpriteRenderer r = null;
        f.Load(() =>
        {
            var go = new GameObject("kvet");
            r = go.AddComponent<SpriteRenderer>();
            // Starts with another picture, so the check passes only if the component has replaced
            // it.
            r.Sprite = Picture("povodny");
            go.AddComponent<sprite_nahoda>().obrazky.Add(only);
        });
        f.Engine.Frames(2);
        Assert.Same(only, r.Sprite);
    }

    [Fact]
    public void Random_sprite_draws_every_picture_across_copies_and_an_empty_list_changes_nothing()
    {
        using var f = new CosmeticFixture(3);
        var pictures = new[] { Picture("a"), Picture("b"), Picture("c") };
        var shown = new List<SpriteRenderer>();
        SpriteRenderer empty = null;
        var errors = new List<string>();
        // Kept in a variable because the same delegate has to be removed again in the finally
        // block; left subscribed, it would go on collecting lines from later tests.
        Action<string, bool> listen = (line, error) => { if (error) errors.Add(line); };
        // Subscribed before the scene loads, so that an error logged while the components start is
        // caught too.
        Log.Written += listen;
        try
        {
            f.Load(() =>
            {
                // If the three pictures are equally likely, the chance that 30 copies miss one of
                // them is about 1 in 60,000, and the fixed seed makes the outcome repeatable.
                for (int i = 0; i < 30; i++)
                {
                    var go = new GameObject("kvet" + i);
                    shown.Add(go.AddComponent<SpriteRenderer>());
                    go.AddComponent<sprite_nahoda>().obrazky.AddRange(pictures);
                }
                var bare = new GameObject("prazdny");
                empty = bare.AddComponent<SpriteRenderer>();
                empty.Sprite = pictures[0];
                // The list stays empty here: the component must log its error and leave the sprite
                // set above alone.
                bare.AddComponent<sprite_nahoda>();
            });
            f.Engine.Frames(2);
        }
        finally { Log.Written -= listen; }

        Assert.Equal(new[] { "a", "b", "c" }, shown.Select(s => s.Sprite.Name).Distinct().OrderBy(n => n));
        Assert.Same(pictures[0], empty.Sprite);
        Assert.Contains("CHYBA !!!  nemas priradene ziadne obrazky!!!", errors);
    }

    [Theory]
    [InlineData(-30f, 2f, -60f)]    // the default: clockwise as the target goes right
    [InlineData(-30f, -1f, 30f)]
    [InlineData(45f, 1f, 45f)]
    public void Wheel_turns_by_the_target_travel(float koeficient, float travel, float angle)
    {
        using var f = new CosmeticFixture();
        GameObject target = null, wheel = null;
        f.Load(() =>
        {
            target = new GameObject("voz");
            wheel = new GameObject("koleso");
            var r = wheel.AddComponent<rotacia_podla_rychlosti>();
            r.target = target;
            r.koeficient = koeficient;
        });
        f.Engine.Frames(2);
        // The travel is split into ten steps, one per frame, and the turns must add up. With
        // travel 2 and koeficient -30, each step of 0.2 turns the wheel by -6 degrees, -60 in all.
        for (int i = 1; i <= 10; i++) { target.Transform.Position = new Vector3(travel * i / 10, 0, 0); f.Engine.Frames(1); }

        Assert.Equal(angle, wheel.Transform.Angle, 3);
    }

    [Theory]
    [InlineData(true, true, 3f, 4f)]
    [InlineData(true, false, 3f, -1f)]
    [InlineData(false, true, 5f, 4f)]
    public void Position_follower_copies_the_chosen_axes_in_the_plane(bool x, bool y, float ex, float ey)
    {
        using var f = new CosmeticFixture();
        GameObject follower = null, leader = null;
        f.Load(() =>
        {
            leader = new GameObject("vodca");
            leader.Transform.Position = new Vector3(3, 4, 2);
            follower = new GameObject("nasledovnik");
            follower.Transform.Position = new Vector3(5, -1, 7);
            var n = follower.AddComponent<nastav_position>();
            n.kopirovany_gameobject = leader;
            n.x = x;
            n.y = y;
        });
        f.Engine.Frames(2);
        // Depth is expected to be 0 in each case, neither the leader's 2 nor the follower's own 7.
        // An axis that is not copied keeps the follower's value, so x alone gives (3, -1, 0).
        Assert.Equal(new Vector3(ex, ey, 0), follower.Transform.Position);
    }

    [Theory]
    [InlineData("bordel", "bordel")]
    [InlineData("", "stary_otec")]   // no name: under the grandparent
    public void Reparenting_moves_the_object_where_it_stands(string parentName, string expected)
    {
        using var f = new CosmeticFixture();
        GameObject piece = null;
        f.Load(() =>
        {
            // Placed away from the origin so that a move which kept the local position would show.
            // To stay at (2, 2, 0) under this parent, the piece needs the local position (6, 2,
            // 0).
            new GameObject(Cesty.level.bordel).Transform.Position = new Vector3(-4, 0, 0);
            var grandparent = new GameObject("stary_otec");
            var parent = new GameObject("otec");
            parent.Transform.SetParent(grandparent.Transform, false);
            parent.Transform.Position = new Vector3(1, 2, 0);
            piece = new GameObject("kus");
            piece.Transform.SetParent(parent.Transform, false);
            // With the parent at (1, 2, 0) this puts the piece at (2, 2, 0) in the world, the
            // place it must still have after the move.
            piece.Transform.LocalPosition = new Vector3(1, 0, 0);
            piece.AddComponent<nastav_parent>().parent_string = parentName;
        });
        f.Engine.Frames(2);
        Assert.Equal(expected, piece.Transform.Parent.GameObject.Name);
        Assert.Equal(new Vector3(2, 2, 0), piece.Transform.Position);
    }

    [Theory]
    [InlineData(true, 0.25f, 0.25f)]   // object and children at the setting
    [InlineData(false, 0.25f, 1f)]     // only its own sprite
    public void Alpha_setter_reaches_children_only_when_asked(bool children, float own, float child)
    {
        using var f = new CosmeticFixture();
        SpriteRenderer a = null, b = null;
        f.Load(() =>
        {
            var go = new GameObject("tien");
            a = go.AddComponent<SpriteRenderer>();
            var kid = new GameObject("dieta");
            kid.Transform.SetParent(go.Transform, false);
            // The child's renderer is left at its initial alpha of 1, so reading 1 at the end
            // means the setter did not touch it.
            b = kid.AddComponent<SpriteRenderer>();
            var s = go.AddComponent<set_alpha>();
            s.alpha = 0.25f;
            s.vratane_deti = children;
        });
        f.Engine.Frames(2);
        Assert.Equal(own, a.Color.A, 3);
        Assert.Equal(child, b.Color.A, 3);
    }

    [Fact]
    public void Alpha_setter_fades_a_terrain_piece_by_its_corner_colours()
    {
        using var f = new CosmeticFixture();
        PathShape shape = null;
        f.Load(() =>
        {
            var go = new GameObject("teren");
            shape = go.AddComponent<PathShape>();
            shape.Points = new[] { Vector2.Zero, new Vector2(2, 0), new Vector2(1, 1) };
            // One colour for three points: the setter has to widen the array to one entry per
            // point before it can fade each corner, hence the length of 3 checked below.
            shape.VertexColors = new[] { Color.FromHex("#ff0000") };
            go.AddComponent<set_alpha>().alpha = 0.5f;
        });
        f.Engine.Frames(2);
        Assert.Equal(3, shape.VertexColors.Length);
        Assert.All(shape.VertexColors, c => Assert.Equal(0.5f, c.A, 3));
        Assert.Equal(1f, shape.VertexColors[0].R, 3);    // the corner keeps its own colour
        // The fade goes into the corner colours alone; the shape's overall colour stays opaque.
        Assert.Equal(1f, shape.Color.A, 3);
    }

    [Fact]
    public void Line_runs_through_its_objects_as_they_move_and_needs_two()
    {
        using var f = new CosmeticFixture();
        GameObject a = null, b = null, c = null;
        LineRenderer line = null, lone = null;
        f.Load(() =>
        {
            a = new GameObject("a"); b = new GameObject("b"); c = new GameObject("c");
            b.Transform.Position = new Vector3(1, 1, 0);
            c.Transform.Position = new Vector3(2, 0, 0);
            var go = new GameObject("lano");
            line = go.AddComponent<LineRenderer>();
            go.AddComponent<line_skript>().objekty.AddRange(new[] { a, b, c });
            var single = new GameObject("jedno");
            lone = single.AddComponent<LineRenderer>();
            single.AddComponent<line_skript>().objekty.Add(a);
        });
        f.Engine.Frames(2);
        // Moved after the line has already been laid out, so the next frame must read the
        // positions afresh.
        b.Transform.Position = new Vector3(1, -3, 0);
        f.Engine.Frames(1);

        Assert.Equal(new[] { Vector3.Zero, new Vector3(1, -3, 0), new Vector3(2, 0, 0) }, line.Points);
        // One object gives no segment, so the line is left with an empty point list.
        Assert.Empty(lone.Points);
    }

    [Fact]
    public void Fill_sizer_makes_the_fill_cover_the_picture_and_the_collider_match()
    {
        using var f = new CosmeticFixture();
        GameObject go = null, fill = null;
        f.Load(() =>
        {
            go = new GameObject("blok");
            go.AddComponent<SpriteRenderer>().Sprite = new Sprite("blok", 30, 10, new byte[30 * 10 * 4], 10); // 3x1 units
            go.AddComponent<BoxCollider>();
            fill = new GameObject(nastav_vypln.vypln);
            fill.Transform.SetParent(go.Transform, false);
            // Put off centre on purpose: nastav must bring the fill back to the middle of the
            // picture as well as scale it.
            fill.Transform.LocalPosition = new Vector3(5, 5, 0);
            fill.AddComponent<SpriteRenderer>().Sprite = Picture("vypln"); // 1x1 unit
            go.AddComponent<nastav_vypln>();
        });
        // Called directly and without running a frame first, so the result does not depend on the
        // component's start.
        go.GetComponent<nastav_vypln>().nastav();

        Assert.Equal(Vector3.Zero, fill.Transform.LocalPosition);
        // The scale is the picture's size over the fill's own: 3 / 1 across and 1 / 1 up.
        Assert.Equal(new Vector3(3, 1, 1), fill.Transform.LocalScale);
        Assert.Equal(new Vector3(3, 1, 2), go.GetComponent<BoxCollider>().Size);
    }

    [Fact]
    public void Editor_only_picture_is_hidden_in_play()
    {
        using var f = new CosmeticFixture();
        SpriteRenderer r = null;
        f.Load(() =>
        {
            var go = new GameObject("znacka");
            r = go.AddComponent<SpriteRenderer>();
            r.Sprite = Picture("znacka");
            go.AddComponent<vypni_skript>();
        });
        f.Engine.Frames(2);
        // The renderer is switched off, which hides the picture without the object having to be
        // removed.
        Assert.False(r.Enabled);
    }

    [Theory]
    [InlineData(false, new[] { "obraz" })]
    [InlineData(true, new[] { "tvar", "obraz" })]   // a visible mask is drawn at the back
    public void Mask_script_shows_the_picture_inside_the_mask_and_draws_the_mask_only_when_visible(bool visible, string[] drawn)
    {
        using var f = new CosmeticFixture();
        Camera cam = null;
        SpriteRenderer picture = null, shape = null;
        f.Load(() =>
        {
            var c = new GameObject("Main Camera") { Tag = "MainCamera" };
            c.Transform.Position = new Vector3(0, 0, -10);
            cam = c.AddComponent<Camera>();
            cam.OrthographicSize = 5;
            picture = new GameObject("obraz").AddComponent<SpriteRenderer>();
            picture.Sprite = Picture("obraz");
            shape = new GameObject("tvar").AddComponent<SpriteRenderer>();
            shape.Sprite = Picture("tvar");
            // An order of 50 would put the mask in front of the picture within the same layer.
            // That it is expected first in the drawing order, when visible, shows that the script
            // must move it to another layer.
            shape.SortingOrder = 50;
            var m = picture.GameObject.AddComponent<maska_skript>();
            m.maska = shape;
            m.mask_visible = visible;
        });
        f.Engine.Frames(2);
        var rec = new Panko.Tests.Platform.RenderTests.RecordingDraw();
        WorldRenderer.Draw(cam, rec);

        Assert.Equal(drawn, rec.Sprites.Select(s => s.Sprite.Name));
        // Exactly one sprite is drawn through a mask even when the mask itself is visible, so the
        // mask's own drawing is not masked.
        var (sprite, mask) = Assert.Single(rec.Masked);
        Assert.Equal("obraz", sprite.Sprite.Name);
        Assert.True(mask.Inside);
        Assert.Same(shape.Sprite, mask.Sprite);
        // The layer is changed in both cases, whether or not the mask is drawn.
        Assert.Equal(maska_skript.vrstva_masky, shape.SortingLayer);
    }
}
