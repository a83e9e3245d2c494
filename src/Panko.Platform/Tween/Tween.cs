namespace Panko.Platform;

/// <summary>
/// A running tween or delayed call. Values are captured when the delay ends, so a tween starts from
/// whatever the value is at that moment. Runs on game time unless <see cref="SetIndependent"/>.
/// </summary>
public class Tween
{
    internal readonly object Owner;
    float duration;
    readonly Action begin;
    readonly Action<float> apply;
    float delay, elapsed;
    bool begun;
    Ease ease = Ease.OutQuad;
    Action onUpdate, onComplete;
    /// <summary>In the running or added list; a tween out of both can be run again without a new one.</summary>
    internal bool Listed;

    internal Tween(object owner, float duration, Action begin, Action<float> apply)
    {
        Owner = owner;
        this.duration = MathF.Max(0, duration);
        this.begin = begin;
        this.apply = apply;
    }

    /// <summary>Whether this can be run again as a delayed call of <paramref name="owner"/>: finished and out of
    /// the lists.</summary>
    internal bool Reusable(object owner)
        => !Listed && !IsActive && ReferenceEquals(Owner, owner) && begin == null && apply == null && GetType() == typeof(Tween);

    /// <summary>Back to the state of a new one.</summary>
    internal Tween Restart(float duration)
    {
        this.duration = MathF.Max(0, duration);
        delay = elapsed = 0;
        begun = false;
        ease = Ease.OutQuad;
        onUpdate = onComplete = null;
        IsActive = true;
        IsComplete = false;
        Independent = false;
        return this;
    }

    private protected virtual void BeginValue() => begin?.Invoke();
    private protected virtual void ApplyValue(float k) => apply?.Invoke(k);

    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool Independent { get; private set; }
    public float Duration => duration;

    public Tween SetDelay(float seconds) { delay = MathF.Max(0, seconds); return this; }
    public Tween SetEase(Ease e) { ease = e; return this; }
    public Tween OnUpdate(Action a) { onUpdate += a; return this; }
    public Tween OnComplete(Action a) { onComplete += a; return this; }
    /// <summary>Runs on real time, through pauses.</summary>
    public Tween SetIndependent(bool independent = true) { Independent = independent; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end and calls completion first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Finish();
        IsActive = false;
    }

    internal bool OwnerGone => Owner switch
    {
        GameObject go => go.IsDestroyed,
        Component c => c.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        _ => false,
    };

    /// <summary>Advances; false once finished or killed.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return false;
        if (delay > 0)
        {
            delay -= dt;
            if (delay > 0) return true;
            dt = -delay;
            delay = 0;
        }
        if (!begun) Begin();
        elapsed += dt;
        if (elapsed >= duration) { Finish(); IsActive = false; return false; }
        ApplyValue(Easing.Apply(ease, elapsed / duration));
        onUpdate?.Invoke();
        return IsActive;
    }

    void Finish()
    {
        if (IsComplete) return;
        if (!begun) Begin();
        IsComplete = true;
        ApplyValue(1f);
        onUpdate?.Invoke();
        onComplete?.Invoke();
    }

    void Begin()
    {
        begun = true;
        BeginValue();
    }
}
