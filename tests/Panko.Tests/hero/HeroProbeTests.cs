/*
 * Prints the hero's motion and animation state for reading by eye: ten samples over 5 s of
 * standing, then eight while it walks right. Nothing is asserted, so only an exception fails it.
 */
using Xunit.Abstractions;
namespace Panko.Tests.hero;

[Collection("engine")]
public class HeroProbeTests
{
    readonly ITestOutputHelper o;
    public HeroProbeTests(ITestOutputHelper o) => this.o = o;

    [Fact]
    public void Probe()
    {
        using var s = new HeroScene();
        for (int i = 0; i < 10; i++)
        {
            s.Run(0.5);
            o.WriteLine($"t={Time.Now:F2} root={s.Root.Position} head={s.Head.Position.Y:F3} v={s.Root.Velocity} state={s.Mcs.anim.GetCurrentStateName()} ff={s.Mcs.front_foot.GetComponent<Panko.hero.dotyk_koncatina>().dotyk}");
        }
        double x0 = s.Root.Position.X;
        s.Hold("Right", 0, 3);
        // Eight half seconds outlast the 3 s hold, so the last samples show the hero after
        // release.
        for (int i = 0; i < 8; i++)
        {
            s.Run(0.5);
            o.WriteLine($"t={Time.Now:F2} dx={s.Root.Position.X - x0:F2} head={s.Head.Position.Y:F3} v={s.Root.Velocity} state={s.Mcs.anim.GetCurrentStateName()}");
        }
    }
}
