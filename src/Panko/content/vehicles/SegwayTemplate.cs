/*
 * Assembles the segway as a template tree: the frame, the single wheel and the hinged deck are
 * bodies under the root, and the rider's grips and pose markers hang under the frame. The frame
 * body from Vehicle is needed before the wheel and deck can be hinged to it. Since the frame sits
 * at the root's origin, deck and grip positions share one set of axes.
 */
using System.Numerics;
using Panko.Platform;
using Panko.content.palette;
using Panko.vehicles;
using V = Panko.game.Cesty.vozidlo;
using A = Panko.content.VehicleArt;
using static Panko.content.vehicles.VehicleKit;

namespace Panko.content.vehicles;

/// <summary>
/// The segway "segway": one wheel, a deck for both feet and a column with a T bar; the rider stands, held at
/// the hips. The root stands 1.4 above the ground the wheel rests on.
/// </summary>
public static class SegwayTemplate
{
    public const string Name = "segway";
    public const float NadZemou = 1.4f;
    public const float HmotnostRamu = 30, HmotnostKolesa = 4, HmotnostPlosiny = 1;
    public const float TrenieKolesa = 0.5f;

    /// <summary>
    /// Serves as both the pose's hip point and the seat grip's place, so the sprung hinge that
    /// holds the torso's angle sits right at the hips.
    /// </summary>
    static readonly Vector2 Boky = new(-0.06f, 0.76f);
    static readonly Vector2 PrednaRuka = A.SegRiaditko + new Vector2(0.02f, 0), ZadnaRuka = A.SegRiaditko + new Vector2(-0.06f, 0.01f);
    static readonly Vector2 PredneBod = new(0.14f, 0.02f), ZadneBod = new(-0.16f, 0.02f);

    public static GameObject Build()
    {
        var (root, ss, kostra, frame) = Vehicle<segway_skript>(Name, Vector2.Zero, HmotnostRamu, new Vector2(0.9f, 0.3f), new Vector2(0, -0.65f));
        Look(kostra, "segway_ram", 2);

        Wheel(root, V.koleso02, A.SegOs, A.SegKolesoR, HmotnostKolesa, TrenieKolesa, frame, "segway_koleso", 1).AddComponent<napatie_segway>();

        var pedale = Child(root, V.pedale, A.SegPlosina);
        Body(pedale, HmotnostPlosiny);
        // The deck reaches 0.35 each way from its centre, which takes in the foot points at 0.14
        // and -0.16.
        pedale.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.08f, 1);
        pedale.AddComponent<HingeJoint>().ConnectedBody = frame;
        Look(pedale, "segway_plosina", 3);
        Child(Child(pedale, "front_pedal", PredneBod), "bod", Vector2.Zero);
        Child(Child(pedale, "back_pedal", ZadneBod), "bod", Vector2.Zero);

        // The lean of -4 degrees is forward. Keep these points equal to the grips' below, or the
        // body starts away from its pins.
        var pose = RidingPose.Solve(Boky, -4, PrednaRuka, ZadnaRuka, A.SegPlosina + PredneBod, A.SegPlosina + ZadneBod);
        Grip<napatie_segway>(kostra, V.front_riaditko_joint, PrednaRuka);
        Grip<napatie_segway>(kostra, V.back_riaditko_joint, ZadnaRuka);
        Grip<napatie_segway>(kostra, V.sedatko_joint, Boky);
        Grip<napatie_segway>(kostra, V.front_pedal_joint, A.SegPlosina + PredneBod);
        Grip<napatie_segway>(kostra, V.back_pedal_joint, A.SegPlosina + ZadneBod);
        Markers(kostra, ss, pose);

        Arrow(kostra, new Vector2(-0.1f, 2.9f), hint: false);
        // Reaches from y -1.1 to 0.5, ending 0.3 above level ground when the root stands at 1.4.
        TouchZone(kostra, new Vector2(0, -0.3f), new Vector2(1.2f, 1.6f));
        // Naming "pogo" as a shot also adds a PlaySound beside the loop, which starts muted.
        RunningSound(kostra, "bike", "pogo");
        return root;
    }
}
