/*
 * Gathers a snapshot of the running game into one JSON tree. Build starts with the static menu and
 * game fields, then adds the camera and the hero if the scene has them, and then lets the vehicle,
 * hazard, water, explosive, machine, editor and desktop code contribute their sections. Json turns
 * that tree into text. Nothing is cached, so the result describes the moment of the call, and the
 * scene must still be loaded for its objects to appear.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Panko.Platform;
using Panko.game;

namespace Panko;

/// <summary>The game state a scripted run reports on exit (--state).</summary>
public static class StateDump
{
    public static JsonObject Build()
    {
        // The numbers are rounded for reading, while physics_hash covers exact bits, so two dumps
        // can show equal positions and still differ in the hash. With no active scene the "scene"
        // key stays, holding null. Take cuts both per-level arrays to the first pocet_levelov
        // entries.
        var o = new JsonObject
        {
            ["scene"] = SceneManager.ActiveScene?.Name,
            ["time_scale"] = Time.TimeScale,
            ["game_time"] = Math.Round(Time.Now, 3),
            ["listener_volume"] = AudioListener.Volume,
            ["physics_hash"] = StateHash.Compute(),
            ["_menu"] = new JsonObject
            {
                ["levelka"] = _menu.levelka,
                ["hrana_levelka"] = _menu.hrana_levelka,
                ["typ"] = _menu.typ,
                ["score"] = _menu.score,
                ["stars"] = _menu.stars,
                ["pocet_failed"] = _menu.pocet_failed,
                ["scena_po_medziscene"] = _menu.scena_po_medziscene,
                ["hra_ulozena"] = _menu.hra_ulozena,
                ["ukaz_hned_levelky"] = _menu.ukaz_hned_levelky,
                ["typ_ovladania"] = hero._ovladanie.typ_ovladania,
                ["pole_hviezdy"] = new JsonArray(_menu.pole_hviezdy.Take(_menu.pocet_levelov).Select(v => (JsonNode)v).ToArray()),
                ["pole_score"] = new JsonArray(_menu.pole_score.Take(_menu.pocet_levelov).Select(v => (JsonNode)v).ToArray()),
            },
            ["_game"] = new JsonObject
            {
                ["well_done_vybehlo"] = _game.well_done_vybehlo,
                ["failed_vybehlo"] = _game.failed_vybehlo,
                ["cas_hry"] = _game.cas_hry,
            },
        };
        var cam = Camera.Main;
        if (cam != null)
        {
            var p = cam.Transform.Position;
            o["camera"] = new JsonObject
            {
                ["x"] = Math.Round(p.X, 4),
                ["y"] = Math.Round(p.Y, 4),
                ["orthographic_size"] = Math.Round(cam.OrthographicSize, 4),
            };
        }
        // Both lookups may come back null, as in a scene without the hero; the "hero" key is then
        // left out rather than written as null.
        var hrdina = GameObject.Find(Cesty.hrdina.ragdoll_panko)?.GetComponent<hero.move_controller_script>();
        if (hrdina != null) o["hero"] = Hero(hrdina);
        // Add writes its own keys into the root object, whereas the Build calls below return a
        // section, skipped when null.
        vehicles.VehicleState.Add(o);
        if (hazards.HazardState.Build() is { } pasce) o["hazards"] = pasce;
        if (hazards.ProjectileState.Build() is { } strely) o["projectiles"] = strely;
        if (hazards.voda.WaterState.Build() is { } voda) o["water"] = voda;
        if (hazards.vybuchy.VybuchState.Build() is { } vybuchy) o["explosives"] = vybuchy;
        o["machines"] = MachineState.Build();
        Panko.editor.EditorState.Add(o);
        o["desktop"] = stav_plochy.vytvor();
        return o;
    }

    /// <summary>
    /// Drops Z and keeps four decimals, so 1.23456 is written as 1.2346.
    /// </summary>
    static JsonObject Point(System.Numerics.Vector3 p) => new() { ["x"] = Math.Round(p.X, 4), ["y"] = Math.Round(p.Y, 4) };

    /// <summary>
    /// Mixes static controller fields, shared by the whole class, with the health and death values
    /// of this one instance.
    /// </summary>
    static JsonObject Hero(hero.move_controller_script m)
    {
        var h = new JsonObject
        {
            ["root"] = Point(m.Transform.Position),
            ["facing_right"] = hero.move_controller_script.facing_right,
            ["cupenie"] = hero.move_controller_script.cupenie,
            ["padanie"] = hero.move_controller_script.padanie,
            ["spadnuty"] = hero.move_controller_script.spadnuty,
            ["vysenie"] = hero.move_controller_script.vysenie,
            ["mrtvy"] = m.mrtvy,
            ["torso_zivot"] = m.torso_zivot,
        };
        var head = m.Transform.Find(Cesty.hrdina.head);
        if (head != null) h["head"] = Point(head.Position);
        var parts = new JsonObject();
        var container = m.Transform.Parent?.GameObject ?? m.GameObject; // torn parts move under "panko/udy"
        foreach (var n in container.GetComponentsInChildren<hero.napatie_skript>(true))
            parts[n.Name] = new JsonObject { ["zivot"] = n.zivot, ["mimo_tela"] = n.mimo_tela };
        // Parts are keyed by object name, so of two with the same name only the later one remains.
        h["parts"] = parts;
        return h;
    }

    /// <summary>
    /// A NaN or infinite number anywhere in the tree makes the serialiser throw, since JSON has no
    /// such numbers.
    /// </summary>
    public static string Json() => Build().ToJsonString(new JsonSerializerOptions { WriteIndented = true });
}
