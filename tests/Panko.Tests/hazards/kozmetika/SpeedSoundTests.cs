using System.Numerics;
using Panko.game;
using Panko.hazards;

namespace Panko.Tests.hazards.kozmetika;

[Collection("engine")]
public class SpeedSoundTests
{
    /// <summary>A kinematic elevator moving up at <paramref name="speed"/> with a sound component on it.</summary>
    static (CosmeticFixture f, GameObject lift) Elevator(float speed, Action<GameObject> add)
    {
        var f = new CosmeticFixture();
        GameObject lift = null;
        f.Load(() =>
        {
            lift = CosmeticFixture.Sounding("vytah", Vector3.Zero, loop: true, "elevator_loop");
            lift.AddComponent<Rigidbody>().IsKinematic = true;
            lift.AddComponent<posuvac>().rychlost = new Vector3(0, speed, 0);
            add(lift);
        });
        return (f, lift);
    }

    [Theory]
    [InlineData(0.5f, 4f, 0f, 0.5f)]       // below the range: the lowest pitch
    [InlineData(0.5f, 4f, 2.25f, 1.5f)]    // half way through the range
    [InlineData(0.5f, 4f, 3f, 1.928571f)]
    [InlineData(0.5f, 4f, 9f, 2.5f)]       // above: the highest
    [InlineData(2f, 2f, 0f, 0.5f)]         // equal limits: min_pitch at every speed
    [InlineData(2f, 2f, 2f, 0.5f)]
    [InlineData(2f, 2f, 6f, 0.5f)]
    public void Pitch_follows_the_speed_between_its_limits(float minV, float maxV, float speed, float pitch)
    {
        var (f, lift) = Elevator(speed, go =>
        {
            var p = go.AddComponent<frekvencia_podla_rychlosti>();
            p.min_velocity = minV;
            p.max_velocity = maxV;
        });
        using var _ = f;
        f.Engine.RunGame(0.5);

        var source = lift.GetComponent<frekvencia_podla_rychlosti>().zdroj;
        Assert.True(source.IsPlaying);
        Assert.Equal(pitch, source.Pitch, 3);
        // the playing voice is at that pitch too, not only the setting
        Assert.Contains(f.Audio.PlayingVoices, v => MathF.Abs(v.pitch - pitch) < 1e-3f);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0f, false)]
    public void Elevator_hum_is_heard_only_while_it_moves_faster_than_the_threshold(float speed, bool heard)
    {
        var (f, lift) = Elevator(speed, go => go.AddComponent<zvuk_podla_rychlosti>());
        using var _ = f;
        f.Engine.RunGame(0.5);

        var z = lift.GetComponent<zvuk_podla_rychlosti>();
        Assert.True(z.zdroj.IsPlaying);
        Assert.Equal(heard ? 0.8f : 0f, z.zdroj.Volume, 3);
    }

    [Fact]
    public void Elevator_that_stops_falls_silent_and_a_pause_keeps_its_hum()
    {
        var (f, lift) = Elevator(1.5f, go => go.AddComponent<zvuk_podla_rychlosti>());
        using var _ = f;
        var z = lift.GetComponent<zvuk_podla_rychlosti>();
        f.Engine.RunGame(0.5);
        Assert.Equal(0.8f, z.zdroj.Volume, 3);

        // paused: no steps and no frame time; the last speed stands instead of a division by zero
        _game.zastav_hru();
        f.Engine.Frames(10);
        Assert.Equal(0.8f, z.zdroj.Volume, 3);
        _game.spusti_hru();

        lift.GetComponent<posuvac>().rychlost = Vector3.Zero;
        f.Engine.RunGame(0.2);
        Assert.Equal(0f, z.zdroj.Volume, 3);
    }

    [Theory]
    [InlineData(true, false, 0f)]  // only x counts: the elevator's upward travel is not heard
    [InlineData(false, true, 0.8f)]
    [InlineData(false, false, 0f)] // both axes off: silent (and a line in the log)
    public void Axis_switches_choose_which_travel_counts(bool x, bool y, float volume)
    {
        var (f, lift) = Elevator(1.5f, go => { var z = go.AddComponent<zvuk_podla_rychlosti>(); z.smer_x = x; z.smer_y = y; });
        using var _ = f;
        f.Engine.RunGame(0.5);
        Assert.Equal(volume, lift.GetComponent<zvuk_podla_rychlosti>().zdroj.Volume, 3);
    }
}
