using System.Numerics;
using Panko.Platform;
using Panko.content.palette;
using Panko.vehicles;
using V = Panko.game.Cesty.vozidlo;
using A = Panko.content.VehicleArt;
using static Panko.content.vehicles.VehicleKit;

namespace Panko.content.vehicles;

/// <summary>
/// The pogo stick "pogo01": a stick on a spring foot; the rider stands on its pegs holding the handle. The
/// frame's origin sits just under the foot, so a bounce's profile starts at its strongest. The root stands
/// 1.72 above the ground the foot rests on.
/// </summary>
public static class PogoTemplate
{
    public const string Name = V.pogo01;
    public const float NadZemou = 1.72f;
    public const float HmotnostRamu = 30, HmotnostNohy = 2;
    public const float PolomerNohy = 0.12f;
    /// <summary>How far the spring lets the foot travel each way: little, so its stretch stays within what the
    /// tension watcher allows an attached foot.</summary>
    public const float ZdvihNohy = 0.01f;
    const float PruzinaTlmenie = 60, PruzinaSila = 4000;

    static readonly Vector2 Ram = new(0, -1.7f);   // the frame's origin in the root's axes
    // the rider straddles the stick, the hips over the foot: balanced on its end
    static readonly Vector2 Boky = new(-0.1f, 2.08f);
    static readonly Vector2 PrednaRuka = A.PogoRiaditko + new Vector2(0.12f, 0), ZadnaRuka = A.PogoRiaditko + new Vector2(0.02f, 0.01f);
    static readonly Vector2 PredneBod = A.PogoKolik + new Vector2(0.14f, 0.08f), ZadneBod = A.PogoKolik + new Vector2(-0.14f, 0.08f);

    public static GameObject Build()
    {
        var (root, ps, kostra, frame) = Vehicle<pogo_skript>(Name, Ram, HmotnostRamu, new Vector2(0.5f, 0.2f), new Vector2(0, A.PogoKolik.Y));
        var look = Child(kostra, "look", new Vector2(0, A.PogoH / 2));
        Look(look, "pogo_ram", 2);

        var noha = Child(root, V.koleso02, Ram + A.PogoNoha);
        var rb = Body(noha, HmotnostNohy);
        // a flat rubber pad: it stands on level ground and tips with the stick
        var c = noha.AddComponent<BoxCollider>();
        c.Size = new Vector3(2 * PolomerNohy + 0.08f, 2 * PolomerNohy, 1);
        c.Friction = 0.9f;
        var cj = noha.AddComponent<ConfigurableJoint>();
        cj.ConnectedBody = frame;
        cj.XMotion = ConfigurableJointMotion.Locked;
        cj.YMotion = ConfigurableJointMotion.Limited;
        cj.AngularZMotion = ConfigurableJointMotion.Locked;
        cj.LinearLimit = ZdvihNohy;
        cj.YDrive = new JointDrive(pogo_skript.pruzina, PruzinaTlmenie, PruzinaSila);
        cj.TargetPosition = new Vector3(0, -ZdvihNohy, 0);
        noha.AddComponent<dotyk_kolo>();
        noha.AddComponent<napatie_pogo>();
        Look(noha, "pogo_noha", 1);

        var pose = RidingPose.Solve(Ram + Boky, -6, Ram + PrednaRuka, Ram + ZadnaRuka, Ram + PredneBod, Ram + ZadneBod);
        // the grips and markers live on the frame, in its axes
        Dictionary<string, PosePlace> local = pose.ToDictionary(kv => kv.Key, kv => new PosePlace(kv.Value.At - Ram, kv.Value.Angle));
        Grip<napatie_pogo>(kostra, V.front_riaditko_joint, PrednaRuka);
        Grip<napatie_pogo>(kostra, V.back_riaditko_joint, ZadnaRuka);
        Grip<napatie_pogo>(kostra, V.sedatko_joint, Boky);
        Grip<napatie_pogo>(kostra, V.front_pedal_joint, PredneBod);
        Grip<napatie_pogo>(kostra, V.back_pedal_joint, ZadneBod);
        Markers(kostra, ps, local);

        Arrow(kostra, new Vector2(-0.1f, 4.3f), hint: false);
        TouchZone(kostra, new Vector2(0, 0.9f), new Vector2(0.8f, 1.4f));
        var g = Child(kostra, Panko.game.Cesty.scena.gramec, Vector2.Zero);
        g.AddComponent<Panko.game.PlaySound>();
        foreach (var s in new[] { "pogo", "pogo2" }) Panko.content.sounds.SoundLevels.Configure(Child(g, s, Vector2.Zero).AddComponent<AudioSource>(), s, Panko.content.sounds.SoundLevels.HeroVolume);
        return root;
    }
}
