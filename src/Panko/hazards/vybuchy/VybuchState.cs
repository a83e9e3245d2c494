using System.Text.Json.Nodes;
using Panko.Platform;

namespace Panko.hazards.vybuchy;

/// <summary>What a scripted run reports of explosives and breakables: each barrel's heat, each mine's age and
/// whether it is armed, the panes and bottles still whole, and the explosions and breaks still playing out.</summary>
public static class VybuchState
{
    static JsonObject Pose(Component c) => new()
    {
        ["x"] = Math.Round(c.Transform.Position.X, 4),
        ["y"] = Math.Round(c.Transform.Position.Y, 4),
    };

    /// <summary>Null when the scene holds none of them.</summary>
    public static JsonObject Build()
    {
        var o = new JsonObject();
        var barrels = GameObject.FindObjectsOfType<barrel_skript>();
        if (barrels.Count > 0)
            o["barrels"] = new JsonArray(barrels.Select(b => (JsonNode)new JsonObject
            {
                ["at"] = Pose(b),
                ["heating"] = b.zahrievanie_zapnute,
                ["heat"] = Math.Round(b.teplo / barrel_skript.cas_do_vybuchu, 3),
            }).ToArray());
        var mines = GameObject.FindObjectsOfType<kolizia_mina>();
        if (mines.Count > 0)
            o["mines"] = new JsonArray(mines.Select(m => (JsonNode)new JsonObject
            {
                ["at"] = Pose(m),
                ["cas"] = Math.Round(m.cas, 3),
                ["armed"] = m.cas >= kolizia_mina.cas_odistenia,
            }).ToArray());
        var panes = GameObject.FindObjectsOfType<kolizia_sklo>();
        if (panes.Count > 0) o["glass_whole"] = panes.Count;
        var bottles = GameObject.FindObjectsOfType<kolizia_flasa>();
        if (bottles.Count > 0) o["bottles_whole"] = bottles.Count;
        var sprays = GameObject.FindObjectsOfType<crepiny_skript>();
        if (sprays.Count > 0) o["pieces_flying"] = sprays.Sum(s => s.kusy.Count(k => k != null && !k.IsDestroyed));
        return o.Count > 0 ? o : null;
    }
}
