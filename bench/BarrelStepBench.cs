using System.Numerics;
using Panko.Platform;
using Panko.content;
using Panko.content.scenes;
using Panko.game;
using Panko.levels;

namespace Panko.Bench;

/// <summary>
/// Cost of one fixed step while ten barrels explode: all tipped over at the start, they heat for 2 s and blow up
/// together, their blasts fling the scrap and the scrap tumbles and fades; a hero stands well out of reach.
/// The window runs from the first step to the last piece gone, so it holds the heating, the explosions and the
/// pieces in flight.
/// </summary>
public sealed class BarrelStepBench : IBenchmark
{
    public string Name => "barrel_step";

    const string Scene = "barrel_bench";
    const string Barrel = "object_barel";   // the catalogue's fuel barrel
    const int Barrels = 10;
    const float Spacing = 1.6f;            // units between barrels lying side by side
    const int Steps = 450;                 // 9 s: 2 s of heating, the explosions, the pieces' flight and fade

    public IEnumerable<string> Run(bool quick)
    {
        int runs = quick ? 2 : 5;
        var tally = new StepTally();
        int exploded = 0, peakPieces = 0;
        Action<int> pieces = i =>
        {
            if (i % 25 == 0) peakPieces = Math.Max(peakPieces, GameObject.FindObjectsOfType<Panko.hazards.vybuchy.crepiny_skript>().Sum(s => s.kusy.Count(k => !k.IsDestroyed)));
        };
        using (new BenchScene())
        {
            // one run first, unmeasured: the JIT compiles the explosion's code paths
            BenchScene.MeasureSteps(Build(), Steps, new StepTally(), afterStep: pieces);
            for (int r = 0; r < runs; r++)
            {
                var engine = Build();
                BenchScene.MeasureSteps(engine, Steps, tally, afterStep: pieces);
                exploded = Barrels - GameObject.FindObjectsOfType<Panko.hazards.vybuchy.barrel_skript>().Count;
            }
        }
        double med = tally.Median, worst = tally.Worst;
        yield return $"{Barrels} barrels exploding: median {med:F3} ms/step, worst {worst:F3} ms ({worst / med:F1}x median, at {tally.WorstAt:F2} s), " +
                     $"{tally.BytesPerStep} bytes allocated/step, {tally.Gen0} gen-0 collections, {exploded} exploded, up to {peakPieces} pieces in flight, {runs} runs x {Steps} steps";
    }

    static Engine Build()
    {
        var engine = BenchScene.NewEngine();
        SceneManager.Register(Scene, () =>
        {
            new GameObject(Cesty.level.bordel);
            LevelWorld.Block("ground", new Vector2(0, -1.5f), new Vector2(120, 3));
            for (int i = 0; i < Barrels; i++)
            {
                var b = GameObject.Instantiate(Catalogue.Template(Barrel));
                b.Name = Barrel;
                b.Transform.Position = new Vector3(i * Spacing, 0.45f, 0);
                b.Transform.EulerAngles = new Vector3(0, 0, 90);
            }
            GameObject.Instantiate(Resources.Load(Cesty.hrdina.panko), new Vector3(-25, 2.3f, 0));
        });
        SceneManager.LoadImmediately(Scene);
        return engine;
    }
}
