namespace Panko.Platform;

/// <summary>Something that plays clips and can be told apart before and after an event changed what it plays.</summary>
internal interface IClipPlayer
{
    /// <summary>Changes whenever the player jumps to another state or clip.</summary>
    int PlayVersion { get; }
}

/// <summary>
/// Fires the events a playhead passes. Forward play fires events in [from, to), backward play in (to, from];
/// the end of a clip that does not loop counts as passed when the playhead reaches it. A looping clip fires
/// once per pass, every pass, however far a single update jumps.
/// </summary>
internal static class ClipEvents
{
    const int MaxPasses = 1000;

    /// <summary>Times are clip seconds, unwrapped (a looping clip's second pass starts at its length).</summary>
    internal static void Fire(GameObject target, AnimationClip clip, double from, double to, bool loop, IClipPlayer player)
    {
        if (clip == null || from == to) return;
        var events = clip.Events;
        if (events.Count == 0) return;
        double len = clip.Length;
        int version = player.PlayVersion;

        if (!loop || len <= 0)
        {
            if (to > from)
            {
                if (from >= len) return;
                bool reachesEnd = to >= len;
                for (int i = 0; i < events.Count; i++)
                {
                    double t = events[i].Time;
                    if (t < from || t > len || (t >= to && !(reachesEnd && t == len))) continue;
                    if (!Send(target, events[i], player, version)) return;
                }
            }
            else
            {
                if (from <= 0) return;
                bool reachesStart = to <= 0;
                for (int i = events.Count - 1; i >= 0; i--)
                {
                    double t = events[i].Time;
                    if (t > from || t < 0 || (t <= to && !(reachesStart && t == 0))) continue;
                    if (!Send(target, events[i], player, version)) return;
                }
            }
            return;
        }

        long k0 = (long)Math.Floor(from / len), k1 = (long)Math.Floor(to / len);
        if (to > from)
        {
            for (long k = k0; k <= k1 && k - k0 < MaxPasses; k++)
                for (int i = 0; i < events.Count; i++)
                {
                    double t = k * len + events[i].Time;
                    if (t < from || t >= to) continue;
                    if (!Send(target, events[i], player, version)) return;
                }
        }
        else
        {
            for (long k = k0; k >= k1 && k0 - k < MaxPasses; k--)
                for (int i = events.Count - 1; i >= 0; i--)
                {
                    double t = k * len + events[i].Time;
                    if (t > from || t <= to) continue;
                    if (!Send(target, events[i], player, version)) return;
                }
        }
    }

    /// <summary>False when the event made the player jump elsewhere: the rest of this pass is no longer played.</summary>
    static bool Send(GameObject target, AnimationEvent e, IClipPlayer player, int version)
    {
        EventInvoker.Send(target, e);
        return player.PlayVersion == version && !target.IsDestroyed;
    }

    /// <summary>Clip seconds to sample for an unwrapped playhead time.</summary>
    internal static float Wrap(AnimationClip clip, double time, bool loop)
    {
        double len = clip?.Length ?? 0;
        if (len <= 0) return 0;
        if (!loop) return (float)Math.Clamp(time, 0, len);
        double w = time % len;
        if (w < 0) w += len;
        return (float)w;
    }
}
