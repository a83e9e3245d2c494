namespace Panko.Platform.Audio;

/// <summary>
/// A tiny step sequencer: tracks of notes on a tempo grid, each played by its own <see cref="Patch"/>.
/// Patterns are written as space-separated steps: a note ("C5", "F#3"), a chord ("C4+E4+G4"), "x" for a hit
/// at the track's own pitch, "-" to hold the previous step, "." for a rest; "|" marks bars and is skipped.
/// </summary>
public sealed class Song
{
    readonly record struct Note(int Step, int Steps, double Hz, float Velocity);

    sealed class Track
    {
        public Patch Patch;
        public double HitHz;
        public readonly List<Note> Notes = new();
    }

    readonly List<Track> tracks = new();
    const int NoisyTakes = 6;

    public Song(float beatsPerMinute, int stepsPerBeat, int bars, int beatsPerBar = 4)
    {
        Bpm = beatsPerMinute;
        StepsPerBeat = stepsPerBeat;
        Steps = bars * beatsPerBar * stepsPerBeat;
        StepsPerBar = beatsPerBar * stepsPerBeat;
    }

    public float Bpm { get; }
    public int StepsPerBeat { get; }
    public int StepsPerBar { get; }
    /// <summary>Length in steps.</summary>
    public int Steps { get; }
    public double StepSeconds => 60.0 / Bpm / StepsPerBeat;
    public double Seconds => Steps * StepSeconds;

    /// <summary>Adds <paramref name="pattern"/> for <paramref name="patch"/> from <paramref name="startStep"/>,
    /// repeated <paramref name="times"/> times back to back. <paramref name="hitHz"/> is the pitch of "x".</summary>
    public Song Add(Patch patch, string pattern, int startStep = 0, int times = 1, float velocity = 1f, double hitHz = 440)
    {
        var track = new Track { Patch = patch, HitHz = hitHz };
        var tokens = pattern.Split((char[])[' ', '|', '\n', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
        for (int r = 0; r < times; r++)
        {
            int baseStep = startStep + r * tokens.Length;
            int last = -1; // index in Notes of the chord that "-" extends
            int lastCount = 0;
            for (int i = 0; i < tokens.Length; i++)
            {
                var tok = tokens[i];
                if (tok == ".") { last = -1; continue; }
                if (tok == "-")
                {
                    if (last < 0) continue;
                    for (int k = last; k < last + lastCount; k++) track.Notes[k] = track.Notes[k] with { Steps = track.Notes[k].Steps + 1 };
                    continue;
                }
                float vel = velocity;
                if (tok.EndsWith('!')) { vel = MathF.Min(1f, velocity * 1.3f); tok = tok[..^1]; }
                else if (tok.EndsWith('?')) { vel = velocity * 0.6f; tok = tok[..^1]; }
                last = track.Notes.Count;
                var parts = tok.Split('+');
                lastCount = parts.Length;
                foreach (var p in parts)
                    track.Notes.Add(new Note(baseStep + i, 1, p == "x" ? track.HitHz : Pitch.Hz(p), vel));
            }
        }
        tracks.Add(track);
        return this;
    }

    /// <summary>Seconds after the last step until the longest note has rung out.</summary>
    public double RingOut
    {
        get
        {
            double end = Seconds;
            foreach (var t in tracks)
                foreach (var n in t.Notes)
                {
                    var env = t.Patch.Envelope;
                    double held = env.Sustain > 0 ? n.Steps * StepSeconds * 0.92 : env.Attack + env.Decay;
                    end = Math.Max(end, n.Step * StepSeconds + env.Length(held));
                }
            return end - Seconds;
        }
    }

    /// <summary>Renders every track. A loop is exactly <see cref="Seconds"/> long with its tails wrapped
    /// onto the start; otherwise the buffer runs on for <paramref name="tailSeconds"/> to let notes ring out.</summary>
    public PcmBuffer Render(bool loop, double tailSeconds = 0)
    {
        var buffer = new PcmBuffer(Seconds + (loop ? 0 : tailSeconds), loop);
        double step = StepSeconds;
        // the tracks' notes render on several cores; they are then mixed in track and note order, so the
        // result is the same however the work was spread. A note played again is the same samples again
        // (a noisy one cycles through a few takes), so a long song costs about what its distinct notes cost.
        var placed = new List<(double at, float[] samples)>[tracks.Count];
        Parallel.For(0, tracks.Count, k =>
        {
            var t = tracks[k];
            var takes = new Dictionary<(double, double, float, int), float[]>();
            var list = new List<(double, float[])>(t.Notes.Count);
            int index = 0;
            foreach (var n in t.Notes)
            {
                if (n.Step >= Steps && loop) continue;
                // a held note stops a little short of its steps so repeats re-articulate; a struck one
                // (no sustain) rings out its own decay whatever the step length
                var env = t.Patch.Envelope;
                double held = env.Sustain > 0 ? n.Steps * step * 0.92 : env.Attack + env.Decay;
                int take = t.Patch.Noisy ? index++ % NoisyTakes : 0;
                var key = (n.Hz, held, n.Velocity, take);
                if (!takes.TryGetValue(key, out var samples)) takes[key] = samples = t.Patch.RenderNote(n.Hz, held, n.Velocity, buffer.SampleRate, (uint)take);
                list.Add((n.Step * step, samples));
            }
            placed[k] = list;
        });
        foreach (var list in placed)
            foreach (var (at, samples) in list) buffer.Mix(samples, at);
        return buffer;
    }
}
