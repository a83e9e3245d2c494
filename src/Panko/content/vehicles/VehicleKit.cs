using System.Numerics;
using Panko.Platform;
using Panko.content.palette;
using Panko.content.sounds;
using Panko.game;
using Panko.vehicles;
using V = Panko.game.Cesty.vozidlo;
using P = Panko.game.Cesty.hrdina;

namespace Panko.content.vehicles;

/// <summary>Pieces every vehicle's template is made of: bodies on the vehicles' layer, wheels on hinges,
/// grips, pose markers, the arrow, the touch zone and the running sound.</summary>
internal static class VehicleKit
{
    public static GameObject Child(GameObject parent, string name, Vector2 at, float angle = 0)
    {
        var go = GameObject.CreateTemplate(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.Transform.LocalAngle = angle;
        go.Layer = vozidlo_skript.vrstva_vozidla;
        return go;
    }

    /// <summary>The turning cap every vehicle body starts with (rad/s): the controllers raise it on the wheels
    /// they drive and set the frame's own while ridden; an undriven wheel or a crank is held to it, so a
    /// front wheel pushed by the pedals cannot spin the bike up without end.</summary>
    public const float ZakladnyLimitOtacania = 7;

    public static Rigidbody Body(GameObject go, float mass)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.MaxAngularVelocity = ZakladnyLimitOtacania;
        rb.AngularDrag = 0.05f;
        rb.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        return rb;
    }

    /// <summary>What every rideable vehicle starts from: the root with its riding script, drawn as one sorting
    /// group and not scalable in the editor, and the frame "kostra" at <paramref name="frameAt"/>, a body of
    /// <paramref name="mass"/> with one box collider that never sleeps (a sleeping frame's touch zone would not
    /// notice what moves in).</summary>
    public static (GameObject root, T skript, GameObject kostra, Rigidbody frame) Vehicle<T>(string name, Vector2 frameAt, float mass, Vector2 boxSize, Vector2 boxCentre)
        where T : vozidlo_skript, new()
    {
        var (root, props) = PaletteKit.Root(name, V.tag_bike);
        PaletteKit.NoPhysics(props);
        props.moj_scale_able = false;
        root.AddComponent<SortingGroup>().SortingOrder = vozidlo_skript.poradie_volne;
        var skript = root.AddComponent<T>();

        var kostra = Child(root, V.kostra, frameAt);
        var frame = Body(kostra, mass);
        frame.SleepingAllowed = false;
        var box = kostra.AddComponent<BoxCollider>();
        box.Size = new Vector3(boxSize, 1);
        box.Center = new Vector3(boxCentre, 0);
        return (root, skript, kostra, frame);
    }

    public static SpriteRenderer Look(GameObject go, string sprite, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = Art.Get(sprite);
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>A wheel (or the pogo's foot) on a hinge to the frame, with its ground sensor.</summary>
    public static GameObject Wheel(GameObject root, string name, Vector2 at, float radius, float mass, float friction, Rigidbody frame, string sprite, int order)
    {
        var w = Child(root, name, at);
        var rb = Body(w, mass);
        var c = w.AddComponent<CircleCollider>();
        c.Radius = radius;
        c.Friction = friction;
        var hj = w.AddComponent<HingeJoint>();
        hj.ConnectedBody = frame;
        hj.Axis = Vector3.UnitZ;
        w.AddComponent<dotyk_kolo>();
        if (sprite != null) Look(w, sprite, order);
        return w;
    }

    /// <summary>The seat's hold on the torso's angle: the rider's back stays as it was seated, since the torso
    /// would otherwise turn freely about the one pin and fold over the bars.</summary>
    public const float k_sedadla = 3000, c_sedadla = 150;

    /// <summary>A grip on the frame: a hinge that pins one hero part to this point, and its tension watcher.</summary>
    public static GameObject Grip<T>(GameObject frame, string name, Vector2 at) where T : napatie_vozidla, new()
    {
        var g = Child(frame, name, at);
        var hj = g.AddComponent<HingeJoint>();
        hj.Axis = Vector3.UnitZ;
        if (name == V.sedatko_joint)
        {
            hj.Spring = new JointSpring(k_sedadla, c_sedadla, 0);
            hj.UseSpring = true;
        }
        g.AddComponent<T>();
        return g;
    }

    /// <summary>The fifteen pose markers under the frame, placed from a solved riding pose.</summary>
    public static void Markers(GameObject frame, vozidlo_skript vs, Dictionary<string, PosePlace> pose)
    {
        GameObject m(string part, string name)
        {
            var p = pose[part];
            var go = Child(frame, name, p.At, p.Angle);
            return go;
        }
        vs.rag = m(P.torso, "rag");
        vs.torso_rag = m(P.torso, "torso_rag");
        vs.head_rag = m(P.head, "head_rag");
        vs.front_arm_upper_rag = m(P.front_arm_upper, "front_arm_upper_rag");
        vs.front_arm_lower_rag = m(P.front_arm_lower, "front_arm_lower_rag");
        vs.front_hand_rag = m(P.front_hand, "front_hand_rag");
        vs.back_arm_upper_rag = m(P.back_arm_upper, "back_arm_upper_rag");
        vs.back_arm_lower_rag = m(P.back_arm_lower, "back_arm_lower_rag");
        vs.back_hand_rag = m(P.back_hand, "back_hand_rag");
        vs.front_leg_upper_rag = m(P.front_leg_upper, "front_leg_upper_rag");
        vs.front_leg_lower_rag = m(P.front_leg_lower, "front_leg_lower_rag");
        vs.front_foot_rag = m(P.front_foot_r, "front_foot_rag");
        vs.back_leg_upper_rag = m(P.back_leg_upper, "back_leg_upper_rag");
        vs.back_leg_lower_rag = m(P.back_leg_lower, "back_leg_lower_rag");
        vs.back_foot_rag = m(P.back_foot_r, "back_foot_rag");
    }

    /// <summary>The arrow over the vehicle ("sipka/sipka01"), with the hint label under it.</summary>
    public static void Arrow(GameObject frame, Vector2 at, bool hint)
    {
        var holder = Child(frame, "sipka", at);
        var sipka = Child(holder, "sipka01", Vector2.Zero);
        var sr = Look(sipka, "vozidlo_sipka", 60);
        sr.SortingLayer = "front";
        if (hint)
        {
            var label = Child(sipka, "press_space", new Vector2(0, -0.7f));
            var t = label.AddComponent<TextRenderer>();
            t.Text = "press SPACE";
            t.Size = 0.35f;
            t.Color = Palette.Outline;
            t.SortingLayer = "front";
            t.SortingOrder = 61;
        }
    }

    /// <summary>The touch zone under the frame: a trigger counting the solid things inside it.</summary>
    public static void TouchZone(GameObject frame, Vector2 centre, Vector2 size)
    {
        var holder = Child(frame, "ragdoll_bike", Vector2.Zero);
        var zone = Child(holder, "ragdoll_bike_collider", centre);
        var b = zone.AddComponent<BoxCollider>();
        b.Size = new Vector3(size, 1);
        b.IsTrigger = true;
        zone.AddComponent<ragdoll_bike_collider_dotyk>();
    }

    /// <summary>The running sound's looping source ("gramec/bike"), and any one-shot clips in the same sound
    /// player (the vehicle root finds it as "kostra/gramec").</summary>
    public static void RunningSound(GameObject frame, string clip, params string[] shots)
    {
        var g = Child(frame, Cesty.scena.gramec, Vector2.Zero);
        if (shots.Length > 0)
        {
            g.AddComponent<PlaySound>();
            foreach (var s in shots) SoundLevels.Configure(Child(g, s, Vector2.Zero).AddComponent<AudioSource>(), s, SoundLevels.HeroVolume);
        }
        var src = SoundLevels.Configure(Child(g, "bike", Vector2.Zero).AddComponent<AudioSource>(), clip, 0);
        src.Loop = true;
        src.Mute = true;
    }
}
