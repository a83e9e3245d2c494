using System.Numerics;
using Panko.content.scenes;
using Panko.game;
using Panko.hero;
using Panko.levels;
using Panko.Tests.hero;
using Panko.vehicles;

namespace Panko.Tests.vehicles;

/// <summary>A flat meadow (ground top at y = 0) with the hero and one vehicle placed as a level would place it,
/// run at play speed with scripted keys.</summary>
public sealed class VehicleScene : IDisposable
{
    public HeroScene Hero { get; }
    public GameObject Vozidlo { get; private set; }
    public vozidlo_skript Vs => Vozidlo.GetComponent<vozidlo_skript>();
    public detektor_vozik_dotyk Detektor => Vozidlo.GetComponentInChildren<detektor_vozik_dotyk>();
    public move_controller_script Mcs => Hero.Mcs;

    /// <param name="kind">the catalogue kind</param>
    /// <param name="at">where the vehicle's root stands</param>
    /// <param name="heroX">the hero's start (its torso) on the ground</param>
    public VehicleScene(string kind, Vector2 at, float heroX = -6, float angle = 0, Action extra = null, float heroY = 0)
    {
        Hero = new HeroScene(() =>
        {
            Vozidlo = GameObject.Instantiate(Catalogue.Template(kind), new Vector3(at, 0));
            Vozidlo.Name = kind;
            if (Vozidlo.Transform.Find(Cesty.vozidlo.kostra) is { } k) k.Angle = angle;
            extra?.Invoke();
        });
        // the hero scene spawns at x = 0; move the whole hero to its start
        Hero.Panko.Transform.Position = new Vector3(heroX, Hero.Panko.Transform.Position.Y + heroY, 0);
    }

    public void Run(double s) => Hero.Run(s);
    public void Run(double s, Action each) => Hero.Run(s, each);
    public void Hold(string key, double at, double seconds) => Hero.Hold(key, at, seconds);
    public void Tap(string key, double at = 0) => Hero.Hold(key, at, 0.05);

    public Rigidbody Kostra => Vs?.kostra_rb ?? Vozidlo.GetComponentInChildren<Rigidbody>();

    /// <summary>The horizontal distance from the hero's torso to the seat grip.</summary>
    public float ToSeat => Vs.vzdialenost_k_sedadlu();

    public void Dispose() => Hero.Dispose();
}
