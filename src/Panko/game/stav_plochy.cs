/*
 * Builds a JSON snapshot from the static settings, the key bindings and whatever the running scene
 * holds at the moment of the call. It only reads, so it can be called repeatedly, and scene
 * objects are looked up afresh each time.
 */
using System.Text.Json.Nodes;
using Panko.Platform;
using Panko.hero;

namespace Panko.game;

/// <summary>The desktop's part of the state a scripted run reports: settings, keys, window, focus, open panels.</summary>
public static class stav_plochy
{
    public static JsonObject vytvor()
    {
        var ovl = GameObject.Find(Cesty.ovladanie.canvas_ovladanie);
        // Taken from the scene, not the setting: one active direct child of the canvas is enough,
        // and a scene without the canvas gives false.
        bool dotykove = ovl != null && ovl.Transform.Children.Any(c => c.GameObject.ActiveSelf);
        var o = new JsonObject
        {
            ["on_screen_controls"] = nastavenia_plochy.text_ovladania(),
            ["touch_controls_shown"] = dotykove,
            ["pause_when_away"] = nastavenia_plochy.pauza_bez_fokusu,
            ["frame_rate"] = nastavenia_plochy.text_snimkov(),
            ["show_fps"] = HUDFPS.zapnute,
            ["keys"] = new JsonObject(Enum.GetValues<klavesy.akcia>().Select(a =>
                KeyValuePair.Create(a.ToString(), (JsonNode)klavesy.klavesy_akcie(a)))),
            ["window"] = new JsonArray(Engine.ScreenWidth, Engine.ScreenHeight),
            ["focused"] = KeyboardFocus.Visible ? KeyboardFocus.Focused?.GameObject.Path : null,
        };
        var cam = Camera.Main;
        // "menu" and, below, "paused" are left out when the main camera lacks the component, so a
        // reader must allow for missing keys.
        if (cam?.GetComponent<_menu>() is { } m)
            o["menu"] = new JsonObject
            {
                ["levelky_ukazane"] = m.levelky_ukazane,
                ["hero_menu_ukazane"] = m.hero_menu_ukazane,
                ["options_menu_prislo"] = m.options_menu_prislo,
            };
        if (cam?.GetComponent<_game>() is { } g) o["paused"] = g.options_menu_prislo;
        return o;
    }
}
