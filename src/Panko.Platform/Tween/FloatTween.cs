namespace Panko.Platform;

/// <summary>A float tween that can be run again (<see cref="Tweens.To(object, Func{float}, Action{float}, float, float, Tween)"/>):
/// its ends are kept here, not in a closure.</summary>
sealed class FloatTween : Tween
{
    readonly Func<float> get;
    readonly Action<float> set;
    float from, to;

    internal FloatTween(object owner, Func<float> get, Action<float> set, float to, float duration)
        : base(owner, duration, null, null)
    {
        this.get = get;
        this.set = set;
        this.to = to;
    }

    internal bool Reusable(object owner, Func<float> get, Action<float> set)
        => !Listed && !IsActive && ReferenceEquals(Owner, owner) && ReferenceEquals(this.get, get) && ReferenceEquals(this.set, set);

    internal Tween Restart(float to, float duration)
    {
        this.to = to;
        return Restart(duration);
    }

    private protected override void BeginValue() => from = get();
    // the arithmetic of the closure it replaces, so a run again lands on the same floats
    private protected override void ApplyValue(float k) => set(from + (to - from) * k);
}
