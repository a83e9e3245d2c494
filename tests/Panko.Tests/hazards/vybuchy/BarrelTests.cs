/*
 * Follows barrel_skript from a lean that is too great, through the heating, to the explosion and
 * the clearing up after it. Ground builds a floor and lets the test add its barrels, and Held
 * fixes a barrel at a chosen angle. The tests then run the clock and watch zahrievanie_zapnute,
 * teplo and whether the barrel's object is destroyed. The last one looks under the
 * Cesty.level.bordel object for what the explosion leaves.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.content.scenes;
using Panko.content.sounds;
using Panko.game;
using Panko.hazards.vybuchy;

namespace Panko.Tests.hazards.vybuchy;

/// <summary>The fuel barrel: how far it may lean, how long it heats, what its explosion leaves.</summary>
[Collection("engine")]
public class BarrelTests
{
    /// <summary>
    /// The extra objects are added inside the load, after the floor. The fixture is returned
    /// running, and the caller has to dispose it.
    /// </summary>
    static GameFixture Ground(Action extra)
    {
        var g = new GameFixture();
        g.Engine.Load("barrels", () =>
        {
            LevelWorld.Block("ground", new Vector2(0, -1.5f), new Vector2(80, 3));
            extra();
        });
        return g;
    }

    /// <summary>A barrel held at <paramref name="angle"/> where it stands.</summary>
    static barrel_skript Held(float angle, float x = 0)
    {
        var b = HazardScene.Place(ExplosiveKinds.Barrel, new Vector3(x, 3, 0), 1, angle).GetComponent<barrel_skript>();
        // Kinematic, so that the barrel neither falls nor rights itself and its lean stays as
        // given.
        b.GetComponent<Rigidbody>().IsKinematic = true;
        return b;
    }

    /// <summary>
    /// The lean is measured the short way round: 279 is 81 degrees to the other side and explodes,
    /// while 280 is exactly 80 and does not. The limit itself is still allowed.
    /// </summary>
    [Theory]
    [InlineData(80, false)]
    [InlineData(-80, false)]
    [InlineData(81, true)]
    [InlineData(-81, true)]
    [InlineData(279, true)]
    [InlineData(280, false)]
    [InlineData(180, true)]
    public void Leaning_past_80_degrees_sets_it_off_2_s_later(float angle, bool explodes)
    {
        barrel_skript b = null;
        using var g = Ground(() => b = Held(angle));
        // The checks at 1.9 s and 2.15 s bracket the 2 s of heating.
        g.RunGame(1.9);
        Assert.False(b.GameObject.IsDestroyed);
        Assert.Equal(explodes, b.zahrievanie_zapnute);
        g.RunGame(0.25);
        Assert.Equal(explodes, b.GameObject.IsDestroyed);
        if (!explodes) Assert.Equal(0, b.teplo);
    }

    [Fact]
    public void Heating_reddens_and_shakes_it()
    {
        barrel_skript b = null;
        // Laid on its side but not held, because a kinematic barrel could not be seen to shake.
        using var g = Ground(() => b = HazardScene.Place(ExplosiveKinds.Barrel, new Vector3(0, 0.45f, 0), 1, 90).GetComponent<barrel_skript>());
        var look = b.GetComponentInChildren<SpriteRenderer>();
        g.RunGame(1);
        Assert.True(b.zahrievanie_zapnute);
        // Heat grows by about 1 a second, which fits an explosion after 2 s.
        Assert.InRange(b.teplo, 0.9f, 1.05f);
        Assert.True(look.Color.G < 0.7f && look.Color.R > 0.99f, $"colour {look.Color}");
        float spin = 0;
        // The destroyed check comes first, so the body of a barrel that is gone is not read. The
        // spin is taken without its sign, as a shake may turn it either way.
        g.Engine.RunUntil(() => { if (b.GameObject.IsDestroyed) return true; spin = MathF.Max(spin, MathF.Abs(b.GetComponent<Rigidbody>().AngularVelocity)); return Time.Now > 2.8; });
        Assert.True(spin > 1, $"spin {spin}");
    }

    [Fact]
    public void The_explosion_flashes_throws_scrap_booms_and_heats_the_barrel_next_to_it()
    {
        barrel_skript first = null, next = null;
        using var g = Ground(() =>
        {
            first = Held(90);
            // This one stands upright, so its own lean cannot start the heating; only the
            // explosion 2 away can.
            next = HazardScene.Place(ExplosiveKinds.Barrel, new Vector3(2, 0.6f, 0)).GetComponent<barrel_skript>();
        });
        g.RunUntil(() => first.GameObject.IsDestroyed);
        g.Frames(2);
        var v = GameObject.Find(Cesty.level.bordel).Transform.Find(vybuch.vybuch01);
        Assert.NotNull(v);
        Assert.True(v.GameObject.ActiveInHierarchy);
        var spray = v.GameObject.GetComponent<crepiny_skript>();
        Assert.NotEmpty(spray.kusy);
        Assert.All(spray.kusy, k => Assert.True(k.GetComponent<Rigidbody>().Velocity.Length() > 1));
        Assert.True(v.Find(vybuch_efekt.ohen).GameObject.GetComponent<ParticleSystem>().ParticleCount > 0);
        Assert.True(v.Find(vybuch_efekt.dym).GameObject.GetComponent<ParticleSystem>().ParticleCount > 0);
        var ps = v.Find(Cesty.scena.gramec).GameObject.GetComponent<PlaySound>();
        Assert.Contains(ExplosiveSounds.Booms, n => ps.is_playing(n));
        Assert.True(next.zahrievanie_zapnute);
        // The second barrel needs its own 2 s of heating, counted from the first explosion.
        g.RunGame(2.1);
        Assert.True(next.GameObject.IsDestroyed);
        // everything it threw is gone a while later
        g.RunGame(7.5);
        Assert.Empty(GameObject.FindObjectsOfType<crepiny_skript>());
        // The scrap pieces lie directly under the same object and are known by name, so they are
        // looked for apart from the sprays that threw them.
        Assert.DoesNotContain(GameObject.Find(Cesty.level.bordel).Transform.Children, c => c.GameObject.Name == crepiny_skript.crepina);
    }
}
