/*
 * Checks when kolizia_zvuk makes a sound, depending on tag, impact speed, time between hits and
 * the clip drawn, and when it shakes the camera too. Flight sends a weightless ball through
 * trigger posts for the timing, tag and speed cases; the landing test drops a box on a solid
 * floor, and the clip and camera tests call zahraj directly. Sounds are counted through Started,
 * which grows with each voice. Flight leaves its fixture open, so the caller has to dispose it.
 */
using System.Numerics;
using Panko.hazards;

namespace Panko.Tests.hazards.kozmetika;

[Collection("engine")]
public class ImpactSoundTests
{
    const float Speed = 10;   // units/s: well over the default 1 a hit must exceed

    /// <summary>A ball flying right at <see cref="Speed"/> through tagged trigger posts at the given x.</summary>
    static (CosmeticFixture f, kolizia_zvuk zvuk) Flight(float[] posts, string postTag = "poda", params string[] clips)
    {
        var f = new CosmeticFixture();
        kolizia_zvuk zvuk = null;
        f.Load(() =>
        {
            // The same names go to the child sources here and to zvuky_string below, so a clip
            // drawn from the list has a source to play it.
            var ball = CosmeticFixture.Sounding("lopta", new Vector3(-1, 0, 0), loop: false, clips.Length > 0 ? clips : new[] { "hit01" });
            var rb = ball.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            ball.AddComponent<CircleCollider>().Radius = 0.1f;
            zvuk = ball.AddComponent<kolizia_zvuk>();
            zvuk.tagy.Add("poda");
            zvuk.zvuky_string.AddRange(clips.Length > 0 ? clips : new[] { "hit01" });
            foreach (var x in posts)
            {
                var post = new GameObject("stlp") { Tag = postTag };
                post.Transform.Position = new Vector3(x, 0, 0);
                var box = post.AddComponent<BoxCollider>();
                box.Size = new Vector3(0.05f, 2, 1);
                box.IsTrigger = true;
            }
        });
        // The ball gets its speed after a first frame, so the flight begins at x = -1 with the
        // loaded scene already running.
        f.Engine.Frames(1);
        zvuk.GetComponent<Rigidbody>().Velocity = new Vector3(Speed, 0, 0);
        return (f, zvuk);
    }

    /// <summary>
    /// In the last case the posts form two pairs. The hit at 1.5 comes 0.05 s after the one at 1
    /// and is swallowed, the hit at 4 comes 0.3 s after the one at 1 and sounds, and the hit at 4.5
    /// is swallowed again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1.5f }, 1)]          // the posts are passed 0.05 s apart: one sound
    [InlineData(new[] { 1f, 4f }, 2)]            // 0.3 s apart: two
    [InlineData(new[] { 1f, 1.5f, 4f, 4.5f }, 2)]
    public void Hits_closer_than_the_minimum_time_make_one_sound(float[] posts, int sounds)
    {
        var (f, _) = Flight(posts);
        using var __ = f;
        f.Engine.RunGame(1.0);

        Assert.Equal(sounds, f.Started);
    }

    [Fact]
    public void Untagged_posts_and_slow_hits_are_silent()
    {
        var (f, zvuk) = Flight(new[] { 1f }, postTag: "Untagged");
        using var _ = f;
        // At 10 units/s the ball goes from -1 to about 4, well past the post at 1, so the silence
        // is not a miss.
        f.Engine.RunGame(0.5);
        Assert.Equal(0, f.Started);

        var (g, slow) = Flight(new[] { 1f });
        using var __ = g;
        // Replaces the speed set by Flight with one below the threshold of 1. In 3 s the ball
        // covers 2.4 units, from -1 to about 1.4, which is why 1.2 serves as proof that it passed
        // the post.
        slow.GetComponent<Rigidbody>().Velocity = new Vector3(0.8f, 0, 0);
        g.Engine.RunGame(3);
        Assert.True(slow.Transform.Position.X > 1.2f, "the slow ball passed the post");
        Assert.Equal(0, g.Started);
    }

    [Fact]
    public void A_draw_past_the_third_clip_plays_nothing()
    {
        var (f, zvuk) = Flight(Array.Empty<float>(), "poda", "a1", "a2", "a3", "a4", "a5");
        using var _ = f;
        var seen = new HashSet<int>();
        // No game time passes between these calls, yet each draw of 1 to 3 must sound, so the
        // minimum time between hits is not applied by zahraj itself.
        for (int i = 0; i < 60; i++)
        {
            int before = f.Started;
            zvuk.zahraj();
            seen.Add(zvuk.posledne);
            Assert.Equal(zvuk.posledne <= 3 ? before + 1 : before, f.Started);
        }
        // every clip was drawn at some point, the silent ones included
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, seen.OrderBy(k => k));
    }

    [Theory]
    [InlineData("poda", 2f, true)]       // lands hard on a tagged floor: a thud
    [InlineData("Untagged", 2f, false)]  // any other floor stays silent
    [InlineData("poda", 0.02f, false)]   // set down gently: slower than rychlost_buchnutia
    public void A_hard_landing_on_a_tagged_floor_sounds_once(string floorTag, float drop, bool sounds)
    {
        using var f = new CosmeticFixture();
        f.Load(() =>
        {
            var floor = new GameObject("podlaha") { Tag = floorTag };
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 1);
            // The floor's top is at y = 0 and the box is 0.5 high, so a centre at 0.25 + drop
            // leaves a gap of exactly drop below it.
            var box = CosmeticFixture.Sounding("bedna", new Vector3(0, 0.25f + drop, 0), loop: false, "hit01");
            box.AddComponent<Rigidbody>();
            box.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 1);
            var z = box.AddComponent<kolizia_zvuk>();
            z.tagy.Add("poda");
            z.zvuky_string.Add("hit01");
        });
        f.Engine.RunGame(2);

        Assert.Equal(sounds ? 1 : 0, f.Started);
    }

    [Theory]
    [InlineData(true, 5f, true)]      // a shaking hit near the camera
    [InlineData(true, 13f, false)]    // beyond 12 units: heard, not felt
    [InlineData(false, 5f, false)]    // not a shaking object
    public void A_shaking_hit_shakes_a_camera_within_12_units(bool shakes, float cameraDistance, bool shaken)
    {
        using var f = new CosmeticFixture();
        kolizia_zvuk zvuk = null;
        Panko.camera.Awesome2DCamera awe = null;
        f.Load(() =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(cameraDistance, 0, -10);
            cam.AddComponent<Camera>().OrthographicSize = 5;
            awe = cam.AddComponent<Panko.camera.Awesome2DCamera>();
            var go = CosmeticFixture.Sounding("kamen", Vector3.Zero, loop: false, "hit01");
            zvuk = go.AddComponent<kolizia_zvuk>();
            zvuk.zvuky_string.Add("hit01");
            zvuk.zemetrasenie = shakes;
        });
        f.Engine.Frames(1);
        // Cleared so that a shake left from the start of the scene cannot be taken for one caused
        // by the hit.
        awe.shakeDuration = 0;
        zvuk.zahraj();

        Assert.Equal(1, f.Started);
        Assert.Equal(shaken ? 0.4f : 0f, awe.shakeDuration, 3);
        if (shaken) Assert.Equal(0.07f, awe.shakeAmount, 3);
    }
}
