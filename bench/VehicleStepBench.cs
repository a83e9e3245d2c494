/*
 * Measures each vehicle kind in turn and returns one report line per kind. For every run, Build
 * makes a fresh engine and scene and installs a key script that drives the vehicle; Run then takes
 * unmeasured warm-up steps before BenchScene.MeasureSteps fills the tally. The lines are returned
 * together once the shared BenchScene has been disposed.
 */
using System.Globalization;
using System.Numerics;
using Panko.Platform;
using Panko.content;
using Panko.content.scenes;
using Panko.game;
using Panko.content.vehicles;
using Panko.levels;
using Panko.vehicles;

namespace Panko.Bench;

/// <summary>
/// Cost of one fixed step of a meadow with one vehicle ridden (each of the four kinds in turn, driven the
/// whole time, away from the others) and ten riderless ones standing behind it. One hero rides, as a level
/// has one hero.
/// </summary>
public sealed class VehicleStepBench : IBenchmark
{
    public string Name => "vehicle_step";

    const string Scene = "bench_vozidla";
    /// <summary>
    /// At 50 steps a second this is 3 s, so the scripted keys, which start at 0.5 s or 1 s, are
    /// already active when measuring begins.
    /// </summary>
    const int WarmSteps = 150;
    const int Riderless = 10;
    /// <summary>
    /// The keys entry is a key to hold down, except "bounce", which Build turns into repeated taps
    /// of Up.
    /// </summary>
    static readonly (string kind, float y, string keys)[] Kinds =
    {
        (BikeTemplate.Name, BikeTemplate.NadZemou, "Up"),
        (CartTemplate.Name, CartTemplate.NadZemou, "Up"),
        (SegwayTemplate.Name, SegwayTemplate.NadZemou, "Right"),
        (PogoTemplate.Name, PogoTemplate.NadZemou, "bounce"),
    };

    public IEnumerable<string> Run(bool quick)
    {
        int runs = quick ? 1 : 3;
        int steps = quick ? 300 : 1200;
        var lines = new List<string>();
        using (new BenchScene())
        {
            foreach (var (kind, y, keys) in Kinds)
            {
                var tally = new StepTally();
                bool ridden = true;
                for (int r = 0; r < runs; r++)
                {
                    var engine = Build(kind, y, keys);
                    BenchScene.Steps(engine, WarmSteps);
                    BenchScene.MeasureSteps(engine, steps, tally);
                    // Checked only after a run's last step; one run without exactly one occupied
                    // vehicle makes the whole kind report a thrown rider.
                    ridden &= GameObject.FindObjectsOfType<vozidlo_skript>().Count(v => v.obsadeny) == 1;
                }
                double med = tally.Median, worst = tally.Worst;
                lines.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{kind} ridden ({keys}) and {Riderless} riderless: median {med:F3} ms/step, worst {worst:F3} ms ({worst / med:F1}x median), " +
                    $"{tally.BytesPerStep} bytes allocated/step, {tally.Gen0} gen-0 collections, {(ridden ? "still ridden" : "the rider was thrown")} at the end, {runs} runs x {steps} steps after {WarmSteps}"));
            }
        }
        return lines;
    }

    static Engine Build(string kind, float y, string keys)
    {
        var engine = BenchScene.NewEngine();
        SceneManager.Register(Scene, () =>
        {
            LevelWorld.Block("ground", new Vector2(100, -1.5f), new Vector2(500, 3));
            Place(kind, new Vector2(0, y));
            for (int i = 0; i < Riderless; i++)
            {
                // Cycles through the kinds: ten vehicles give three each of the first two and two
                // each of the others, from x = -12 back to -66.
                var (k, ky, _) = Kinds[i % Kinds.Length];
                Place(k, new Vector2(-12 - 6 * i, ky));
            }
            // Nothing here seats the hero: he starts almost directly above the vehicle at x = 0,
            // and Run checks afterwards that one is occupied.
            var hero = GameObject.Instantiate(Resources.Load(Cesty.hrdina.panko), new Vector3(-0.2f, 2.4f, 0));
            hero.Name = Cesty.hrdina.panko;
        });
        SceneManager.LoadImmediately(Scene);
        // held for the whole run; the pogo is bounced every 1.5 s
        var script = keys == "bounce"
            ? string.Join('\n', Enumerable.Range(0, 40).Select(i => string.Create(CultureInfo.InvariantCulture, $"{1 + 1.5 * i} down Up\n{1.1 + 1.5 * i} up Up")))
            : $"0.5 down {keys}";
        // The bounce script presses Up at 1 s, 2.5 s and so on up to 59.5 s, releasing 0.1 s
        // later. The longest run is 1350 steps, or 27 s, so raising the step counts far enough
        // would outlast the 40 taps.
        Input.Script = InputScript.Parse(script);
        return engine;
    }

    static void Place(string kind, Vector2 at)
    {
        var go = GameObject.Instantiate(Catalogue.Template(kind), new Vector3(at, 0));
        go.Name = kind;
    }
}
