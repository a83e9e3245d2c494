/*
 * Takes a read-only snapshot of the running scene as JSON. Build searches the scene once per
 * machine type, pairs the fields that type keeps with the name, position and angle that Machine
 * adds, and collects the results under "stroje". Crush detectors go under "drtenie", a key that
 * exists only when a torso detector is found. Target, Motor and Crush turn joints and detectors
 * into values, and R rounds the floats.
 */
using System.Text.Json.Nodes;
using Panko.Platform;
using Panko.hazards;

namespace Panko;

/// <summary>The state file's report on the level's machinery: phases, joint targets and the crush detectors.</summary>
public static class MachineState
{
    /// <summary>
    /// Rounding happens after widening to double, so 0.1f is written as 0.1 and not as
    /// 0.10000000149.
    /// </summary>
    static double R(float v) => Math.Round(v, 4);

    public static JsonObject Build()
    {
        var o = new JsonObject();
        var list = new JsonArray();
        foreach (var v in GameObject.FindObjectsOfType<vytah_skript>())
            list.Add(Machine(v, "vytah", new JsonObject { ["faza"] = v.faza, ["ciel_y"] = Target(v.GetComponent<ConfigurableJoint>()) }));
        foreach (var p in GameObject.FindObjectsOfType<piest_skript>())
            list.Add(Machine(p, "piest", new JsonObject { ["faza"] = p.faza, ["cas"] = R(p.cas), ["ciel_y"] = Target(p.GetComponent<ConfigurableJoint>()) }));
        foreach (var r in GameObject.FindObjectsOfType<rotor_skript>())
            list.Add(Machine(r, "rotor", new JsonObject { ["faza"] = r.faza, ["posledny_uhol"] = R(r.posledny_uhol), ["motor"] = Motor(r.GetComponent<HingeJoint>()) }));
        foreach (var r in GameObject.FindObjectsOfType<rotor2_skript>())
            list.Add(Machine(r, "rotor2", new JsonObject { ["faza"] = r.faza, ["motor"] = Motor(r.GetComponent<HingeJoint>()) }));
        foreach (var c in GameObject.FindObjectsOfType<prenasledovac_skript>())
            list.Add(Machine(c, "prenasledovac", new JsonObject { ["aktivny"] = c.aktivny }));
        // A missing ConstantForce reads as 0 here, while a missing joint in the entries above
        // reads as null.
        foreach (var v in GameObject.FindObjectsOfType<valec_skript>())
            list.Add(Machine(v, "valec", new JsonObject { ["zastaveny"] = v.zastaveny, ["krutenie"] = R(v.GetComponent<ConstantForce>()?.Torque ?? 0) }));
        foreach (var d in GameObject.FindObjectsOfType<drtic_skript>())
            list.Add(Machine(d, "drtic", new JsonObject { ["aktivny"] = d.aktivny }));
        foreach (var b in GameObject.FindObjectsOfType<zabrana_skript>())
            list.Add(Machine(b, "zabrana", new JsonObject { ["spustena"] = b.spustena }));
        foreach (var b in GameObject.FindObjectsOfType<vystrkovanie_skript>())
            list.Add(Machine(b, "vystrkovanie", new JsonObject { ["vysunuty"] = b.vysunuty }));
        o["stroje"] = list;

        var torso = GameObject.FindObjectsOfType<dotyk_drtenie>().FirstOrDefault();
        if (torso != null)
        {
            var parts = new JsonObject();
            // Idle parts are left out. Entries are keyed by object name, so of two parts sharing a
            // name the later one replaces the earlier.
            foreach (var p in GameObject.FindObjectsOfType<dotyk_drtenie2>())
                if (p.pocet_drtiacich_cyklov > 0 || p.je_drteny) parts[p.Name] = Crush(p);
            o["drtenie"] = new JsonObject { ["torso"] = Crush(torso), ["casti"] = parts };
        }
        return o;
    }

    /// <summary>
    /// Fills the caller's object in place and returns it; a state key named like one of the shared
    /// keys would be overwritten.
    /// </summary>
    static JsonObject Machine(Component c, string kind, JsonObject state)
    {
        var p = c.Transform.Position;
        state["druh"] = kind;
        state["meno"] = c.Name;
        state["x"] = R(p.X);
        state["y"] = R(p.Y);
        state["uhol"] = R(c.Transform.Angle);
        return state;
    }

    static JsonNode Target(ConfigurableJoint cj) => cj == null ? null : R(cj.TargetPosition.Y);

    /// <summary>
    /// Null means no hinge; 0 means the motor is off or its target is 0. The value is the commanded
    /// velocity, not the measured one.
    /// </summary>
    static JsonNode Motor(HingeJoint hj) => hj == null ? null : R(hj.UseMotor ? hj.Motor.TargetVelocity : 0);

    static JsonObject Crush(drtenie_kontroly d) => new() { ["je_drteny"] = d.je_drteny, ["pocet_drtiacich_cyklov"] = d.pocet_drtiacich_cyklov };
}
