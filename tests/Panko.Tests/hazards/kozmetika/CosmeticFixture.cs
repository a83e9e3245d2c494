using System.Numerics;
using Panko.Platform.Backends.Headless;
using Panko.game;
using Panko.Tests.Platform.Audio;

namespace Panko.Tests.hazards.kozmetika;

/// <summary>A headless engine at play speed whose sounds are recorded, with helpers for sounding objects.</summary>
internal sealed class CosmeticFixture : IDisposable
{
    public readonly EngineFixture Engine = new();
    public readonly RecordingAudioDevice Audio = new();

    public CosmeticFixture(int seed = 7)
    {
        AudioSystem.Device = Audio;
        GameRandom.Reseed(seed);
        _game.spusti_hru();
    }

    public void Load(Action build) => Engine.Load("kozmetika_test", build);

    /// <summary>An object with a sound player "gramec" holding one looping or one-shot source per clip.</summary>
    public static GameObject Sounding(string name, Vector3 at, bool loop, params string[] clips)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var player = new GameObject(Cesty.scena.gramec);
        player.Transform.SetParent(go.Transform, false);
        player.AddComponent<PlaySound>();
        foreach (var clip in clips)
        {
            var child = new GameObject(clip);
            child.Transform.SetParent(player.Transform, false);
            var s = child.AddComponent<AudioSource>();
            s.Clip = AudioTestScene.Tone(clip, 0.5f);
            s.Loop = loop;
            s.Volume = 0.8f;
        }
        return go;
    }

    /// <summary>Voices started so far (a loop's start counts once, each one-shot once).</summary>
    public int Started => Audio.Voices.Count;

    public void Dispose() => Engine.Dispose();
}

/// <summary>Moves its object by a fixed velocity every physics step, as a kinematic machine does.</summary>
internal sealed class posuvac : Component
{
    public Vector3 rychlost;
    protected internal override void FixedUpdate() => Transform.Position += rychlost * Time.FixedDeltaTime;
}
