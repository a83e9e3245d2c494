/*
 * Assembles the hero as a tree of template objects. Build makes the root body first, then an
 * animated skeleton, then the physical parts, and last the helpers that hang on finished parts.
 * The skeleton nests its bones, while the parts lie flat under the root and are held together by
 * hinges, each paired with the bone of the same name. Part needs both the bones and its parent's
 * body to exist, so the order of steps in Build and of rows in PankoBody.Parts must be kept. The
 * controller gets its references to the parts at the end.
 */
using System.Numerics;
using Panko.Platform;
using Panko.content.sounds;
using Panko.game;
using Panko.hero;

namespace Panko.content.hero;

/// <summary>Builds the hero template "panko": root body, fourteen parts, skeleton, sounds and helpers.</summary>
public static class PankoTemplate
{
    public const string Name = Cesty.hrdina.panko;
    /// <summary>
    /// Each name here becomes a child of the sound object in Build, with an audio source of its
    /// own.
    /// </summary>
    static readonly string[] Sounds = HeroSounds.Names.Concat(GoreSounds.Names).Concat(ProjectileSounds.HeroNames).ToArray();

    public static GameObject Build()
    {
        var panko = GameObject.CreateTemplate(Name);
        var root = Child(panko, Cesty.hrdina.ragdoll_panko, Vector2.Zero);
        root.Layer = move_controller_script.vrstva_hrdinu;
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = PankoBody.RootMass;
        rb.Drag = PankoBody.RootDrag;
        rb.Constraints = presety.vzpriameny;
        rb.SleepingAllowed = false;
        var cap = root.AddComponent<CapsuleCollider>();
        cap.Radius = PankoBody.CapsuleRadius;
        cap.Height = PankoBody.CapsuleHeight;
        cap.Center = move_controller_script.cap_stoji;
        var mcs = root.AddComponent<move_controller_script>();

        Child(panko, Cesty.hrdina.udy, Vector2.Zero);
        Child(panko, Cesty.hrdina.guts_v_pankovi, Vector2.Zero);

        // Must come before the parts, because each part looks up its bone in this tree.
        var kostra = Skeleton(panko);
        var parts = new Dictionary<string, GameObject>();
        // Relies on parents standing before their children in the table: a part reads its parent
        // from this dictionary, and a missing one would throw.
        foreach (var p in PankoBody.Parts) parts[p.Name] = Part(root, p, parts, kostra, rb);

        var torso = parts[Cesty.hrdina.torso];
        var neck = Child(torso, Cesty.hrdina.neck, new Vector2(0, 0.58f));
        // Order 10 - 1 = 9 puts the neck behind the torso but in front of the back limbs, which
        // use 1 to 6. It has no body of its own and moves as the torso's child.
        Look(neck, Cesty.hrdina.neck, PankoBody.Part(Cesty.hrdina.torso).Order - 1);

        // the crush points sit inside the torso, near opposite sides and ends: only a body pressed into it reaches them
        Child(torso, Cesty.stroje.detektor_drtenia1, PankoBody.CrushPoint);
        Child(torso, Cesty.stroje.detektor_drtenia2, -PankoBody.CrushPoint);
        torso.AddComponent<Panko.hazards.dotyk_drtenie>();

        var head = parts[Cesty.hrdina.head];
        // Eyes for all types are made up front, so changing the look later only switches objects
        // on and off. The two-digit suffix is what PankoLooks.Apply searches for.
        for (int t = 1; t <= PankoLooks.Count; t++)
        {
            var oko = Child(head, Cesty.hrdina.head_oko + t.ToString("00"), new Vector2(0.14f, 0.04f));
            var sr = oko.AddComponent<SpriteRenderer>();
            sr.Sprite = PankoLooks.Eyes(t);
            // The head is at 12 and its blood at 13, so the eyes at 14 stay on top and the pupil
            // goes one higher.
            sr.SortingOrder = PankoBody.Part(Cesty.hrdina.head).Order + 2;
            if (PankoLooks.HasPupil(t))
            {
                // The script sits on the pivot, and the pupil hangs off it at an offset, so
                // turning the pivot moves the pupil round the eye.
                var os = Child(oko, "os_zrenicky", PankoLooks.PupilPivot);
                os.AddComponent<zrenicka_skript>();
                var zr = Child(os, Cesty.hrdina.zrenicka, new Vector2(PankoLooks.PupilOffset, 0));
                var zsr = zr.AddComponent<SpriteRenderer>();
                zsr.Sprite = PankoLooks.Pupil();
                zsr.SortingOrder = sr.SortingOrder + 1;
            }
            // Type 1 starts visible, to match the sprites Look puts on the parts.
            oko.SetActive(t == 1);
        }
        var gramec = Child(head, Cesty.scena.gramec, Vector2.Zero);
        gramec.AddComponent<PlaySound>();
        foreach (var s in Sounds)
        {
            SoundLevels.Configure(Child(gramec, s, Vector2.Zero).AddComponent<AudioSource>(), s, SoundLevels.HeroVolume);
        }

        // These helpers need finished parts. Child is private, so it is passed along for PankoGore
        // to create objects with.
        PankoGore.Guts(parts[Cesty.hrdina.front_leg_upper], Child);
        PankoGore.FallDetector(panko, Child);
        PankoGore.GrabSensor(parts[Cesty.hrdina.front_hand], Child);
        HandJoint(root, Cesty.hrdina.front_hand_joint, parts[Cesty.hrdina.front_hand]);
        HandJoint(root, Cesty.hrdina.back_hand_joint, parts[Cesty.hrdina.back_hand]);

        // where the knees are once the root leans to -70: the crawl rests on it and the hands
        var cupacik = Child(root, Cesty.hrdina.cupacik, new Vector2(0.3f, -0.8f));
        cupacik.Layer = move_controller_script.vrstva_hrdinu;
        var crb = cupacik.AddComponent<Rigidbody>();
        crb.Mass = 0.5f;
        crb.SleepingAllowed = false;
        // Turned by -70 degrees, the centre (0.3, -0.8) comes to about (-0.65, -0.56) from the
        // root, so the ball's lowest point is then some 0.86 below it.
        cupacik.AddComponent<CircleCollider>().Radius = 0.3f;
        // The ball has its own body, so the joint is what makes it follow the root's lean.
        cupacik.AddComponent<FixedJoint>().ConnectedBody = rb;

        // The controller's fields are filled one by one from the dictionary; the parts ending in
        // foot_r go to the fields named foot_rag.
        mcs.torso_rag = torso; mcs.head_rag = head;
        mcs.front_arm_upper_rag = parts[Cesty.hrdina.front_arm_upper]; mcs.front_arm_lower_rag = parts[Cesty.hrdina.front_arm_lower]; mcs.front_hand_rag = parts[Cesty.hrdina.front_hand];
        mcs.back_arm_upper_rag = parts[Cesty.hrdina.back_arm_upper]; mcs.back_arm_lower_rag = parts[Cesty.hrdina.back_arm_lower]; mcs.back_hand_rag = parts[Cesty.hrdina.back_hand];
        mcs.front_leg_upper_rag = parts[Cesty.hrdina.front_leg_upper]; mcs.front_leg_lower_rag = parts[Cesty.hrdina.front_leg_lower]; mcs.front_foot_rag = parts[Cesty.hrdina.front_foot_r];
        mcs.back_leg_upper_rag = parts[Cesty.hrdina.back_leg_upper]; mcs.back_leg_lower_rag = parts[Cesty.hrdina.back_leg_lower]; mcs.back_foot_rag = parts[Cesty.hrdina.back_foot_r];
        return panko;
    }

    /// <summary>
    /// The position is in the parent's space, with z at 0.
    /// </summary>
    static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        var go = GameObject.CreateTemplate(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go;
    }

    /// <summary>
    /// Bones are nested by Parent, which makes their paths equal to PankoBody.BonePath; Part finds
    /// them by that path.
    /// </summary>
    static GameObject Skeleton(GameObject panko)
    {
        var kostra = Child(panko, Cesty.hrdina.animacia_panko, Vector2.Zero);
        var bones = new Dictionary<string, GameObject>();
        foreach (var p in PankoBody.Parts)
        {
            var parent = p.Parent == null ? kostra : bones[p.Parent];
            bones[p.Name] = Child(parent, p.Name, p.Center);
        }
        kostra.AddComponent<pankoControllerScript>();
        var anim = kostra.AddComponent<Animator>();
        anim.Controller = PankoAnimations.Controller;
        return kostra;
    }

    static GameObject Part(GameObject root, PankoPart p, Dictionary<string, GameObject> built, GameObject kostra, Rigidbody rootBody)
    {
        // Created under the root, not under its parent part, so Center can be used as it stands
        // and only the hinge ties the two together.
        var go = Child(root, p.Name, p.Center);
        go.Tag = "koncatina";
        go.Layer = move_controller_script.vrstva_hrdinu;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = p.Mass;
        rb.SleepingAllowed = false;
        rb.AngularDrag = 0.05f;
        if (p.Round) go.AddComponent<CircleCollider>().Radius = p.Size.X / 2;
        else if (p.Name.Contains("foot"))
        {
            // the sole: a capsule lying along the foot, switched by the walk
            var sole = Child(go, "podrazka", Vector2.Zero);
            // The capsule has a child object of its own so that it can be turned by 90 degrees
            // without turning the foot. Its radius is 0.14 / 2 = 0.07 and its height is the foot's
            // length, 0.45.
            sole.Layer = move_controller_script.vrstva_hrdinu;
            sole.Transform.LocalAngle = 90;
            var c = sole.AddComponent<CapsuleCollider>();
            c.Radius = p.Size.Y / 2;
            c.Height = p.Size.X;
            c.KeepFixturesWhenOff = true;   // switched at every step of the walk
            var cf = go.AddComponent<ConstantForce>();
            cf.Force = new Vector3(0, -PankoBody.FootSuction, 0);
            // Starts off, so nothing pulls the foot down until the force is enabled.
            cf.Enabled = false;
        }
        else go.AddComponent<BoxCollider>().Size = new Vector3(p.Size, 1);

        var hj = go.AddComponent<HingeJoint>();
        // The torso has no parent and hangs on the root body; the others hang on the part named in
        // their row.
        hj.ConnectedBody = p.Parent == null ? rootBody : built[p.Parent].GetComponent<Rigidbody>();
        // The anchor is measured from the part's own centre. For a hand, -0.58 - (-0.68) = 0.1,
        // the top edge of its 0.2 height.
        hj.Anchor = new Vector3(p.Joint - p.Center, 0);
        hj.Limits = new JointLimits(p.Min, p.Max);
        hj.UseLimits = true;
        hj.Spring = new JointSpring(move_controller_script.k_normal, move_controller_script.c_normal, 0);
        hj.UseSpring = true;
        var hjt = go.AddComponent<HingeJointTarget>();
        hjt.hj = hj;
        hjt.target = kostra.Transform.Find(PankoBody.BonePath(p.Name));
        hjt.z = true;

        go.AddComponent<dotyk_koncatina>();
        Look(go, p.Name, p.Order);
        PankoGore.Part(go, p);
        // Must follow PankoGore.Part, which adds the script tested here to every part but the
        // torso. The torso gets its own crush script in Build.
        if (go.GetComponent<napatie_skript>() != null) go.AddComponent<Panko.hazards.dotyk_drtenie2>();
        foreach (var k in PankoBody.Blood(p.Name))
        {
            var krv = Child(go, k, PankoGore.BloodAt(p, k));
            // One step above its part, so the torso's blood at 11 still lies under the head at 12.
            PankoGore.Blood(krv, p.Order + 1);
            krv.SetActive(false);
        }
        return go;
    }

    static void Look(GameObject go, string part, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = PankoLooks.Sprite(part, 1);
        sr.SortingOrder = order;
        var ts = go.AddComponent<typ_skript>();
        // Fills the list in type order from 1, because PankoLooks.Apply reads index type - 1. The
        // sprites come from the cache, so building another hero redraws none of them.
        for (int t = 1; t <= PankoLooks.Count; t++) ts.obr.Add(PankoLooks.Sprite(part, t));
    }

    static void HandJoint(GameObject root, string name, GameObject hand)
    {
        var go = Child(root, name, Vector2.Zero);
        go.AddComponent<HingeJoint>();
        // Starts switched off, so the hinge plays no part until something activates the object.
        go.SetActive(false);
    }
}
