using System.Numerics;
using Panko.Platform;
using Panko.content.palette;
using Panko.vehicles;
using V = Panko.game.Cesty.vozidlo;
using A = Panko.content.VehicleArt;
using static Panko.content.vehicles.VehicleKit;

namespace Panko.content.vehicles;

/// <summary>
/// The bike "bike": a frame with two wheels on hinges, a pedal crank, five grips and the riding pose. The root
/// stands 1.4 above the ground the wheels rest on.
/// </summary>
public static class BikeTemplate
{
    public const string Name = "bike";
    public const float NadZemou = 1.4f;        // the root's height over the ground under the wheels
    public const float HmotnostRamu = 20, HmotnostKolesa = 3, HmotnostPedalov = 0.5f;
    public const float TrenieKolesa = 0.5f;    // the tyres: the ground's friction while pushing, a little less coasting
    public const float NaklonTela = -14;       // the rider's lean over the bars (deg)

    // the rider's feet meet the pedal points with the crank level
    static readonly Vector2 PredneBod = A.Stred + new Vector2(A.KlukaR, 0), ZadneBod = A.Stred - new Vector2(A.KlukaR, 0);
    static readonly Vector2 Boky = A.Sedlo + new Vector2(0.02f, 0.1f);
    static readonly Vector2 PrednaRuka = A.Riaditko + new Vector2(-0.04f, 0.01f), ZadnaRuka = A.Riaditko + new Vector2(-0.1f, 0.03f);

    public static GameObject Build()
    {
        var (root, bs, kostra, frame) = Vehicle<bike_skript>(Name, Vector2.Zero, HmotnostRamu, new Vector2(1.5f, 0.28f), new Vector2(0.15f, -0.3f));
        Look(kostra, "bike_ram", 2);

        Wheel(root, V.koleso02, A.ZadnaOs, A.KolesoR, HmotnostKolesa, TrenieKolesa, frame, "bike_koleso", 1).AddComponent<napatie_bike>();
        Wheel(root, V.koleso01, A.PrednaOs, A.KolesoR, HmotnostKolesa, TrenieKolesa, frame, "bike_koleso", 1).AddComponent<napatie_bike>();

        var pedale = Child(root, V.pedale, A.Stred);
        Body(pedale, HmotnostPedalov);
        pedale.AddComponent<CircleCollider>().Radius = 0.1f;
        pedale.AddComponent<HingeJoint>().ConnectedBody = frame;
        Look(pedale, "bike_pedale", 3);
        Child(Child(pedale, "front_pedal", new Vector2(A.KlukaR, 0)), "bod", Vector2.Zero);
        Child(Child(pedale, "back_pedal", new Vector2(-A.KlukaR, 0)), "bod", Vector2.Zero);

        var pose = RidingPose.Solve(Boky, NaklonTela, PrednaRuka, ZadnaRuka, PredneBod, ZadneBod);
        Grip<napatie_bike>(kostra, V.front_riaditko_joint, PrednaRuka);
        Grip<napatie_bike>(kostra, V.back_riaditko_joint, ZadnaRuka);
        Grip<napatie_bike>(kostra, V.sedatko_joint, A.Sedlo);
        Grip<napatie_bike>(kostra, V.front_pedal_joint, PredneBod);
        Grip<napatie_bike>(kostra, V.back_pedal_joint, ZadneBod);
        Markers(kostra, bs, pose);

        Arrow(kostra, new Vector2(-0.3f, 2.7f), hint: true);
        TouchZone(kostra, new Vector2(0, -0.45f), new Vector2(2.4f, 1.3f));
        RunningSound(kostra, "bike");
        return root;
    }
}
