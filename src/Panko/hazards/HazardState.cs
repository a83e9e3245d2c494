/*
 * Takes a read-only snapshot of the hazards found in the scene and returns it as one JSON object.
 * Build searches for one component type after another and adds an array under that type's key only
 * when at least one was found, so a reader must expect keys to be absent. Each entry starts with
 * its position from Pose, followed by the values particular to that hazard.
 */
using System.Text.Json.Nodes;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>The hazards' state for the state file: each bear trap's phase and what it rides on, the saws' engine
/// and cutting, the spikes' pins, the life takers' motion, the pipes' count and the fast objects' passing through.</summary>
public static class HazardState
{
    /// <summary>
    /// Makes a new object on each call, which is needed because a JsonNode can have only one
    /// parent. Coordinates are rounded to four decimals, so 1.23456 is written as 1.2346.
    /// </summary>
    static JsonObject Pose(Component c) => new()
    {
        ["x"] = Math.Round(c.Transform.Position.X, 4),
        ["y"] = Math.Round(c.Transform.Position.Y, 4),
    };

    /// <summary>Null when the scene holds no hazard.</summary>
    public static JsonObject Build()
    {
        var o = new JsonObject();
        var traps = GameObject.FindObjectsOfType<pasca_stav>();
        if (traps.Count > 0)
            o["traps"] = new JsonArray(traps.Select(t => (JsonNode)new JsonObject
            {
                // A trap without a parent or a caught limb keeps those keys, with null as their
                // value.
                ["at"] = Pose(t),
                ["phase"] = t.zavreta ? "shut" : "open",
                ["parent"] = t.Transform.Parent?.GameObject.Name,
                ["limb"] = t.koncatina?.Name,
            }).ToArray());
        var saws = GameObject.FindObjectsOfType<rezanie_pilou>();
        if (saws.Count > 0)
            o["saws"] = new JsonArray(saws.Select(s => (JsonNode)new JsonObject
            {
                // The search also returns types derived from rezanie_pilou, so kind gives the
                // actual type, and guillotine can be true only for a motorovka_skript. The motor
                // sound is asked whether it plays only after it is known to exist.
                ["at"] = Pose(s),
                ["kind"] = s.GetType().Name,
                ["guillotine"] = s is motorovka_skript { gilotina: true },
                ["engine_running"] = s.ps != null && s.ps.existuje(rezanie_pilou.motor) && s.ps.is_playing(rezanie_pilou.motor),
                ["cutting"] = s.zvuk_spusteny,
                ["cuts"] = s.pocet_rezov,
            }).ToArray());
        var spikes = GameObject.FindObjectsOfType<kolizia_spikes>();
        if (spikes.Count > 0)
            o["spikes"] = new JsonArray(spikes.Select(s => (JsonNode)new JsonObject
            {
                // Joints that are null or destroyed are skipped, so only pins that still hold are
                // listed, by the name of the joint's object.
                ["at"] = Pose(s),
                ["pinned"] = new JsonArray(s.jointy.Where(j => j != null && !j.IsDestroyed).Select(j => (JsonNode)j.GameObject.Name).ToArray()),
                ["cas"] = Math.Round(s.cas, 3),
            }).ToArray());
        var pipes = GameObject.FindObjectsOfType<kolizia_potrubie>();
        if (pipes.Count > 0)
            o["pipes"] = new JsonArray(pipes.Select(p => (JsonNode)new JsonObject
            {
                ["at"] = Pose(p),
                ["casovac"] = Math.Round(p.casovac, 3),
                ["passable"] = p.priechodne,
            }).ToArray());
        var takers = GameObject.FindObjectsOfType<kolizia_ubytok_zivota>();
        if (takers.Count > 0)
            o["life_takers"] = new JsonArray(takers.Select(t => (JsonNode)new JsonObject
            {
                ["at"] = Pose(t),
                ["moving"] = t.v_pohybe,
                ["ubytok_zivota"] = t.ubytok_zivota,
            }).ToArray());
        var fast = GameObject.FindObjectsOfType<kolizia_objekt>();
        if (fast.Count > 0)
            o["fast_objects"] = new JsonArray(fast.Select(f => (JsonNode)new JsonObject
            {
                ["at"] = Pose(f),
                ["ignoruje"] = f.ignoruje,
                ["casik"] = Math.Round(f.casik, 3),
            }).ToArray());
        // An empty result becomes null, so callers have to check before using it.
        return o.Count > 0 ? o : null;
    }
}
