using Panko.Platform;
using Panko.hazards;

namespace Panko.Bench;

/// <summary>
/// Cost of one fixed step of the machine test ground with every machine running: the timed ones cycle by
/// themselves, the elevators are sent up and down every 2 s, the boulder is woken and the hero stands at the start.
/// </summary>
public sealed class MachineStepBench : IBenchmark
{
    public string Name => "machine_step";

    const string Level = "level_stroje";
    const int WarmSteps = 300;           // 6 s: every timed machine through its first phases, the JIT warm
    const float ElevatorPeriod = 2f;     // s between sending the elevators the other way

    public IEnumerable<string> Run(bool quick)
    {
        int runs = quick ? 2 : 5;
        int steps = quick ? 300 : 1500;
        var tally = new StepTally();
        int heroes = 0, moving = 0;
        using (new BenchScene())
        {
            for (int r = 0; r < runs; r++)
            {
                var engine = BenchScene.NewEngine(Level);
                var elevators = GameObject.FindObjectsOfType<vytah_skript>();
                foreach (var c in GameObject.FindObjectsOfType<prenasledovac_skript>()) c.prebud();
                double flip = 0;
                Action<int> drive = _ =>
                {
                    if (Time.Now < flip) return;
                    flip = Time.Now + ElevatorPeriod;
                    foreach (var v in elevators) v.faza = v.faza == 2 ? 1 : 2;
                };
                for (int i = 0; i < WarmSteps; i++) { drive(i); engine.Frame(Time.FixedDeltaTime, render: false); }
                BenchScene.MeasureSteps(engine, steps, tally, beforeStep: drive);
                heroes = GameObject.FindObjectsOfType<Panko.hero.move_controller_script>().Count;
                moving = elevators.Count(v => v.GetComponent<Rigidbody>().Velocity.Length() > 0.1f) + GameObject.FindObjectsOfType<Rigidbody>().Count(b => !b.IsKinematic && b.Velocity.Length() > 0.1f);
            }
        }
        double med = tally.Median, worst = tally.Worst;
        yield return $"{Level} with every machine running: median {med:F3} ms/step, worst {worst:F3} ms ({worst / med:F1}x median), " +
                     $"{tally.BytesPerStep} bytes allocated/step, {tally.Gen0} gen-0 collections, {heroes} hero, {moving} bodies moving at the end, {runs} runs x {steps} steps after {WarmSteps} to warm up";
    }
}
