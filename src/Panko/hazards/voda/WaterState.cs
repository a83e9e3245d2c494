using System.Text.Json.Nodes;
using Panko.Platform;
using Panko.game;

namespace Panko.hazards.voda;

/// <summary>What a scripted run reports of water and air: each flood's height and whether it has started, the
/// bodies floating in each pool, and whether the hero counts as floating in a fan.</summary>
public static class WaterState
{
    public static JsonObject Build()
    {
        var zaplavy = GameObject.FindObjectsOfType<zaplava_skript>();
        var vody = GameObject.FindObjectsOfType<voda_skript>();
        var ventilatory = GameObject.FindObjectsOfType<ventilator_skript>();
        var mcs = zasah.mcs();
        if (zaplavy.Count == 0 && vody.Count == 0 && ventilatory.Count == 0 && mcs == null) return null;
        var o = new JsonObject();
        if (mcs != null) o["vo_ventilatore"] = mcs.vo_ventilatore;
        if (zaplavy.Count > 0)
            o["zaplava"] = new JsonArray(zaplavy.Select(z => (JsonNode)new JsonObject
            {
                ["vyska"] = Math.Round(z.vyska, 3),
                ["voda_spustena"] = z.voda_spustena,
            }).ToArray());
        if (vody.Count > 0)
            o["voda"] = new JsonArray(vody.Select(v => (JsonNode)new JsonObject
            {
                ["hladina"] = Math.Round(v.hladina, 3),
                ["objekty"] = v.objekty.Count,
            }).ToArray());
        if (ventilatory.Count > 0)
            o["ventilator"] = new JsonArray(ventilatory.Select(v => (JsonNode)new JsonObject { ["dotyk"] = v.dotyk }).ToArray());
        return o;
    }
}
