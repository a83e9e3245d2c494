namespace Panko.Platform.Backends.Raylib;

/// <summary>
/// Sprites painted ahead on other threads, waiting for the frame that uploads them (GL calls belong to the
/// window's thread). A painter that hands one in while more than <see cref="Limit"/> bytes of pixels
/// already wait is held until the next frame takes them: before the first frames, the painters would
/// otherwise get through most of the art and hold every sprite's pixels at once beside the textures.
/// </summary>
internal sealed class UploadQueue
{
    readonly object gate = new();
    readonly Queue<Sprite> waiting = new();
    long bytes;
    bool closed;

    public UploadQueue(long limit) { Limit = limit; }

    /// <summary>Bytes of pixels that may wait at once; one sprite larger than that still gets in alone.</summary>
    public long Limit { get; }

    /// <summary>Bytes of pixels waiting now.</summary>
    public long WaitingBytes { get { lock (gate) return bytes; } }

    static long SizeOf(Sprite s) => (long)s.Width * s.Height * 4;

    /// <summary>Queues <paramref name="sprite"/>, first waiting while the queue is full; false once closed.</summary>
    public bool Offer(Sprite sprite)
    {
        long size = SizeOf(sprite);
        lock (gate)
        {
            while (!closed && bytes > 0 && bytes + size > Limit) Monitor.Wait(gate);
            if (closed) return false;
            waiting.Enqueue(sprite);
            bytes += size;
            return true;
        }
    }

    /// <summary>Takes everything waiting (in the order it came) and lets held painters go on.</summary>
    public int TakeAll(Action<Sprite> upload)
    {
        Sprite[] taken;
        lock (gate)
        {
            if (waiting.Count == 0) return 0;
            taken = waiting.ToArray();
            waiting.Clear();
        }
        foreach (var s in taken) upload(s);
        lock (gate)
        {
            foreach (var s in taken) bytes -= SizeOf(s);
            Monitor.PulseAll(gate);
        }
        return taken.Length;
    }

    /// <summary>Drops what waits and turns every painter away from now on (the window is closing).</summary>
    public void Close()
    {
        lock (gate)
        {
            closed = true;
            waiting.Clear();
            bytes = 0;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Takes painters again (a new window in the same process).</summary>
    public void Reopen()
    {
        lock (gate) closed = false;
    }
}
