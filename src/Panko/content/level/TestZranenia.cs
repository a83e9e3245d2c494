using System.Numerics;
using Panko.Platform;
using Panko.content.scenes;
using Panko.hero;
using static Panko.content.scenes.LevelWorld;

namespace Panko.content.level;

/// <summary>The injury test level: a grab bar, ledges of 4, 10.75 and 12, a knock-over zone, an anti-fall zone and a
/// pit with no bottom; three staged variants put the hero hanging, lying after a fall, or torn apart.</summary>
public static class TestZranenia
{
    public const string Name = "level_zranenia";

    public static void Register()
    {
        Resources.Register(Konzola.Name, Konzola.Build);
        SceneManager.Register(Name, () => Build(new Vector2(-8, 2.4f), null));
        SceneManager.Register(Name + "_vysi", () => Build(new Vector2(-4.8f, 2.4f), "vysi"));
        SceneManager.Register(Name + "_lezi", () => Build(new Vector2(11, 6.4f), "lezi"));
        SceneManager.Register(Name + "_rany", () => Build(new Vector2(-8, 2.4f), "rany"));
    }

    static void Build(Vector2 spawn, string stage)
    {
        LevelShell.Build();
        Marker("border_left", new Vector2(-14, 0));
        Marker("border_right", new Vector2(80, 0));
        Marker("panko_vzor", spawn);
        Marker("bordel", new Vector2(spawn.X + 2, 2.5f));

        Block("ground", new Vector2(17, -5), new Vector2(62, 10));
        Block("ground_far", new Vector2(70, -5), new Vector2(20, 10));   // the pit between 48 and 60 has no bottom
        // where the front hand is when a jump from x = -4.8 asks to grab; hanging there the feet clear the ground
        Konzola.At(new Vector2(-3.5f, 4.8f));
        Block("ledge4", new Vector2(10, 2), new Vector2(4, 4));
        Block("ledge11", new Vector2(20, 5.375f), new Vector2(4, 10.75f));   // a long fall that hurts but does not kill
        Block("ledge12", new Vector2(30, 6), new Vector2(4, 12));
        Block("ledge_pit", new Vector2(46, 2), new Vector2(4, 4));

        var zone = new GameObject("odpadni_zona");
        zone.Transform.Position = new Vector3(2, 1.5f, 0);
        zone.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 3, 1);
        zone.GetComponent<BoxCollider>().IsTrigger = true;
        zone.AddComponent<odpadni_skript>().do_poklaku = false;

        var anti = new GameObject("antipadacik");
        anti.Transform.Position = new Vector3(34, 6, 0);
        anti.AddComponent<BoxCollider>().Size = new Vector3(4, 12, 1);
        anti.GetComponent<BoxCollider>().IsTrigger = true;

        Scenery("hill0", "hill_far", new Vector2(-10, 0.2f), 1, "background", 0);
        Scenery("hill1", "hill_near", new Vector2(18, 0.2f), 1, "background", 1);
        if (stage != null) new GameObject("scena_zranenia").AddComponent<zranenia_ukazka>().scena = stage;
    }
}
