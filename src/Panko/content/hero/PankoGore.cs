using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.content.hero;

/// <summary>The hero's injury content: tension scripts, blood at the joint ends, guts, hit sounds and the sensors.</summary>
public static class PankoGore
{
    /// <summary>Where a blood object sits on its part: at the end the tear opens.</summary>
    public static Vector2 BloodAt(PankoPart p, string krv)
    {
        Vector2 own = p.Joint - p.Center;
        Vector2 of(string child) => PankoBody.Part(child).Joint - p.Center;
        string side = p.Name.StartsWith("front", StringComparison.Ordinal) ? "front_" : "back_";
        return (p.Name, krv) switch
        {
            (Cesty.hrdina.torso, Cesty.hrdina.krv_neck or Cesty.hrdina.krv01) => of(Cesty.hrdina.head),
            (Cesty.hrdina.torso, Cesty.hrdina.krv_arm or Cesty.hrdina.krv02 or Cesty.hrdina.krv03) => of(Cesty.hrdina.front_arm_upper),
            (Cesty.hrdina.torso, Cesty.hrdina.krv_leg or Cesty.hrdina.krv04) => of(Cesty.hrdina.front_leg_upper),
            (_, Cesty.hrdina.krv_arm) when p.Name.Contains("arm_upper") => of(side + "arm_lower"),
            (_, Cesty.hrdina.krv_hand) => of(side + "hand"),
            (_, Cesty.hrdina.krv_leg) when p.Name.Contains("leg_upper") => of(side + "leg_lower"),
            (_, Cesty.hrdina.krv_foot) => of(side + "foot_r"),
            _ => own,
        };
    }

    /// <summary>A blood object: the splat, and a spray that gushes out of the wound.</summary>
    public static void Blood(GameObject krv, int order)
    {
        var sr = krv.AddComponent<SpriteRenderer>();
        sr.Sprite = GoreArt.Splat;
        sr.SortingOrder = order;
        var ps = krv.AddComponent<ParticleSystem>();
        ps.Sprite = GoreArt.Drop;
        ps.StartSize = 0.08f;
        ps.EndSizeFactor = 0.6f;
        ps.StartSpeedMin = 1.5f;
        ps.StartSpeedMax = 4f;
        ps.LifetimeMin = 0.4f;
        ps.LifetimeMax = 0.9f;
        ps.SpreadAngle = 70;
        ps.SortingLayer = "udy_layer";
        ps.SortingOrder = 950;
        // drops land on the ground and lie on its grass (drawn in front of the level, they would otherwise fall
        // on through the dirt); they pass the hero's own body
        ps.CollisionMask = Physics.AllLayers & ~(1 << move_controller_script.vrstva_hrdinu);
        krv.AddComponent<krv_skript>();
    }

    /// <summary>Injury scripts of one part (every part but the torso tears).</summary>
    public static void Part(GameObject go, PankoPart p)
    {
        if (p.Name != Cesty.hrdina.torso) go.AddComponent<napatie_skript>();
        var hit = go.AddComponent<kolizia_zvuk_hit_koncatina>();
        hit.tagy.Add("poda");
        hit.rychlost_buchnutia = 1.5f;
        hit.min_cas = 0.1f;
        foreach (var z in new[] { "telo_hit01", "telo_hit02", "telo_hit03", "telo_hit04" }) hit.zvuky_string.Add(z);
    }

    /// <summary>Guts in the front thigh: a breakable piece held by a configurable joint and two more pieces.</summary>
    public static void Guts(GameObject thigh, Func<GameObject, string, Vector2, GameObject> child)
    {
        var guts = child(thigh, Cesty.hrdina.guts, new Vector2(0, 0.3f));
        var rb = thigh.GetComponent<Rigidbody>();
        GameObject piece(string name, Vector2 at, Rigidbody to)
        {
            var c = child(guts, name, at);
            c.Tag = "ud";
            c.Layer = move_controller_script.vrstva_hrdinu;
            var crb = c.AddComponent<Rigidbody>();
            crb.Mass = 0.05f;
            c.AddComponent<CircleCollider>().Radius = 0.08f;
            var sr = c.AddComponent<SpriteRenderer>();
            sr.Sprite = GoreArt.Gut;
            sr.SortingOrder = 30;
            c.AddComponent<crevo_skript>().pripojene_body = to;
            return c;
        }
        var suc = piece(Cesty.hrdina.crevo_breakable_suc, new Vector2(0, 0.05f), rb);
        var cj = suc.AddComponent<ConfigurableJoint>();
        cj.ConnectedBody = rb;
        cj.XMotion = ConfigurableJointMotion.Limited;
        cj.YMotion = ConfigurableJointMotion.Limited;
        cj.LinearLimit = 0.1f;
        var a = piece("crevo01", new Vector2(0.12f, -0.05f), rb);
        a.AddComponent<HingeJoint>().ConnectedBody = suc.GetComponent<Rigidbody>();
        var b = piece("crevo02", new Vector2(0.24f, -0.12f), rb);
        b.AddComponent<HingeJoint>().ConnectedBody = a.GetComponent<Rigidbody>();
    }

    /// <summary>The fall detector: a trigger from the torso down past the feet, moved with the torso.</summary>
    public static void FallDetector(GameObject panko, Func<GameObject, string, Vector2, GameObject> child)
    {
        var d = child(panko, "detektor_padu", Vector2.Zero);
        d.Layer = move_controller_script.vrstva_hrdinu;
        var rb = d.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Mass = 0.01f;
        rb.Constraints = presety.vzpriameny;
        var box = d.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 2.5f, 1);
        box.Center = new Vector3(0, -1.2f, 0);
        box.IsTrigger = true;
        d.AddComponent<detektor_padu_skript>();
    }

    /// <summary>The grab-bar sensor: a trigger round the front hand.</summary>
    public static void GrabSensor(GameObject hand, Func<GameObject, string, Vector2, GameObject> child)
    {
        var s = child(hand, "konzola_senzor", new Vector2(0, -0.05f));
        s.Layer = move_controller_script.vrstva_hrdinu;
        var c = s.AddComponent<CircleCollider>();
        c.Radius = 0.3f;
        c.IsTrigger = true;
        s.AddComponent<dotyk_konzola>();
    }
}
