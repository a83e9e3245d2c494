using System.Numerics;
using Panko.camera;
using Panko.hazards;
using Panko.hero;
using Panko.levels;
using Panko.Tests.hero;

namespace Panko.Tests.hazards;

/// <summary>The hero's meadow with a follow camera, where hazards from the catalogue are placed while it plays.</summary>
public sealed class HazardScene : IDisposable
{
    public HeroScene S { get; }
    public Awesome2DCamera Camera { get; private set; }

    public HazardScene(Action extra = null, float spawnY = 2.3f)
    {
        S = new HeroScene(() =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            Camera = cam.AddComponent<Awesome2DCamera>();
            extra?.Invoke();
        }, spawnY);
    }

    /// <summary>A hero that has stood for the 2 s before tension counts.</summary>
    public static HazardScene Standing(Action extra = null)
    {
        var h = new HazardScene(extra);
        h.S.Run(2.5);
        return h;
    }

    public move_controller_script Mcs => S.Mcs;

    public napatie_skript N(string part) => S.Panko.GetComponentsInChildren<napatie_skript>(true).First(n => n.Name == part);

    public GameObject Part(string name) => S.Panko.GetComponentsInChildren<Rigidbody>(true).First(b => b.Name == name).GameObject;

    /// <summary>A copy of the catalogue's kind, posed as a level record would pose it, played.</summary>
    public static GameObject Place(string kind, Vector3 at, float scale = 1, float angle = 0) => Place(kind, at, new Vector2(scale, scale), angle);

    public static GameObject Place(string kind, Vector3 at, Vector2 scale, float angle = 0)
    {
        var go = GameObject.Instantiate(Catalogue.Template(kind));
        go.Name = kind;
        Catalogue.Get(kind).OnPlay?.Invoke(go);
        go.Transform.Position = new Vector3(at.X, at.Y, 0);
        go.Transform.LocalScale = new Vector3(scale, 1);
        go.Transform.EulerAngles = new Vector3(0, 0, angle);
        return go;
    }

    /// <summary>Places a hazard inside <paramref name="part"/> where only that part's colliders reach it.</summary>
    public GameObject TouchOnly(string kind, string part, float scale)
    {
        var p = Part(part);
        var go = Place(kind, p.Transform.Position, scale);
        var own = p.GetComponentsInChildren<Collider>(true);
        foreach (var mine in go.GetComponentsInChildren<Collider>(true))
            foreach (var c in S.Panko.GetComponentsInChildren<Collider>(true))
                if (!own.Contains(c)) Physics.IgnoreCollision(mine, c);
        return go;
    }

    public IEnumerable<napatie_skript> Torn => S.Panko.GetComponentsInChildren<napatie_skript>(true).Where(n => n.odtrhnuta);

    public void Run(double seconds) => S.Run(seconds);

    public void Dispose() => S.Dispose();
}
