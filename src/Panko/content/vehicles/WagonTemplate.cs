using System.Numerics;
using Panko.Platform;
using Panko.content.palette;
using Panko.vehicles;
using A = Panko.content.VehicleArt;
using static Panko.content.vehicles.VehicleKit;

namespace Panko.content.vehicles;

/// <summary>
/// The self-driving wagon "vozik": an open tub on two small wheels. The hero climbs in; after a second it
/// rolls to the right by itself. The root is the tub's floor, 0.65 above the ground the wheels rest on.
/// </summary>
public static class WagonTemplate
{
    public const string Name = "vozik";
    public const float NadZemou = 0.65f;
    public const float HmotnostTela = 20, HmotnostKolesa = 2;

    public static GameObject Build()
    {
        var (root, props) = PaletteKit.Root(Name);
        PaletteKit.NoPhysics(props);
        props.moj_scale_able = false;

        var telo = Child(root, "telo", Vector2.Zero);
        telo.Layer = 0;   // the hero stands in it
        var rb = Body(telo, HmotnostTela);
        rb.SleepingAllowed = false;
        Part(telo, "dno", new Vector2(2.1f, 0.15f), new Vector2(0, -0.075f));
        Part(telo, "lava_stena", new Vector2(0.12f, 0.8f), new Vector2(-1.05f, 0.3f));
        Part(telo, "prava_stena", new Vector2(0.12f, 0.8f), new Vector2(1.05f, 0.3f));
        var look = Child(telo, "look", new Vector2(0, A.VozikH / 2 - 0.3f));
        look.Layer = 0;
        Look(look, "vozik_telo", 30);   // over the legs of the hero standing in it

        var det = Child(telo, "detektor", new Vector2(0, 1.8f));
        det.Layer = 0;
        var box = det.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.9f, 1.6f, 1);
        box.IsTrigger = true;
        det.AddComponent<detektor_vozik_dotyk>();

        foreach (var (name, x) in new[] { (detektor_vozik_dotyk.koleso_lave, -0.7f), (detektor_vozik_dotyk.koleso_prave, 0.7f) })
        {
            var w = Wheel(root, name, new Vector2(x, -0.35f), A.VozikKolesoR, HmotnostKolesa, 0.6f, rb, "vozik_koleso", 6);
            w.Layer = 0;
        }
        return root;
    }

    static void Part(GameObject body, string name, Vector2 size, Vector2 at)
    {
        var part = Child(body, name, at);
        part.Layer = 0;
        part.Tag = "poda";   // the hero stands on the floor as on the ground
        part.AddComponent<BoxCollider>().Size = new Vector3(size, 1);
    }
}
