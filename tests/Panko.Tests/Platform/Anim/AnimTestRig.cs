namespace Panko.Tests.Platform.Anim;

/// <summary>A component the clips drive and call: member curves and event receivers.</summary>
public sealed class RigScript : Component
{
    public float Lift;
    public bool Planted;
    public int Count;
    public Color Tint = Color.White;
    public float Power { get; set; }

    [NonSerialized] public int Steps;
    [NonSerialized] public float LastHit;
    [NonSerialized] public string LastWord;
    [NonSerialized] public List<string> Calls = new();
    [NonSerialized] public Action OnStep;

    public void Step() { Steps++; Calls.Add("Step"); OnStep?.Invoke(); }
    void Hit(float strength) { LastHit = strength; Calls.Add("Hit"); }
    public void Say(string word) { LastWord = word; Calls.Add(word); }
}

/// <summary>A second receiver on the same object: events reach every component that has the method.</summary>
public sealed class StepCounter : Component
{
    [NonSerialized] public int Steps;
    public void Step() => Steps++;
}

/// <summary>Builds a skeleton "skel" with bones "arm" and "arm/hand" and the script.</summary>
public static class AnimTestRig
{
    public static GameObject Skeleton(string name = "skel", bool template = false)
    {
        var root = template ? GameObject.CreateTemplate(name) : new GameObject(name);
        var arm = template ? GameObject.CreateTemplate("arm") : new GameObject("arm");
        arm.Transform.SetParent(root.Transform, false);
        var hand = template ? GameObject.CreateTemplate("hand") : new GameObject("hand");
        hand.Transform.SetParent(arm.Transform, false);
        root.AddComponent<RigScript>();
        return root;
    }

    public static float ArmAngle(GameObject skel) => skel.Transform.Find("arm").LocalAngle;
    public static float HandAngle(GameObject skel) => skel.Transform.Find("arm/hand").LocalAngle;

    /// <summary>A clip holding the arm at one angle.</summary>
    public static AnimationClip Hold(string name, float armAngle, bool loop = true, float length = 1)
        => new AnimationClip(name, length, loop).Angle("arm", AnimationCurve.Constant(armAngle));
}
