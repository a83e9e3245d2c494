namespace Panko.Platform;

/// <summary>
/// What the last physics step of a world cost, split so a benchmark can tell the solver's share from ours in the
/// same sample: the whole wrapper step, Aether's World.Step inside it, and the bytes each side allocated. The
/// solver's bytes exclude what our own contact callbacks allocated while it called them.
/// </summary>
internal struct StepCost
{
    /// <summary>Stopwatch ticks of the whole wrapper step (bodies in, solver, bodies out, contact events).</summary>
    public long StepTicks;
    /// <summary>Stopwatch ticks of Aether's World.Step alone.</summary>
    public long SolverTicks;
    /// <summary>Bytes allocated by Aether itself: inside World.Step, and in the calls we made to it since the
    /// last step that only move bodies or search contacts (where its pools may grow).</summary>
    public long SolverBytes;
    /// <summary>Bytes our callbacks allocated while Aether called them (counted as ours, not the solver's).</summary>
    public long CallbackBytes;
}
