/*
 * Reads the scene as it stands and returns it as one JSON object, changing nothing in it. Build
 * searches by component type, one kind after another, and reads the public fields the scripts keep
 * up themselves, with Pose giving the place of launchers, rockets and throwers. A section is
 * written only when it has an entry, so a reader must expect missing keys.
 */
using System.Text.Json.Nodes;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>The launchers' and projectiles' state for the state file: the shots each launcher has fired, each
/// rocket's phase, the thrown objects, and what is stuck in which part of the hero or in which stopper.</summary>
public static class ProjectileState
{
    static JsonObject Pose(Component c) => new()
    {
        ["x"] = Math.Round(c.Transform.Position.X, 4),
        ["y"] = Math.Round(c.Transform.Position.Y, 4),
    };

    /// <summary>Null when the scene holds nothing that fires or flies.</summary>
    public static JsonObject Build()
    {
        var o = new JsonObject();
        var launchers = new JsonArray();
        foreach (var d in GameObject.FindObjectsOfType<delo_skript>())
            launchers.Add(new JsonObject { ["at"] = Pose(d), ["kind"] = nameof(delo_skript), ["shots_fired"] = d.vystrely, ["ready"] = d.ready });
        // A shot moves one from pocet_vystrelov to vystrely: 9999 and 0 become 9997 and 2 after
        // two darts.
        foreach (var f in GameObject.FindObjectsOfType<flusatko_skript>())
            launchers.Add(new JsonObject { ["at"] = Pose(f), ["kind"] = nameof(flusatko_skript), ["shots_fired"] = f.vystrely, ["ready"] = f.ready, ["pocet_vystrelov"] = f.pocet_vystrelov });
        foreach (var m in GameObject.FindObjectsOfType<minigun_skript>())
            launchers.Add(new JsonObject { ["at"] = Pose(m), ["kind"] = nameof(minigun_skript), ["shots_fired"] = m.vystrely, ["firing"] = m.striela, ["pocet_dotykov"] = m.pocet_dotykov });
        if (launchers.Count > 0) o["launchers"] = launchers;
        var rockets = GameObject.FindObjectsOfType<raketa_skript>();
        if (rockets.Count > 0)
            o["rockets"] = new JsonArray(rockets.Select(r => (JsonNode)new JsonObject { ["at"] = Pose(r), ["phase"] = r.faza }).ToArray());
        var throwers = GameObject.FindObjectsOfType<vrhac_skript>();
        // Thrown without released means the object is still held, the span in which sekera_skript
        // shakes its axe.
        if (throwers.Count > 0)
            o["throwers"] = new JsonArray(throwers.Select(v => (JsonNode)new JsonObject { ["at"] = Pose(v), ["thrown"] = v.predmet_vrhnuty, ["released"] = v.pusteny }).ToArray());
        var stuck = new JsonObject();
        foreach (var d in GameObject.FindObjectsOfType<strela_zapichnuta>())
        {
            var kde = d.Transform.Parent?.GameObject;
            // A dart hangs under a holder inside the part it hit, so the part is one step further
            // up; a bullet is a direct child of it.
            if (kde != null && kde.Name == sip_skript.drziak) kde = kde.Transform.Parent?.GameObject;
            if (kde == null) continue;
            // Counts go by name, so objects sharing a name share one total: a missing key reads as
            // 0 and becomes 1, the next hit makes it 2.
            stuck[kde.Name] = (stuck[kde.Name]?.GetValue<int>() ?? 0) + 1;
        }
        if (stuck.Count > 0) o["stuck"] = stuck;
        return o.Count > 0 ? o : null;
    }
}
