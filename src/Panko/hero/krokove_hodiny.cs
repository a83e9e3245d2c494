using Panko.Platform;

namespace Panko.hero;

/// <summary>
/// Seconds counted by the fixed step while the owner runs, exactly as <c>x += Time.DeltaTime</c> in its
/// FixedUpdate counted them, without a call at every step: a hero's hundreds of parts each paid a FixedUpdate for
/// one addition. It catches up addition by addition when read, so the value is the same float as before.
/// The owner starts it in Start and OnEnable and stops it in OnDisable, where its FixedUpdate began and stopped.
/// </summary>
public struct krokove_hodiny
{
    float hodnota;
    long krok;     // the last fixed step already counted
    bool bezi;

    /// <summary>The seconds counted, up to and with the current step's.</summary>
    public float cas { get { dobehni(); return hodnota; } }

    /// <summary>Sets the count; the steps after the current one add to it.</summary>
    public void nastav(float v)
    {
        dobehni();
        hodnota = v;
    }

    /// <summary>Counts from now on. Inside a fixed step the FixedUpdate of this step is still ahead (a start or
    /// an enable runs before the step's FixedUpdate phase), outside it the next step's is.</summary>
    public void spusti()
    {
        if (bezi) return;
        bezi = true;
        krok = Time.InFixedStep ? Time.FixedStepCount - 1 : Time.FixedStepCount;
    }

    public void zastav()
    {
        dobehni();
        bezi = false;
    }

    void dobehni()
    {
        if (!bezi) return;
        long teraz = Time.FixedStepCount;
        // one addition a step: the float sum of n steps is not n times the step
        for (; krok < teraz; krok++) hodnota += Time.FixedDeltaTime;
    }
}
