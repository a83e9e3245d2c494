using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards;

/// <summary>What the machines share: joint targets anchored to the world, and finding the hero.</summary>
public static class stroj
{
    /// <summary>Sets a slider drive's target with the joint anchored to the world. The connected body is
    /// cleared only when there is one: clearing re-seats the joint, which moves the origin its targets count from.</summary>
    public static void nastav_ciel(ConfigurableJoint cj, Vector3 ciel)
    {
        if (cj == null) return;
        if (cj.ConnectedBody != null) cj.ConnectedBody = null;
        if (cj.TargetPosition != ciel) cj.TargetPosition = ciel;
    }

    /// <summary>The top speed of a slider's drive along its rail (units/s).</summary>
    public static void nastav_rychlost_pohonu(ConfigurableJoint cj, float rychlost)
    {
        if (cj == null) return;
        var d = cj.YDrive;
        d.MaximumSpeed = rychlost;
        cj.YDrive = d;
    }

    /// <summary>Sets a hinge motor's speed (keeping its force and free spin) with the hinge anchored to the world.</summary>
    public static void nastav_motor(HingeJoint hj, float rychlost)
    {
        if (hj == null) return;
        if (hj.ConnectedBody != null) hj.ConnectedBody = null;
        var m = hj.Motor;
        m.TargetVelocity = rychlost;
        hj.Motor = m;
        hj.UseMotor = true;
    }

    /// <summary>The hero's root body object in the scene, or null (the editor has none).</summary>
    public static GameObject panko() => GameObject.Find(Cesty.hrdina.ragdoll_panko);

    public static move_controller_script mcs() => panko()?.GetComponent<move_controller_script>();

    /// <summary>The object's angle about z in 0..360.</summary>
    public static float uhol360(float uhol) => Transform.Normalize360(uhol);

    /// <summary>The object's angle about z in -180..180.</summary>
    public static float uhol180(float uhol)
    {
        float a = Transform.Normalize360(uhol);
        return a > 180 ? a - 360 : a;
    }
}
