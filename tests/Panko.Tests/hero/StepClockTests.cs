using Panko.hero;

namespace Panko.Tests.hero;

/// <summary>The hero's parts count seconds with a clock that is not called at every step: it must read the very
/// float a FixedUpdate adding the step each time gives, across frames with none, one or two steps, switched off
/// and on, and set back to zero.</summary>
[Collection("engine")]
public class StepClockTests
{
    sealed class Both : Component
    {
        public float added;
        public krokove_hodiny hodiny;
        bool started;
        protected internal override void Start() { started = true; hodiny.spusti(); }
        protected internal override void OnEnable() { if (started) hodiny.spusti(); }
        protected internal override void OnDisable() => hodiny.zastav();
        protected internal override void FixedUpdate()
        {
            added += Time.DeltaTime;
            Assert.Equal(BitConverter.SingleToInt32Bits(added), BitConverter.SingleToInt32Bits(hodiny.cas));
        }
        public void Reset(float v) { added = v; hodiny.nastav(v); }
    }

    /// <summary>What the frame loop does to the clock's owner: switches it off for a while, sets it back.</summary>
    public enum Zmena { nic, vypni_zapni, vypni_objekt, nuluj, nastav_na_desatinu }

    [Theory]
    [InlineData(Zmena.nic)]
    [InlineData(Zmena.vypni_zapni)]
    [InlineData(Zmena.vypni_objekt)]
    [InlineData(Zmena.nuluj)]
    [InlineData(Zmena.nastav_na_desatinu)]
    public void The_clock_reads_what_adding_the_step_each_time_reads(Zmena zmena)
    {
        using var f = new EngineFixture();
        Both b = null;
        f.Load("s", () => b = new GameObject("b").AddComponent<Both>());
        float most = 0;
        for (int frame = 0; frame < 3000; frame++)
        {
            f.Engine.Frame(EngineFixture.Frame);
            if (frame % 97 == 50)
                switch (zmena)
                {
                    case Zmena.vypni_zapni: b.Enabled = !b.Enabled; break;
                    case Zmena.vypni_objekt: b.GameObject.SetActive(!b.GameObject.ActiveSelf); break;
                    case Zmena.nuluj: b.Reset(0); break;
                    case Zmena.nastav_na_desatinu: b.Reset(0.1f); break;
                }
            Assert.Equal(BitConverter.SingleToInt32Bits(b.added), BitConverter.SingleToInt32Bits(b.hodiny.cas));
            most = MathF.Max(most, b.added);
        }
        Assert.True(most > 0.5f, $"the clock counted only up to {most} s");
    }

    sealed class Spawner : Component
    {
        public Both made;
        protected internal override void FixedUpdate()
        {
            if (made == null && Time.FixedStepCount == 9) made = new GameObject("made").AddComponent<Both>();
        }
    }

    [Fact]
    public void A_clock_whose_owner_is_made_inside_a_step_counts_from_the_next_step_on()
    {
        using var f = new EngineFixture();
        Spawner s = null;
        f.Load("s", () => s = new GameObject("s").AddComponent<Spawner>());
        // frames of 1/30 s hold two steps at times: the owner starts inside the second
        for (int frame = 0; frame < 200; frame++)
        {
            f.Engine.Frame(1f / 30);
            if (s.made != null) Assert.Equal(BitConverter.SingleToInt32Bits(s.made.added), BitConverter.SingleToInt32Bits(s.made.hodiny.cas));
        }
        Assert.NotNull(s.made);
        Assert.True(s.made.added > 2, $"the clock counted only {s.made.added} s");
    }
}
