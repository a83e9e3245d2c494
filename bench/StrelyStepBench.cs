using Panko.Platform;
using Panko.hazards;

namespace Panko.Bench;

/// <summary>
/// Cost of one fixed step of the projectiles test ground with the minigun firing: the hero stands in its reach
/// behind the post, so the gun never stops and every bullet flies and then stays in the post.
/// </summary>
public sealed class StrelyStepBench : IBenchmark
{
    public string Name => "strely_step";

    const string Level = "level_strely_minigun";
    const int WarmSteps = 200;           // 4 s: the hero landed, the gun spun up, the JIT warm

    public IEnumerable<string> Run(bool quick)
    {
        int runs = quick ? 2 : 5;
        int steps = quick ? 300 : 1500;
        var tally = new StepTally();
        int shots = 0, stuck = 0;
        bool firing = true;
        using (new BenchScene())
        {
            for (int r = 0; r < runs; r++)
            {
                var engine = BenchScene.NewEngine(Level);
                BenchScene.Steps(engine, WarmSteps);
                var gun = GameObject.FindObjectOfType<minigun_skript>();
                int before_shots = gun.vystrely;
                BenchScene.MeasureSteps(engine, steps, tally);
                shots = gun.vystrely - before_shots;
                firing &= gun.striela;
                stuck = GameObject.FindObjectsOfType<strela_zapichnuta>().Count;
            }
        }
        double med = tally.Median, worst = tally.Worst;
        yield return $"{Level} with the minigun firing: median {med:F3} ms/step, worst {worst:F3} ms ({worst / med:F1}x median), " +
                     $"{tally.BytesPerStep} bytes allocated/step, {tally.Gen0} gen-0 collections, {shots} shots in the last run's measured steps, " +
                     $"{stuck} projectiles stuck at its end, {(firing ? "firing throughout" : "the gun had stopped")}, {runs} runs x {steps} steps after {WarmSteps} to warm up";
    }
}
