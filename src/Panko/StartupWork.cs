using Panko.content;
using Panko.content.sounds;
using Panko.Platform;

namespace Panko;

/// <summary>
/// The window's start-up work on spare cores (painting every sprite, synthesising every clip) and, once it is
/// done and the last painted sprite is uploaded, one compacting collection: the canvases and float buffers of
/// that work leave a heap three times the size of what stays, and the collector would otherwise keep it
/// committed for the whole game, since play allocates nothing that would make it collect again.
/// </summary>
sealed class StartupWork
{
    readonly Task work;
    int framesSinceDone = -1;

    StartupWork(Task work) { this.work = work; }

    /// <summary>Starts it for a host that draws; null for one that does not (it paints and plays nothing ahead).</summary>
    internal static StartupWork Begin(IHost host)
        => host.Draws ? new StartupWork(Task.WhenAll(Art.PaintAhead(host.PaintedAhead, host.WantsPaintedAhead), GameSounds.BuildInBackground())) : null;

    /// <summary>After each frame; true once the collection has run.</summary>
    internal bool AfterFrame()
    {
        if (framesSinceDone < 0)
        {
            if (!work.IsCompleted) return false;
            framesSinceDone = 0;
        }
        // the frame after the work ends uploads what was painted last and lets its pixels go
        if (++framesSinceDone < 2) return false;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return true;
    }
}
