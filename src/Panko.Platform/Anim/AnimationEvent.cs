namespace Panko.Platform;

/// <summary>The argument an animation event passes to its method.</summary>
public enum EventArgument { None, Float, Int, String }

/// <summary>
/// A call at a time of a clip: the named method runs on every component of the animated object that has
/// it, with no argument or with the one float, int or string argument given here.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string method)
    {
        Time = time;
        Method = method ?? throw new ArgumentNullException(nameof(method));
    }

    public AnimationEvent(float time, string method, float argument) : this(time, method) { Argument = EventArgument.Float; FloatArgument = argument; }
    public AnimationEvent(float time, string method, int argument) : this(time, method) { Argument = EventArgument.Int; IntArgument = argument; }
    public AnimationEvent(float time, string method, string argument) : this(time, method) { Argument = EventArgument.String; StringArgument = argument; }

    public float Time { get; }
    public string Method { get; }
    public EventArgument Argument { get; }
    public float FloatArgument { get; }
    public int IntArgument { get; }
    public string StringArgument { get; }
}
