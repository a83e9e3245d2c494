using Panko.game;
using System.Numerics;
using Panko.Platform;
using Panko.camera;
using Panko.content.scenes;

namespace Panko.levels;

/// <summary>A level scene made from a level document: the level shell, the borders, zones and background, then the records.</summary>
public static class LevelScene
{
    /// <summary>Builds <paramref name="doc"/> into the scene being made; <paramref name="spawn"/> moves the hero's start.</summary>
    public static void Build(LevelDocument doc, Vector2? spawn = null)
    {
        var game = LevelShell.Build(doc.CameraSize, new Vector3(doc.CameraOffset, 0), doc.FacingOffset);
        // found through the camera: while a scene is made the one it replaces may still be running
        pozadie_skript.ukaz(game.Transform.Find(Cesty.level.canvas_pozadie)?.GameObject, doc.Background);
        Marker(Cesty.level.border_left, new Vector2(doc.BorderLeft, 0));
        Marker(Cesty.level.border_right, new Vector2(doc.BorderRight, 0));
        var hero = doc.Hero;
        var start = spawn ?? new Vector2(hero.position_x, hero.position_y);
        // spawned debris lives under "bordel"; until the hero exists the camera frames the start from here
        Marker(Cesty.level.bordel, start + new Vector2(2, 0.1f));
        foreach (var z in doc.ZoomZones) ZoomZone(z);
        foreach (var z in doc.OffsetZones) OffsetZone(z);
        var records = doc.Items.Select(r => r.kopia()).ToArray();
        if (spawn is { } s) { var h = records.First(r => r.name.Contains("hero", StringComparison.Ordinal)); h.position_x = s.X; h.position_y = s.Y; }
        LevelBuilder.Build(new GameObject(Cesty.level.editacia), records, LevelBuilder.Mode.Campaign, doc.Settings);
    }

    static GameObject Marker(string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        return go;
    }

    static GameObject Zone(string name, Vector2 center, Vector2 size)
    {
        var go = Marker(name, center);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1);
        box.IsTrigger = true;
        return go;
    }

    static void ZoomZone(LevelDocument.ZoomZone z)
    {
        // the zone looks for the point beside it
        var holder = Marker("zoomovac", z.Center);
        var zone = Zone("zona", z.Center, z.Size);
        zone.Transform.SetParent(holder.Transform, true);
        zone.AddComponent<zoomovac_skript>();
        var point = Marker("zoom_bod", z.Point);
        point.Transform.SetParent(holder.Transform, true);
    }

    static void OffsetZone(LevelDocument.OffsetZone z)
    {
        var go = Zone("zoomovac_offsetu", z.Center, z.Size);
        var s = go.AddComponent<zoomovac_offsetu_skript>();
        s.new_zoom = z.Zoom;
        s.new_offset = new Vector3(z.Offset, 0);
    }
}
