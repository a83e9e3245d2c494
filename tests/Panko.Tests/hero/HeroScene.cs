using System.Globalization;
using System.Numerics;
using Panko.content.scenes;
using Panko.game;
using Panko.hero;

namespace Panko.Tests.hero;

/// <summary>A flat meadow with one hero on it, run headless at play speed, with scripted keys.</summary>
public sealed class HeroScene : IDisposable
{
    public GameFixture Game { get; } = new();
    public GameObject Panko { get; private set; }
    public move_controller_script Mcs { get; private set; }
    public Rigidbody Root => Mcs.rb;
    public Transform Head => Mcs.hlava;
    readonly List<(double down, double up, string key)> holds = new();

    public HeroScene(Action extra = null, float spawnY = 2.3f)
    {
        Game.Engine.Load("hero_test", () =>
        {
            LevelWorld.Block("ground", new Vector2(0, -1.5f), new Vector2(400, 3));
            extra?.Invoke();
            Panko = GameObject.Instantiate(Resources.Load(Cesty.hrdina.panko), new Vector3(0, spawnY, 0));
        });
        _game.spusti_hru();
        Mcs = Panko.Transform.Find(Cesty.hrdina.ragdoll_panko).GameObject.GetComponent<move_controller_script>();
    }

    /// <summary>Adds a bare control panel "Canvas/ovladanie" whose output the test sets by hand.</summary>
    public static _ovladanie Panel()
    {
        var canvas = new GameObject(Cesty.scena.canvas);
        var o = new GameObject(Cesty.ovladanie.meno);
        o.Transform.SetParent(canvas.Transform, false);
        return o.AddComponent<_ovladanie>();
    }

    public GameObject Part(string name) => Mcs.Transform.Find(name).GameObject;

    /// <summary>Holds a key from <paramref name="at"/> game seconds from now for <paramref name="seconds"/>.</summary>
    public void Hold(string key, double at, double seconds)
    {
        double now = Time.Now;
        holds.Add((now + at, now + at + seconds, key));
        // a new script plays every event up to now at once: a hold already over would come back as a second tap
        holds.RemoveAll(h => h.up < now);
        Input.Script = InputScript.Parse(string.Join('\n', holds.Select(h =>
            string.Create(CultureInfo.InvariantCulture, $"{h.down} down {h.key}\n{h.up} up {h.key}"))));
    }

    public void Run(double seconds) => Game.RunGame(seconds);

    /// <summary>Runs, calling <paramref name="each"/> after every frame.</summary>
    public void Run(double seconds, Action each)
    {
        double end = Time.Now + seconds;
        while (Time.Now < end - 1e-9) { Game.Frames(1); each(); }
    }

    /// <summary>Every hinge angle of the body, by part name.</summary>
    public Dictionary<string, float> HingeAngles()
        => Panko.GetComponentsInChildren<HingeJoint>().Where(h => h.IsBuilt).ToDictionary(h => h.Name, h => h.Angle);

    public IEnumerable<Rigidbody> Bodies => Panko.GetComponentsInChildren<Rigidbody>();

    public void Dispose()
    {
        Input.Script = null;
        Game.Dispose();
    }
}
