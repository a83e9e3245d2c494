/*
 * Assembles the cart as a template tree: frame, wheels and crank are separate bodies under the
 * root, while grips, pose markers, arrow, touch zone and sound hang under the frame. Vehicle runs
 * first because the wheel and crank hinges connect to the frame body it returns, and the pose must
 * be solved before Markers places the markers from it. The frame sits at the root's origin, so the
 * same coordinates serve children of either.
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
/// The cart "cart": a wooden box on two wheels, the rider seated low inside with the hands on the steering
/// wheel and both feet on the pedal. The root stands 0.88 above the ground the wheels rest on.
/// </summary>
public static class CartTemplate
{
    public const string Name = "cart";
    /// <summary>
    /// This is the wheel radius minus the axle's y, so moving the axles or resizing the wheels
    /// means changing it too.
    /// </summary>
    public const float NadZemou = 0.88f;
    public const float HmotnostRamu = 25, HmotnostKolesa = 2, HmotnostPedalov = 0.3f;
    public const float TrenieKolesa = 0.5f;
    public const float NaklonTela = 6;         // the rider leans back against the seat (deg)

    static readonly Vector2 Boky = A.CartSedlo + new Vector2(0, 0.1f);
    static readonly Vector2 PrednaRuka = A.CartVolant + new Vector2(0.02f, -0.12f), ZadnaRuka = A.CartVolant + new Vector2(-0.02f, 0.1f);
    /// <summary>
    /// Measured from the crank's centre, because the pedal objects hang under it; the pose and the
    /// grips work in the frame's axes and add A.CartPedal.
    /// </summary>
    static readonly Vector2 PredneBod = new(0.06f, 0), ZadneBod = new(-0.08f, 0.04f);

    public static GameObject Build()
    {
        var (root, cs, kostra, frame) = Vehicle<cart_skript>(Name, Vector2.Zero, HmotnostRamu, new Vector2(2.2f, 0.45f), new Vector2(-0.05f, -0.35f));
        Look(kostra, "cart_ram", 1);
        var front = Child(kostra, "predok", Vector2.Zero);
        // Order 40 draws the box's front over the frame at 1, and the wheels at 45 go over both.
        Look(front, "cart_predok", 40);

        Wheel(root, V.koleso02, A.CartZadnaOs, A.CartKolesoR, HmotnostKolesa, TrenieKolesa, frame, "cart_koleso", 45).AddComponent<napatie_cart>();
        Wheel(root, V.koleso01, A.CartPrednaOs, A.CartKolesoR, HmotnostKolesa, TrenieKolesa, frame, "cart_koleso", 45).AddComponent<napatie_cart>();

        var pedale = Child(root, V.pedale, A.CartPedal);
        Body(pedale, HmotnostPedalov);
        pedale.AddComponent<CircleCollider>().Radius = 0.06f;
        pedale.AddComponent<HingeJoint>().ConnectedBody = frame;
        Child(Child(pedale, "front_pedal", PredneBod), "bod", Vector2.Zero);
        Child(Child(pedale, "back_pedal", ZadneBod), "bod", Vector2.Zero);

        var pose = RidingPose.Solve(Boky, NaklonTela, PrednaRuka, ZadnaRuka, A.CartPedal + PredneBod, A.CartPedal + ZadneBod);
        Grip<napatie_cart>(kostra, V.front_riaditko_joint, PrednaRuka);
        Grip<napatie_cart>(kostra, V.back_riaditko_joint, ZadnaRuka);
        Grip<napatie_cart>(kostra, V.sedatko_joint, A.CartSedlo);
        Grip<napatie_cart>(kostra, V.front_pedal_joint, A.CartPedal + PredneBod);
        Grip<napatie_cart>(kostra, V.back_pedal_joint, A.CartPedal + ZadneBod);
        Markers(kostra, cs, pose);

        Arrow(kostra, new Vector2(-0.4f, 2.3f), hint: false);
        // Reaches from y -0.7 to 0, so with the root at 0.88 it ends 0.18 above level ground.
        TouchZone(kostra, new Vector2(0, -0.35f), new Vector2(2.4f, 0.7f));
        RunningSound(kostra, "bike");
        return root;
    }
}
