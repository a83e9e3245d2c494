/*
 * Lists the moving machines of the palette and builds a template object for each one. All pairs a
 * kind's name with a build function, and that function starts at Machine, which makes the root,
 * then adds colliders, sprites and, for most kinds, a script that runs the machine. Kinds driven
 * by physics get a dynamic body from Moving and, where they need one, a joint from UpSlider or
 * Pin; the others are kinematic or have no body added here. The builders share only constants, so
 * each call stands alone, but within a builder the root comes first because everything else is
 * attached to it.
 */
using System.Numerics;
using Panko.Platform;
using Panko.content.sounds;
using Panko.editor;
using Panko.game;
using Panko.hazards;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>
/// Moving machinery. Each kind is built at its working size (scale 1) and keeps the body its template gives
/// it; a level sets its heights, times and speeds through the settings of its script
/// ("vytah_skript.poloha2", "piest_skript.cas_akcia1", "hodnota_skript.hodnoty" ...).
/// </summary>
internal static class MachineKinds
{
    public const string Tab = "machines";
    public const string Vytah = "vytah", VytahBike = "vytah_bike", VytahKonzola = "vytah_konzola";
    public const string Piest = "piest", Drtic = "drtic", Rotor = "rotor", Rotor2 = "rotor2", Lopata = "rotor_lopata", Kyvadlo = "kyvadlo";
    public const string Posuvak = "posuvak", PosuvnaPlosina = "posuvna_plosina", RychlaPlosina = "rychla_plosina";
    /// <summary>
    /// Taken from Cesty.stroje, like the two stoppers below, so that the palette name and the
    /// shared constant cannot drift apart.
    /// </summary>
    public const string Prenasledovac = "prenasledovac", Valec = "valec", RychlostValec = Cesty.stroje.rychlost_valec;
    public const string VystrkovaciBlok = "vystrkovaci_blok", Zabrana = "zabrana", Stolicka = "hojdacia_stolicka";
    public const string ZastavovacVytahu = Cesty.stroje.zastavovac_vytahu, Zastavovac = Cesty.stroje.zastavovac;

    // elevator: a 60 kg deck without gravity on a vertical slider drive
    const float vytah_hmotnost = 60, vytah_pruzina = 3000, vytah_tlmic = 300, vytah_sila = 8000;
    // piston and crusher: heavier and stiffer, so a rider or a limb does not hold them back
    const float piest_hmotnost = 80, piest_pruzina = 20000, piest_tlmic = 1000, piest_sila = 60000;
    /// <summary>
    /// Only the mass is the crusher's own. It is kinematic and has no slider drive, so the piest
    /// values above act on the piston alone.
    /// </summary>
    const float drtic_hmotnost = 150;
    // rotors: a motor strong enough to turn a hero standing on an arm
    const float rotor_hmotnost = 40, rotor_sila = 300000;
    // pendulum: a 30 kg ball 4.2 below its pin; the push is a little over its weight, damping keeps the swing bounded
    const float kyvadlo_hmotnost = 30, kyvadlo_dlzka = 4.2f, kyvadlo_tah = 360, kyvadlo_tlmenie = 0.4f;
    // chaser boulder, and the roller: its torque rolls it right, capped at 4 rad/s (about 3 units/s)
    const float balvan_hmotnost = 40, balvan_sila = 120;
    /// <summary>
    /// Negative torque about Z turns clockwise, which is what rolls it to the right.
    /// </summary>
    const float valec_hmotnost = 60, valec_krutenie = -300, valec_max_otacky = 4;

    /// <summary>
    /// A lazy iterator: a template is built only when an entry's Build is called. Kinds that share
    /// a builder wrap it in a lambda, which passes the same name to the builder as to the entry.
    /// </summary>
    public static IEnumerable<CatalogueEntry> All()
    {
        yield return Entry(Vytah, () => Elevator(Vytah, iba_na_bike: false));
        yield return Entry(VytahBike, () => Elevator(VytahBike, iba_na_bike: true));
        yield return Entry(VytahKonzola, BracketElevator);
        yield return Entry(Piest, Piston);
        yield return Entry(Drtic, Crusher);
        yield return Entry(Rotor, () => RotorKind(Rotor, quarter: true, cross: true));
        yield return Entry(Rotor2, () => RotorKind(Rotor2, quarter: false, cross: false));
        yield return Entry(Lopata, () => RotorKind(Lopata, quarter: true, cross: false));
        yield return Entry(Kyvadlo, Pendulum);
        yield return Entry(Posuvak, Pusher);
        yield return Entry(PosuvnaPlosina, () => Mover(PosuvnaPlosina, setter: false));
        yield return Entry(RychlaPlosina, () => Mover(RychlaPlosina, setter: true));
        yield return Entry(Prenasledovac, Chaser);
        yield return Entry(Valec, Roller);
        // Written out in full because it alone here needs an OnPlay step, which the Entry helper
        // does not set.
        yield return new CatalogueEntry { Name = RychlostValec, Tab = Tab, Build = SpeedZone, OnPlay = HideLook };
        yield return Entry(VystrkovaciBlok, PopOut);
        yield return Entry(Zabrana, Barrier);
        yield return Entry(Stolicka, Chair);
        yield return Entry(ZastavovacVytahu, () => Stopper(ZastavovacVytahu));
        yield return Entry(Zastavovac, () => Stopper(Zastavovac));
    }

    static CatalogueEntry Entry(string name, Func<GameObject> build) => new() { Name = name, Tab = Tab, Build = build };

    /// <summary>A machine's root: its physics is its own, so the panel offers none of it.</summary>
    static (GameObject go, vlastnosti_obj p) Machine(string kind, string tag = "Untagged")
    {
        var (go, p) = Root(kind, tag);
        NoPhysics(p);
        p.ukaz_color = false;
        return (go, p);
    }

    /// <summary>
    /// A dynamic body that never sleeps: one at rest could otherwise doze off and miss a change to
    /// its drive, motor or speed. Gravity is off unless asked for, so a drive need not carry the
    /// machine's own weight; only the pendulum and the roller ask for it. Callers whose deck must
    /// stay level also freeze rotation, while rotors, pendulum and roller must be left free to
    /// turn.
    /// </summary>
    static Rigidbody Moving(GameObject go, float mass, bool gravity = false)
    {
        var rb = Body(go, kinematic: false);
        rb.Mass = mass;
        rb.UseGravity = gravity;
        rb.SleepingAllowed = false;
        return rb;
    }

    /// <summary>
    /// Adds a sprite child, then shifts and turns it, leaving the root and its collider where they
    /// are. A root with several sprites gives the extra ones their own names; the default "look" is
    /// the one Elevator searches for.
    /// </summary>
    static SpriteRenderer LookAt(GameObject root, string sprite, Vector2 size, Vector2 at, string layer = "Default", int order = 5, string name = "look", float angle = 0)
    {
        var r = Look(root, sprite, size, layer, order, name);
        r.Transform.LocalPosition = new Vector3(at, 0);
        r.Transform.LocalAngle = angle;
        return r;
    }

    /// <summary>A slider along the object's own up, anchored to the world, with a position drive.</summary>
    static ConfigurableJoint UpSlider(GameObject go, float spring, float damper, float force)
    {
        // Up and down is Free, not limited, so only the drive holds the height, and a load beyond
        // its force moves the machine. For the elevator, spring 3000 reaches the cap of 8000 about
        // 2.7 units from the target, damping aside; the piston's 20000 reaches 60000 at 3 units.
        var cj = go.AddComponent<ConfigurableJoint>();
        cj.XMotion = ConfigurableJointMotion.Locked;
        cj.YMotion = ConfigurableJointMotion.Free;
        cj.ZMotion = ConfigurableJointMotion.Locked;
        cj.AngularZMotion = ConfigurableJointMotion.Locked;
        cj.YDrive = new JointDrive(spring, damper, force);
        return cj;
    }

    /// <summary>
    /// The motor starts with a target speed of 0, so with a force it holds the body still until its
    /// speed is changed. With force 0 the motor stays off and the body swings freely, as the
    /// pendulum needs.
    /// </summary>
    static HingeJoint Pin(GameObject go, float force)
    {
        var hj = go.AddComponent<HingeJoint>();
        hj.Axis = Vector3.UnitZ;
        hj.Motor = new JointMotor(0, force, false);
        hj.UseMotor = force > 0;
        return hj;
    }

    /// <summary>
    /// One builder for both elevators; the bike one differs only in its detector's flag and its
    /// blue deck.
    /// </summary>
    static GameObject Elevator(string kind, bool iba_na_bike)
    {
        var (go, _) = Machine(kind, Cesty.stroje.poda);
        Moving(go, vytah_hmotnost).FreezeRotation = true;
        Box(go, new Vector2(3, 0.5f));
        UpSlider(go, vytah_pruzina, vytah_tlmic, vytah_sila);
        var v = go.AddComponent<vytah_skript>();
        v.poloha1 = 0;
        v.poloha2 = 5;
        LookAt(go, "vytah_plosina", new Vector2(3, 0.5f), Vector2.Zero, GroundKinds.GroundLayer, 3);
        // Posts 1.6 tall centred at 1.05 run from 0.25, the deck's top, to 1.85. They have no
        // collider, so a rider passes through them.
        LookAt(go, "vytah_stlpiky", new Vector2(3, 1.6f), new Vector2(0, 1.05f), "Default", -5, "stlpiky");
        // from just over the deck (a vehicle's wheels) to over a standing rider's torso (about 2.5 up)
        var det = Child(go, Cesty.stroje.detektor, new Vector2(0, 1.85f));
        // Spans 0.35 to 3.35 in height, 0.1 clear of the deck's top, and ends 0.3 short of the
        // deck at each side, so standing beside the deck does not count.
        Box(det, new Vector2(2.4f, 3f), trigger: true);
        det.AddComponent<detektor_vytah_dotyk>().iba_na_bike = iba_na_bike;
        // Finds the deck by LookAt's default child name; giving the deck sprite another name would
        // break this line. The posts keep their colour.
        if (iba_na_bike) go.Transform.Find("look").GameObject.GetComponent<SpriteRenderer>().Color = Palette.BlueLight;
        Sounds(go, new[] { Cesty.stroje.elevator_start, Cesty.stroje.elevator_loop, Cesty.stroje.elevator_stop }, new[] { Cesty.stroje.elevator_loop });
        return go;
    }

    /// <summary>A beam that carries a grab bar 1.1 below it; it moves for a hero hanging from the bar.</summary>
    static GameObject BracketElevator()
    {
        var (go, _) = Machine(VytahKonzola, Cesty.stroje.poda);
        Moving(go, vytah_hmotnost).FreezeRotation = true;
        Box(go, new Vector2(2.4f, 0.32f));
        UpSlider(go, vytah_pruzina, vytah_tlmic, vytah_sila);
        var v = go.AddComponent<vytah_skript>();
        v.poloha1 = 0;
        v.poloha2 = 5;
        // The picture runs from 0.16, the beam's top, down to -1.04, where it meets the bar.
        LookAt(go, "vytah_konzola", new Vector2(2.4f, 1.2f), new Vector2(0, -0.44f), GroundKinds.GroundLayer, 3);
        // Same tag, size and sprite as the bar Konzola builds, but with no body added, so it
        // travels with the beam.
        var bar = Child(go, Konzola.Name, new Vector2(0, -1.1f));
        bar.Tag = Konzola.Name;
        Box(bar, new Vector2(1.6f, 0.14f));
        var sr = bar.AddComponent<SpriteRenderer>();
        sr.Sprite = Art.Get("konzola_bar");
        sr.SortingOrder = 40;
        var det = Child(go, Cesty.stroje.detektor, new Vector2(0, -2.3f));
        // Spans -1.4 to -3.2, wholly below the bar, where a hanging body is.
        Box(det, new Vector2(2f, 1.8f), trigger: true);
        det.AddComponent<detektor_vytah_dotyk>().konzolovy_vytah = true;
        Sounds(go, new[] { Cesty.stroje.elevator_start, Cesty.stroje.elevator_loop, Cesty.stroje.elevator_stop }, new[] { Cesty.stroje.elevator_loop });
        return go;
    }

    static GameObject Piston()
    {
        var (go, _) = Machine(Piest, Cesty.stroje.piest);
        Moving(go, piest_hmotnost).FreezeRotation = true;
        Box(go, new Vector2(2, 0.8f));
        UpSlider(go, piest_pruzina, piest_tlmic, piest_sila);
        var s = go.AddComponent<piest_skript>();
        s.poloha1 = 3;
        s.poloha2 = 0;
        // The head's underside is at -0.4 and the rod below starts at -0.3, so no gap shows
        // between them.
        LookAt(go, "piest_hlava", new Vector2(2, 0.8f), Vector2.Zero, GroundKinds.GroundLayer, 3);
        // the rod reaches down into whatever the piston stands in, drawn behind the ground
        LookAt(go, "piest_tyc", new Vector2(0.5f, 8), new Vector2(0, -4.3f), "Default", -5, "tyc");
        return go;
    }

    static GameObject Crusher()
    {
        var (go, _) = Machine(Drtic, Cesty.stroje.piest);
        // kinematic: what it comes down on does not hold it up
        var rb = Body(go, kinematic: true);
        rb.Mass = drtic_hmotnost;
        rb.SleepingAllowed = false;
        Box(go, new Vector2(2.4f, 1.3f));
        // There is no UpSlider here, since a drive's force cannot move a kinematic body; the
        // motion has to come from script.
        var s = go.AddComponent<piest_skript>();
        // Negative, where the piston's is positive: the working range lies below the spot where
        // the crusher is placed.
        s.poloha1 = -4;
        s.poloha2 = 0;
        s.cas_akcia1 = 2;
        s.cas_akcia2 = 1;
        s.max_rychlost = 3;
        go.AddComponent<drtic_skript>();
        LookAt(go, "drtic", new Vector2(2.4f, 1.4f), new Vector2(0, -0.05f), GroundKinds.GroundLayer, 3);
        // Spans 0.6 to 8.6, starting just inside the head, whose picture ends at 0.65.
        LookAt(go, "piest_tyc", new Vector2(0.5f, 8), new Vector2(0, 4.6f), "Default", -5, "tyc");
        return go;
    }

    /// <summary>A cross or a single paddle turning about its middle, by quarter turns or in two phases.</summary>
    static GameObject RotorKind(string kind, bool quarter, bool cross)
    {
        var (go, _) = Machine(kind, Cesty.stroje.poda);
        Moving(go, rotor_hmotnost);
        Pin(go, rotor_sila);
        float length = cross ? 4 : 5;
        // The arms are children of the one pinned body, so a cross turns as a single piece. They
        // are named after their angle, "rameno0" and "rameno90".
        foreach (float a in cross ? new[] { 0f, 90f } : new[] { 0f })
        {
            var arm = Child(go, "rameno" + (int)a, Vector2.Zero, a);
            Box(arm, new Vector2(length, 0.4f));
            var r = arm.AddComponent<SpriteRenderer>();
            r.Sprite = Art.Get("rotor_rameno");
            r.SortingLayer = GroundKinds.GroundLayer;
            r.SortingOrder = 3;
            // If the sprite were 2 wide, an arm of 4 would get scale 2; the collider then needs a
            // local width of 2, as keeping the 4 set above would make it 8. Only X is scaled, so
            // the thickness stays 0.4.
            arm.Transform.LocalScale = new Vector3(length / r.Sprite.WorldSize.X, 1, 1);
            // the sprite's scale must not stretch the collider twice
            arm.GetComponent<BoxCollider>().Size = new Vector3(r.Sprite.WorldSize.X, 0.4f, 1);
        }
        LookAt(go, "rotor_stred", new Vector2(0.9f, 0.9f), Vector2.Zero, GroundKinds.GroundLayer, 4, "stred");
        if (quarter) go.AddComponent<rotor_skript>();
        else
        {
            var r2 = go.AddComponent<rotor2_skript>();
            r2.rychlost1 = 60;
        }
        return go;
    }

    static GameObject Pendulum()
    {
        var (go, _) = Machine(Kyvadlo);
        var rb = Moving(go, kyvadlo_hmotnost, gravity: true);
        rb.AngularDrag = kyvadlo_tlmenie;
        Pin(go, 0);
        // Centred half its length down, so it reaches from the pin to the ball's middle.
        LookAt(go, "kyvadlo_tyc", new Vector2(0.2f, kyvadlo_dlzka), new Vector2(0, -kyvadlo_dlzka / 2), "Default", 2, "tyc");
        var ball = Child(go, "zavazie", new Vector2(0, -kyvadlo_dlzka));
        ball.AddComponent<CircleCollider>().Radius = 0.6f;
        LookAt(go, "kyvadlo_zavazie", new Vector2(1.6f, 1.6f), new Vector2(0, -kyvadlo_dlzka), GroundKinds.GroundLayer, 3, "zavazie_look");
        LookAt(go, "rotor_stred", new Vector2(0.5f, 0.5f), Vector2.Zero, GroundKinds.GroundLayer, 4, "cap");
        // A relative force turns with the body, so the push stays square to the rod at every angle
        // of the swing.
        go.AddComponent<ConstantForce>().RelativeForce = new Vector3(kyvadlo_tah, 0, 0);
        go.AddComponent<kyvadlo_skript>();
        return go;
    }

    static GameObject Pusher()
    {
        var (go, _) = Machine(Posuvak);
        // A trigger with no body added: things pass into it, and it blocks nothing.
        Box(go, Vector2.One, trigger: true);
        Look(go, "posuvak", Vector2.One, "front", 25);
        go.AddComponent<posuvak_skript>();
        return go;
    }

    /// <summary>
    /// No joint and no gravity: nothing anchors the platform or pulls it down, so its course
    /// depends on the speed given here and on what it hits. The two kinds differ in script, one
    /// taking a vector and the other a single number.
    /// </summary>
    static GameObject Mover(string kind, bool setter)
    {
        var (go, _) = Machine(kind, Cesty.stroje.poda);
        Moving(go, 20).FreezeRotation = true;
        Box(go, new Vector2(3, 0.5f));
        Look(go, "vytah_plosina", new Vector2(3, 0.5f), GroundKinds.GroundLayer, 3);
        if (setter) go.AddComponent<nastav_rychlost>().rychlost = new Vector2(1, 0);
        else go.AddComponent<posuvanie_skript>().rychlost = 1;
        return go;
    }

    static GameObject Chaser()
    {
        var (go, _) = Machine(Prenasledovac, Cesty.stroje.poda);
        // While the body is kinematic, neither gravity nor a shove moves it, and its mass has no
        // effect.
        var rb = Body(go, kinematic: true);
        rb.Mass = balvan_hmotnost;
        rb.SleepingAllowed = false;
        go.AddComponent<CircleCollider>().Radius = 0.95f;
        Look(go, "balvan", new Vector2(2, 2), GroundKinds.GroundLayer, 3);
        go.AddComponent<prenasledovac_skript>().rychlost = balvan_sila;
        return go;
    }

    static GameObject Roller()
    {
        var (go, _) = Machine(Valec, Cesty.stroje.piest);
        var rb = Moving(go, valec_hmotnost, gravity: true);
        // The torque never lets up, so without this cap the roller would keep gaining speed on a
        // long run.
        rb.MaxAngularVelocity = valec_max_otacky;
        go.AddComponent<CircleCollider>().Radius = 0.78f;
        go.AddComponent<ConstantForce>().Torque = valec_krutenie;
        Look(go, "valec", new Vector2(1.6f, 1.6f), GroundKinds.GroundLayer, 3);
        // Must match the ConstantForce above, so both read the same constant.
        go.AddComponent<valec_skript>().krutenie = valec_krutenie;
        go.AddComponent<kolizia_smrt>();
        Sounds(go, new[] { Cesty.stroje.motor01 }, new[] { Cesty.stroje.motor01 }, loopsFromStart: true);
        return go;
    }

    /// <summary>A roller's speed zone: the first of its values becomes the torque of a roller entering it.</summary>
    static GameObject SpeedZone()
    {
        var (go, _) = Machine(RychlostValec);
        Box(go, Vector2.One, trigger: true);
        var r = Look(go, "zone", Vector2.One, "front", 30);
        r.Color = Palette.Gold.WithAlpha(0.5f);
        // Gives the list its first value, so there is one to read and to set; until a level
        // changes it, the torque is 0.
        go.AddComponent<hodnota_skript>().hodnoty.Add(0);
        return go;
    }

    static GameObject PopOut()
    {
        var (go, _) = Machine(VystrkovaciBlok, Cesty.stroje.poda);
        // Kinematic, so whatever it pushes against cannot push it back.
        Body(go, kinematic: true);
        Box(go, Vector2.One);
        Look(go, "vystrkovaci_blok", Vector2.One, GroundKinds.GroundLayer, 3);
        go.AddComponent<vystrkovanie_skript>();
        return go;
    }

    static GameObject Barrier()
    {
        var (go, _) = Machine(Zabrana, Cesty.stroje.poda);
        Box(go, new Vector2(0.5f, 3));
        Look(go, "zabrana", new Vector2(0.5f, 3), GroundKinds.GroundLayer, 3);
        go.AddComponent<zabrana_skript>();
        return go;
    }

    /// <summary>A rocking chair standing on its rockers, its pivot under the seat.</summary>
    static GameObject Chair()
    {
        var (go, _) = Machine(Stolicka);
        Body(go, kinematic: true);
        // Only the seat is solid, from 0.675 to 0.825 in height; the rest of the chair is just a
        // picture, whose lower edge lies at the root's origin.
        var seat = Child(go, "sedadlo", new Vector2(0, 0.75f));
        Box(seat, new Vector2(1.1f, 0.15f));
        LookAt(go, "hojdacia_stolicka", new Vector2(1.8f, 1.6f), new Vector2(0, 0.8f), GroundKinds.GroundLayer, 3);
        go.AddComponent<hojdacia_stolicka>();
        return go;
    }

    /// <summary>
    /// Both stoppers are built alike and carry no script, so only the kind name tells them apart.
    /// </summary>
    static GameObject Stopper(string kind)
    {
        var (go, _) = Machine(kind, Cesty.stroje.poda);
        Box(go, new Vector2(1, 0.3f));
        Look(go, "zastavovac", new Vector2(1, 0.3f), GroundKinds.GroundLayer, 3);
        return go;
    }
}
