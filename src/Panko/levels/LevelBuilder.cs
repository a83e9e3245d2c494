using Panko.game;
using System.Numerics;
using Panko.Platform;
using Panko.camera;
using Panko.editor;
using Panko.hero;

namespace Panko.levels;

/// <summary>
/// Turns level records into a playable level on the stage "editacia": each record's kind copied from the
/// catalogue and placed, its physical settings applied, groups welded, hinge and slider joints made with their
/// limits and motors, and the editing components taken off. In a campaign level the hero's record becomes the
/// spawn marker "panko_vzor" (the level controller makes the hero there); in test play the hero is made at once.
/// </summary>
public static class LevelBuilder
{
    public enum Mode { Campaign, TestPlay }

    public const float motor_hinge_rychlost = 3f;       // target velocity per panel unit of motor_speed, deg/s
    public const float motor_hinge_sila = 10000f;       // motor force per panel unit of motor_torque
    public const float motor_slider_sila = 10f;         // force per panel unit of motor_force (times mass / 10 + 1)
    public const float motor_slider_rychlost = 0.2f;    // speed cap per panel unit of motor2_speed
    public const float limit_slider = 0.25f;            // travel each way per unit of |upper| + |lower|
    public const float znacky_slider = 0.8f;            // the travel-end markers stand at range times this
    public const float oneskorenie_slider = 0.2f;       // s before a limited slider takes its final anchors

    /// <summary>
    /// Builds every record onto <paramref name="stage"/>; <paramref name="settings"/> (same index, may be null) are
    /// applied after placing. A record of a kind the catalogue does not hold stops the placing there (what is
    /// placed stays and is made playable) and the result is false.
    /// </summary>
    public static bool Build(GameObject stage, IReadOnlyList<vars> records, Mode mode, IReadOnlyList<Dictionary<string, object>> settings = null)
    {
        bool whole = true;
        for (int i = 0; i < records.Count; i++)
        {
            if (records[i]?.name is not { } kind || (!kind.Contains("hero", StringComparison.Ordinal) && !Catalogue.Contains(kind)))
            {
                Log.Error($"level: record {i + 1} is of no known kind ('{records[i]?.name}'); the level is built up to it");
                whole = false;
                break;
            }
            var go = Place(records[i], stage, mode);
            if (go != null && settings != null && i < settings.Count && settings[i] != null) ApplySettings(go, settings[i]);
        }
        nastav_vlastnosti_objektu(stage);
        nastav_groups_pri_vytvoreni_level(stage, weld: true);
        nastav_connected_body_pre_joint(stage);
        if (mode == Mode.TestPlay) Camera.Main?.GetComponent<Panko.game.set_cursor>()?.ruka_vypni();
        vymaz_mys_detektor(stage);
        return whole;
    }

    static GameObject Place(vars r, GameObject stage, Mode mode)
    {
        if (r.name.Contains("hero", StringComparison.Ordinal)) return PlaceHero(r, mode);
        var go = GameObject.Instantiate(Catalogue.Template(r.name), stage.Transform);
        go.Name = r.name;
        if (mode == Mode.TestPlay) nastav_pozadie(r.background);
        Catalogue.Get(r.name).OnPlay?.Invoke(go);
        var props = go.GetComponent<vlastnosti_obj>();
        if (props != null) props.vars = r;
        r.position_z = 0;
        Pose(go.Transform, r);
        if (props != null && props.ukaz_color && Tinted(go) is { } sprite) sprite.Color = new Color(r.color_r, r.color_g, r.color_b, r.color_a);
        if (r.text != "text")
        {
            if (go.Transform.Find(Panko.content.palette.SignKind.Label)?.GameObject.GetComponent<TextRenderer>() is { } label) label.Text = r.text;
            if (go.GetComponent<SpriteRenderer>() is { } own) own.Enabled = false;
            if (go.GetComponent<Collider>() is { } col) col.Enabled = false;
        }
        return go;
    }

    static GameObject PlaceHero(vars r, Mode mode)
    {
        var at = new Vector3(r.position_x, r.position_y, 0);
        if (mode == Mode.Campaign)
        {
            var marker = new GameObject(Cesty.level.panko_vzor);
            marker.Transform.Position = at;
            return marker;
        }
        var panko = GameObject.Instantiate(Resources.Load(Cesty.hrdina.panko), at);
        panko.Name = Cesty.hrdina.panko;
        panko.AddComponent<vlastnosti_obj>().vars = r;
        var awe = Camera.Main?.GetComponent<Awesome2DCamera>();
        if (awe != null)
        {
            awe.target = panko.Transform.Find(Cesty.hrdina.ragdoll_panko_head)?.GameObject;
            awe.Start2();
        }
        return panko;
    }

    /// <summary>World position, local scale and rotation from the record.</summary>
    public static void Pose(Transform t, vars r)
    {
        t.Position = new Vector3(r.position_x, r.position_y, r.position_z);
        t.LocalScale = new Vector3(r.scale_x, r.scale_y, r.scale_z);
        t.EulerAngles = new Vector3(r.rotation_x, r.rotation_y, r.rotation_z);
    }

    /// <summary>The sprite a record's colour tints: the object's own, or its "look".</summary>
    public static SpriteRenderer Tinted(GameObject go) =>
        go.GetComponent<SpriteRenderer>() ?? go.Transform.Find("look")?.GameObject.GetComponent<SpriteRenderer>();

    static void ApplySettings(GameObject go, Dictionary<string, object> settings)
    {
        foreach (var (key, value) in settings)
        {
            int dot = key.LastIndexOf('.');
            var type = LevelValidation.Component(go.Name, key[..dot]);
            var c = type == null ? null : go.GetComponentsInChildren<Component>(true).FirstOrDefault(x => x.GetType() == type);
            if (c == null || !ComponentSettings.TrySet(c, key[(dot + 1)..], value, out var e))
                Log.Error($"level: {go.Name}: setting '{key}' not applied");
        }
    }

    /// <summary>Shows background picture n (1..3) of "Canvas_pozadie"; any other value shows none.</summary>
    public static void nastav_pozadie(int n) => pozadie_skript.ukaz(GameObject.Find(Cesty.level.canvas_pozadie), n);

    /// <summary>The level's objects: everything under the stage that carries its record.</summary>
    static List<vlastnosti_obj> Objects(GameObject stage) => stage.GetComponentsInChildren<vlastnosti_obj>(true);

    /// <summary>Collide, static, density and soft, for the controls each object offers.</summary>
    public static void nastav_vlastnosti_objektu(GameObject stage)
    {
        foreach (var p in Objects(stage))
        {
            var r = p.vars;
            var go = p.GameObject;
            if (p.ukaz_collide && go.GetComponent<Collider>() is { } col) col.IsTrigger = !r.collide;
            var rb = go.GetComponent<Rigidbody>();
            // a kind that offers no static control (a machine, a bar) keeps the body its template gives it
            if (rb != null && p.ukaz_static) rb.IsKinematic = r.staticc;
            if (p.ukaz_density && rb != null) rb.Mass = r.density;
            if (p.ukaz_soft && r.soft && go.GetComponent<dobrak_skript>() == null) go.AddComponent<dobrak_skript>();
        }
    }

    /// <summary>Gives every grouped object its membership and, in play, welds each pair of its bodies together once.</summary>
    public static void nastav_groups_pri_vytvoreni_level(GameObject stage, bool weld)
    {
        var objects = Objects(stage);
        foreach (var p in objects)
        {
            if (p.vars.group_number == 0) continue;
            var g = p.GameObject.GetComponent<group_skript>() ?? p.GameObject.AddComponent<group_skript>();
            g.poradove_cislo = p.vars.group_number;
            g.objekty = objects.Where(o => o.vars.group_number == p.vars.group_number).Select(o => o.GameObject).ToList();
        }
        if (!weld) return;
        // one weld per pair: a second weld the other way only fights the first in the solver
        for (int i = 0; i < objects.Count; i++)
            for (int j = i + 1; j < objects.Count; j++)
            {
                var (a, b) = (objects[i], objects[j]);
                if (a.vars.group_number == 0 || a.vars.group_number != b.vars.group_number) continue;
                if (a.GameObject.Name.Contains("joint0", StringComparison.Ordinal) || b.GameObject.Name.Contains("joint0", StringComparison.Ordinal)) continue;
                var ra = a.GetComponent<Rigidbody>();
                if (ra == null || b.GetComponent<Rigidbody>() == null) continue;
                b.GameObject.AddComponent<FixedJoint>().ConnectedBody = ra;
            }
    }

    /// <summary>Hinge and slider joints from their markers.</summary>
    public static void nastav_connected_body_pre_joint(GameObject stage)
    {
        var objects = Objects(stage);
        foreach (var marker in objects)
        {
            var r = marker.vars;
            if (!r.name.Contains("joint", StringComparison.Ordinal)) continue;
            foreach (var target in objects)
            {
                if (target.vars.id != r.connected_body_id || target == marker) continue;
                var b = target.GameObject;
                if (b.Transform.Parent?.GameObject.GetComponent<Rigidbody>() is { } parentBody) b = parentBody.GameObject;
                var rb = b.GetComponent<Rigidbody>();
                marker.connected_body = rb;
                if (rb == null) continue;
                if (r.name.Contains("joint01", StringComparison.Ordinal)) Hinge(marker, rb);
                else if (r.name.Contains("joint02", StringComparison.Ordinal)) Slider(marker, rb);
            }
            if (r.name.Contains("joint0", StringComparison.Ordinal) && marker.GetComponent<Collider>() is { } own) own.Enabled = false;
        }
        foreach (var marker in objects)
            if (marker.vars.name.Contains("joint", StringComparison.Ordinal) && marker.vars.connected_body_id == 0) marker.GameObject.SetActive(false);
    }

    static void Hinge(vlastnosti_obj marker, Rigidbody b)
    {
        var r = marker.vars;
        var hj = b.GameObject.AddComponent<HingeJoint>();
        hj.Axis = Vector3.UnitZ;
        hj.Anchor = b.Transform.InverseTransformPoint(marker.Transform.Position);
        if (r.limit_angle)
        {
            hj.Limits = new JointLimits(r.lower_angle, r.upper_angle);
            hj.UseLimits = true;
        }
        if (r.use_motor)
        {
            hj.Motor = new JointMotor(r.motor_speed * motor_hinge_rychlost, r.motor_torque * motor_hinge_sila, false);
            hj.UseMotor = true;
            if (r.timer != 0) b.GameObject.AddComponent<timer_radial_skript>().perioda = r.timer;
        }
    }

    static void Slider(vlastnosti_obj marker, Rigidbody b)
    {
        var r = marker.vars;
        var go = marker.GameObject;
        var cj = go.AddComponent<ConfigurableJoint>();
        cj.Anchor = b.Transform.InverseTransformPoint(go.Transform.Position);
        cj.ConnectedBody = b;
        cj.XMotion = ConfigurableJointMotion.Locked;
        cj.ZMotion = ConfigurableJointMotion.Locked;
        cj.YMotion = r.limit_range ? ConfigurableJointMotion.Limited : ConfigurableJointMotion.Free;
        cj.AngularZMotion = ConfigurableJointMotion.Locked;
        float limit = (MathF.Abs(r.upper_range) + MathF.Abs(r.lower_range)) * limit_slider;
        if (r.limit_range)
        {
            float s = go.Transform.LossyScale.X;
            var lower = go.Transform.Find(Panko.content.palette.JointKinds.LimitLower);
            var upper = go.Transform.Find(Panko.content.palette.JointKinds.LimitUpper);
            if (lower != null) lower.LocalPosition = new Vector3(-0.7f, r.lower_range * s * znacky_slider, 0);
            if (upper != null) upper.LocalPosition = new Vector3(-0.7f, r.upper_range * s * znacky_slider, 0);
            go.AddComponent<limit_slider_skript>().limit = limit;
        }
        if (r.use2_motor)
        {
            cj.TargetPosition = new Vector3(0, limit, 0);
            float z = Transform.Normalize360(go.Transform.Angle);
            float a = (z - 90) * MathF.PI / 180;
            float magnitude = r.motor_force * motor_slider_sila * (b.Mass / 10 + 1);
            var f = b.GameObject.GetComponent<ConstantForce>() ?? b.GameObject.AddComponent<ConstantForce>();
            f.Force = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * magnitude;
            var cap = b.GameObject.GetComponent<max_linear_velocity>() ?? b.GameObject.AddComponent<max_linear_velocity>();
            cap.max = r.motor2_speed * motor_slider_rychlost;
            if (r.timer != 0) b.GameObject.AddComponent<timer_linear_skript>().perioda = r.timer;
        }
    }

    /// <summary>Takes the editing components off: the properties, and a marker's connection line and pictures.</summary>
    public static void vymaz_mys_detektor(GameObject stage)
    {
        foreach (var p in Objects(stage))
        {
            var go = p.GameObject;
            if (go.GetComponent<LineRenderer>() is { } line)
            {
                GameObject.Destroy(line);
                // its picture and a rail's travel-end marks are the editor's, not the level's
                foreach (var sr in go.GetComponentsInChildren<SpriteRenderer>(true)) GameObject.Destroy(sr);
            }
            GameObject.Destroy(p);
        }
    }
}
