using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Tweens and delayed calls, bound to an owner (an object, component, transform or any key).
/// Cancel all of an owner's with <see cref="KillOwner"/>, or one through its handle.
/// </summary>
public static class Tweens
{
    static readonly List<Tween> running = new();
    static readonly List<Tween> added = new();
    static bool updating;

    public static int ActiveCount => running.Count(t => t.IsActive) + added.Count(t => t.IsActive);

    static Tween Add(Tween t)
    {
        (updating ? added : running).Add(t);
        t.Listed = true;
        return t;
    }

    /// <summary>
    /// <see cref="DelayedCall"/> that runs the finished <paramref name="handle"/> again instead of making a new
    /// one, when it is a delayed call of the same owner out of the lists (else a new one): for a call made every
    /// few seconds for as long as a level runs. Pass a cached action; only the caller may hold the handle.
    /// </summary>
    public static Tween DelayedCall(object owner, float delay, Action action, Tween handle)
    {
        if (handle == null || !handle.Reusable(owner)) return DelayedCall(owner, delay, action);
        return Add(handle.Restart(0)).SetDelay(delay).OnComplete(action);
    }

    /// <summary>
    /// A float tween like <see cref="To(object, Func{float}, Action{float}, float, float)"/>, run again in
    /// <paramref name="handle"/> when that one is finished, out of the lists and of the same owner, getter and
    /// setter (else a new one). Pass cached delegates; only the caller may hold the handle.
    /// </summary>
    public static Tween To(object owner, Func<float> get, Action<float> set, float to, float duration, Tween handle)
    {
        if (handle is FloatTween f && f.Reusable(owner, get, set)) return Add(f.Restart(to, duration));
        return Add(new FloatTween(owner, get, set, to, duration));
    }

    /// <summary>Tweens a float from its value at start to <paramref name="to"/>.</summary>
    public static Tween To(object owner, Func<float> get, Action<float> set, float to, float duration)
    {
        float from = 0;
        return Add(new Tween(owner, duration, () => from = get(), k => set(from + (to - from) * k)));
    }

    public static Tween To(object owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration)
    {
        Vector3 from = default;
        // not Vector3.Lerp: it fuses multiply and add where the CPU can, so a tweened collider would land a
        // rounding step apart on different machines and a replay would drift
        return Add(new Tween(owner, duration, () => from = get(), k => set(StableMath.Lerp(from, to, k))));
    }

    public static Tween To(object owner, Func<Color> get, Action<Color> set, Color to, float duration)
    {
        Color from = default;
        return Add(new Tween(owner, duration, () => from = get(), k => set(LerpUnclamped(from, to, k))));
    }

    static Color LerpUnclamped(Color a, Color b, float k) =>
        new(a.R + (b.R - a.R) * k, a.G + (b.G - a.G) * k, a.B + (b.B - a.B) * k, a.A + (b.A - a.A) * k);

    /// <summary>Tweens a value from <paramref name="from"/> to <paramref name="to"/>, reporting each value.</summary>
    public static Tween Value(object owner, float from, float to, float duration, Action<float> onValue)
        => Add(new Tween(owner, duration, null, k => onValue(from + (to - from) * k)));

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds.</summary>
    public static Tween DelayedCall(object owner, float delay, Action action)
        => Add(new Tween(owner, 0, null, null)).SetDelay(delay).OnComplete(action);

    public static Tween Move(Transform t, Vector3 to, float duration)
        => To(t.GameObject, () => t.Position, v => t.Position = v, to, duration);

    public static Tween MoveX(Transform t, float x, float duration)
        => To(t.GameObject, () => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration);

    public static Tween MoveY(Transform t, float y, float duration)
        => To(t.GameObject, () => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration);

    public static Tween LocalMove(Transform t, Vector3 to, float duration)
        => To(t.GameObject, () => t.LocalPosition, v => t.LocalPosition = v, to, duration);

    public static Tween LocalMoveX(Transform t, float x, float duration)
        => To(t.GameObject, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration);

    public static Tween LocalMoveY(Transform t, float y, float duration)
        => To(t.GameObject, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration);

    public static Tween Scale(Transform t, Vector3 to, float duration)
        => To(t.GameObject, () => t.LocalScale, v => t.LocalScale = v, to, duration);

    public static Tween Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to, to, to), duration);

    /// <summary>Turns the local z angle to <paramref name="degrees"/>.</summary>
    public static Tween RotateZ(Transform t, float degrees, float duration)
        => To(t.GameObject, () => t.LocalAngle, v => t.LocalAngle = v, degrees, duration);

    /// <summary>Fades anything with a colour (sprite renderers, images, labels, canvas groups).</summary>
    public static Tween Alpha(IHasColor target, float to, float duration)
        => To(target, () => target.Color.A, a => target.Color = target.Color with { A = a }, to, duration);

    public static Tween Colour(IHasColor target, Color to, float duration)
        => To(target, () => target.Color, c => target.Color = c, to, duration);

    /// <summary>Cancels every tween and delayed call of an owner; for an object, also those of its components and transform.</summary>
    public static void KillOwner(object owner)
    {
        foreach (var list in new[] { running, added })
            foreach (var t in list)
                if (BelongsTo(t.Owner, owner)) t.Kill();
    }

    static bool BelongsTo(object tweenOwner, object owner)
    {
        if (ReferenceEquals(tweenOwner, owner)) return true;
        if (owner is GameObject go)
            return tweenOwner is Component c && c.GameObject == go
                || tweenOwner is Transform tr && tr.GameObject == go
                || tweenOwner is Component oc && ReferenceEquals(oc.GameObject, go);
        return false;
    }

    /// <summary>Cancels everything (a new scene starts clean).</summary>
    public static void KillAll()
    {
        foreach (var t in running) t.Kill();
        foreach (var t in added) t.Kill();
    }

    internal static void Update(float gameDt, float realDt)
    {
        updating = true;
        try
        {
            for (int i = 0; i < running.Count; i++)
            {
                var t = running[i];
                if (!t.IsActive) continue;
                if (t.OwnerGone) { t.Kill(); continue; }
                try { t.Advance(t.Independent ? realDt : gameDt); }
                catch (Exception e) { Log.Error($"tween of {t.Owner} failed: {e}"); t.Kill(); }
            }
        }
        finally { updating = false; }
        int w = 0;
        for (int r = 0; r < running.Count; r++)
        {
            var t = running[r];
            if (t.IsActive) running[w++] = t;
            else t.Listed = false;
        }
        running.RemoveRange(w, running.Count - w);
        running.AddRange(added);
        added.Clear();
    }

    internal static void Reset()
    {
        foreach (var t in running) t.Listed = false;
        foreach (var t in added) t.Listed = false;
        running.Clear();
        added.Clear();
        updating = false;
    }
}

/// <summary>Something with a tint colour that tweens can fade.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
