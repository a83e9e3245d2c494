using Panko.content;
using Panko.content.sounds;
using Panko.Platform;

namespace Panko;

/// <summary>
/// The window's start-up work on spare cores (painting the launch screen's and the menu's frames, synthesising
/// every clip) and, once the clips are done and again once the painted sprites are uploaded, a compacting
/// collection: the canvases and float buffers of that work leave a heap three times the size of what stays,
/// and the collector would otherwise keep it committed for the whole game, since play allocates nothing that
/// would make it collect again.
/// </summary>
sealed class StartupWork
{
    readonly Task work;
    int framesSinceDone = -1;

    StartupWork(Task work) { this.work = work; }

    /// <summary>Starts it for a host that draws; null for one that does not (it paints and plays nothing ahead).
    /// A game started in another scene than the title paints nothing of the title's ahead.</summary>
    internal static StartupWork Begin(IHost host, bool fromTitle = true)
        => host.Draws ? new StartupWork(Task.WhenAll(Art.PaintAhead(host.PaintedAhead, host.WantsPaintedAhead, fromTitle), GameSounds.BuildInBackground().ContinueWith(_ => Compact()))) : null;

    // the clips are done before the first frames, and their float buffers would otherwise stay committed
    // beside the first textures until the painting is done too
    static void Compact() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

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
        Compact();
        return true;
    }
}
