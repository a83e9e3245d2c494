/*
 * Checks how a level becomes one overview picture: which part of the world the frame covers, how
 * large the image is and which marks lie on it. Small scenes built by hand from markers and box
 * colliders pin down the edges of the frame, and level 1 shows that the rules hold for real
 * content. The tests that load a scene run frames before they measure it; the image size test
 * needs no engine, just a rectangle.
 */
using System.Numerics;
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests;

[Collection("engine")]
public class OverviewTests
{
    /// <summary>
    /// The size is the full extent around the center, so the top lies at center.Y + size.Y / 2: a
    /// box at -50 with height 100 ends at 0.
    /// </summary>
    static GameObject Solid(string name, Vector2 center, Vector2 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(center, 0);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1);
        box.IsTrigger = trigger;
        return go;
    }

    [Fact]
    public void The_frame_spans_the_borders_and_the_level_above_ground_not_the_deep_ground_nor_what_lies_outside()
    {
        using var f = new EngineFixture();
        f.Load("frame", () =>
        {
            LevelWorld.Marker("border_left", new Vector2(-10, 0));
            LevelWorld.Marker("border_right", new Vector2(30, 0));
            Solid("ground", new Vector2(10, -50), new Vector2(60, 100));     // top at 0, a hundred units deep
            Solid("ledge", new Vector2(5, 2), new Vector2(2, 6));            // top at 5
            Solid("death_zone", new Vector2(10, -40), new Vector2(60, 2), trigger: true);
            Solid("tower_outside", new Vector2(100, 50), new Vector2(4, 100)); // past the right border
            // something hanging on the camera moves with the view: no part of the level
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            // 10 pixels at 0.1 pixels per unit make this sky 100 units wide, far more than the 40
            // between the borders.
            var sky = new GameObject("sky");
            sky.Transform.SetParent(cam.Transform, false);
            sky.AddComponent<SpriteRenderer>().Sprite = new Sprite("sky", 10, 10, new byte[400], 0.1f);
        });
        f.Frames(1);

        var frame = OverviewFrame.Of(SceneManager.ActiveScene).Value;
        Assert.Equal(-10 - OverviewFrame.BorderMargin, frame.Left, 3);
        Assert.Equal(30 + OverviewFrame.BorderMargin, frame.Right, 3);
        // The ground goes down to -100, yet the frame stops GroundShown below its top at 0.
        Assert.Equal(0 - OverviewFrame.GroundShown, frame.Bottom, 1);
        // The ledge sets the top, at 2 + 6 / 2 = 5. The tower reaches 100, but it stands at x 98
        // to 102, past the border at 30.
        Assert.Equal(5 + OverviewFrame.TopPadding, frame.Top, 1);
    }

    [Fact]
    public void A_scene_without_borders_has_no_frame()
    {
        using var f = new EngineFixture();
        f.Load("no_level", () => Solid("ground", Vector2.Zero, new Vector2(10, 1)));
        f.Frames(1);
        // No borders means null and not a guessed frame, so a caller has to check before it takes
        // Value.
        Assert.Null(OverviewFrame.Of(SceneManager.ActiveScene));
    }

    [Fact]
    public void Level_1_settled_has_its_spawn_hero_stars_and_goal_in_the_frame_and_a_mark_on_each()
    {
        using var g = new GameFixture();
        var scene = g.Start("level001");
        // Positions are read after this wait, once the hero has settled, and the frame is measured
        // at the same moment.
        g.Frames(GameRunner.OverviewFrames);

        var frame = OverviewFrame.Of(scene).Value;
        var spawn = OverviewFrame.FindAny(scene, OverviewFrame.Spawn).Transform.Position;
        var head = GameObject.Find("panko/ragdoll_panko/head").Transform.Position;
        var stars = GameObject.FindObjectsOfType<star_skript>().Select(s => s.Transform.Position).ToList();
        var goal = GameObject.FindObjectOfType<ciel_skript>().Transform.Position;
        Assert.Equal(3, stars.Count);
        foreach (var p in stars.Append(spawn).Append(head).Append(goal))
            Assert.True(frame.Contains(new Vector2(p.X, p.Y)), $"{p} outside {frame}");
        Assert.True(frame.Bottom >= -OverviewFrame.GroundShown - 0.1f, $"the frame reaches {frame.Bottom}, deep into the ground");

        var (area, width, height) = OverviewFrame.ImageSize(frame);
        var image = new WorldImage(area, width, height);
        var marks = LevelOverview.Marks(scene, image.PixelsPerUnit);
        // Each star needs a ring of its own position; the 0.01 allows for rounding in the
        // coordinates.
        foreach (var p in stars)
            Assert.Contains(marks, m => m.Kind == OverlayKind.Ring && Vector2.Distance(m.At, new Vector2(p.X, p.Y)) < 0.01f);
        Assert.Contains(marks, m => m.Kind == OverlayKind.Label && m.Text == "start");
        Assert.Contains(marks, m => m.Kind == OverlayKind.Label && m.Text == "goal");
    }

    [Theory]
    [InlineData(76, 10, false)]   // a long flat level: the full width, a strip of the least height with more sky
    [InlineData(96, 15.6, false)]
    [InlineData(20, 60, false)]   // a tower: the height is the long side
    [InlineData(10, 8, true)]     // a small room: not blown up past the play zoom
    public void The_image_fits_the_frame_at_one_scale_within_the_size_limits(float w, float h, bool small)
    {
        var frame = new WorldRect(-5, -3, w, h);
        var (area, width, height) = OverviewFrame.ImageSize(frame);
        Assert.InRange(width, 1, OverviewFrame.MaxSide);
        Assert.InRange(height, OverviewFrame.MinHeight, OverviewFrame.MaxSide);
        // The longer side has to use the full limit, except where the scale is capped for a small
        // room.
        Assert.True(width == OverviewFrame.MaxSide || height == OverviewFrame.MaxSide || small);
        // The scale follows from the width; applied to the height it must give the image height,
        // give or take the pixel lost in rounding.
        Assert.InRange(area.Height * (width / area.Width), height - 1, height + 1);   // square pixels, to a pixel
        // Only the top edge may move. A flat level reaches MinHeight by gaining sky, while left,
        // bottom and width stay those of the frame.
        Assert.True(area.Left == frame.Left && area.Bottom == frame.Bottom && area.Width == frame.Width && area.Top >= frame.Top);
        if (small) Assert.Equal(OverviewFrame.MaxPixelsPerUnit, width / area.Width, 1);
    }
}
