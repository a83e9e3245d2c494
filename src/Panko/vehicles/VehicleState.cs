/*
 * Writes a snapshot of the vehicles, the self-driving wagons and the hero's riding flag into a
 * JSON object the caller owns. Add finds the live components in the scene and hands each one to
 * Vehicle or Wagon, which turn its fields into one JSON entry. Nothing here changes the scene or
 * keeps state between calls, so each call reads the values of that moment.
 */
using System.Text.Json.Nodes;
using Panko.Platform;
using Panko.game;

namespace Panko.vehicles;

/// <summary>The vehicles' share of the state file: each vehicle's kind, rider, damage, frame and wheels, and whether the hero rides.</summary>
public static class VehicleState
{
    public static void Add(JsonObject o)
    {
        var all = GameObject.FindObjectsOfType<vozidlo_skript>();
        var mc = GameObject.Find(Cesty.hrdina.ragdoll_panko)?.GetComponent<hero.move_controller_script>();
        var wagons = GameObject.FindObjectsOfType<detektor_vozik_dotyk>();
        // With no vehicle, wagon or hero the object gains no keys; if just one of them exists,
        // "vehicles" is still written, perhaps as an empty array.
        if (all.Count == 0 && wagons.Count == 0 && mc == null) return;
        var list = new JsonArray();
        foreach (var v in all) list.Add(Vehicle(v));
        o["vehicles"] = list;
        if (wagons.Count > 0)
        {
            var w = new JsonArray();
            foreach (var d in wagons) w.Add(Wagon(d));
            o["wagons"] = w;
        }
        if (mc != null) o["hero_bike"] = mc.bike;
    }

    /// <summary>
    /// A wagon without a body gets a null frame and speed 0, so the null frame tells it from one
    /// standing still. The wheels count as locked only if both exist with a cap of 0, which the
    /// detector sets after 2 s without contact or on a fall.
    /// </summary>
    static JsonObject Wagon(detektor_vozik_dotyk d)
    {
        var b = d.vozik;
        return new JsonObject
        {
            ["dotyk"] = d.dotyk,
            ["trvanie_dotyku"] = Math.Round(d.trvanie_dotyku, 3),
            ["trvanie_nedotyku"] = Math.Round(d.trvanie_nedotyku, 3),
            ["frame"] = b == null ? null : new JsonObject { ["x"] = Math.Round(b.Position.X, 4), ["y"] = Math.Round(b.Position.Y, 4) },
            ["speed"] = b == null ? 0 : Math.Round(b.Velocity.Length(), 4),
            ["wheels_locked"] = d.kolo1 != null && d.kolo1.MaxAngularVelocity == 0 && d.kolo2 != null && d.kolo2.MaxAngularVelocity == 0,
        };
    }

    static JsonObject Vehicle(vozidlo_skript v)
    {
        var k = v.kostra_rb;
        var wheels = new JsonObject();
        // Tearing a wheel off destroys its hinge but leaves the wheel object, so the hinge
        // decides: a torn wheel stays listed, as false.
        foreach (var w in new[] { v.koleso01, v.koleso02 })
            if (w != null) wheels[w.Name] = w.GetComponent<HingeJoint>() is { IsDestroyed: false };
        return new JsonObject
        {
            ["kind"] = v.GameObject.Name,
            ["script"] = v.GetType().Name,
            ["obsadeny"] = v.obsadeny,
            ["bike_rozbity"] = v.bike_rozbity,
            ["zmrzaceny_pre_bike"] = v.zmrzaceny_pre_bike,
            ["frame"] = k == null ? null : new JsonObject { ["x"] = Math.Round(k.Position.X, 4), ["y"] = Math.Round(k.Position.Y, 4) },
            ["angle"] = k == null ? 0 : Math.Round(vozidlo_skript.uhol180(k.Angle), 3),
            ["speed"] = k == null ? 0 : Math.Round(k.Velocity.Length(), 4),
            ["wheels_attached"] = wheels,
        };
    }
}
