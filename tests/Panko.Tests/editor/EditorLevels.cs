using System.Numerics;
using Panko.editor;
using Panko.levels;

namespace Panko.Tests.editor;

/// <summary>Levels built in the editor for the tests: placed from the palette, then set as a player would set them.</summary>
public static class EditorLevels
{
    static GameObject Put(EditorFixture e, string kind, float x, float y, float sx = 0, float sy = 0)
    {
        var go = e.Place(kind);
        e.TapEmpty();
        go.Transform.Position = new Vector3(x, y, 0);
        if (sx > 0) go.Transform.LocalScale = new Vector3(sx, sy, 1);
        return go;
    }

    /// <summary>Ground, a grouped pair of crates, a plank on a hinge with a motor, a crate on a rail, stars and the goal.</summary>
    public static void Rich(EditorFixture e)
    {
        Put(e, "object_block", 10, -3, 30, 4);
        var a = Put(e, "object_crate", 3, 0.5f, 1, 1);
        var b = Put(e, "object_crate", 4, 0.5f, 1, 1);
        e.Dc.vyber(new List<GameObject> { a, b });
        e.Dc.vytvor_group();
        e.TapEmpty();
        var plank = Put(e, "object_plank", 14, 3, 4, 0.4f);
        e.Record(plank).staticc = false;
        var pin = Put(e, "joint01", 14, 3);
        var pr = e.Record(pin);
        pr.connected_body_id = e.Record(plank).id;
        pr.use_motor = true;
        pr.motor_speed = 20;
        pr.limit_angle = true;
        pr.lower_angle = -30;
        pr.upper_angle = 45;
        var crate = Put(e, "object_crate", 20, 2, 1, 1);
        e.Record(crate).staticc = false;
        var rail = Put(e, "joint02", 20, 2);
        var rr = e.Record(rail);
        rr.connected_body_id = e.Record(crate).id;
        rr.limit_range = true;
        rr.upper_range = 1.5f;
        rr.lower_range = -1.25f;
        Put(e, "object_star", 8, 2);
        Put(e, "object_star", 12, 2.5f);
        Put(e, "object_ciel", 24, 1);
        e.Sl.nastav_connected_body_pre_joint();
        historia_zmien.zaznamenaj();
    }

    /// <summary>The hero standing right on the goal: test play wins at once.</summary>
    public static void Winnable(EditorFixture e)
    {
        Put(e, "object_block", 8, -2, 20, 2);
        Put(e, "object_ciel", 6, 1.5f);
        e.Hero.Transform.Position = new Vector3(6, 1.5f, 0);
        historia_zmien.zaznamenaj();
    }
}
