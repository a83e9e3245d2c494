using System.Numerics;
using Panko.Platform;
using Panko.content.sounds;
using Panko.game;
using Panko.hazards.voda;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>
/// Water, wind and air: a pool of still water, the rising flood, a floating crate, a fan, the throw-off zone,
/// the bouncer and a crate driven by a constant force for it. Templates are 1 by 1 at scale 1 unless said; the
/// pool and the flood are stretched by the level to the size it needs.
/// </summary>
internal static class WaterKinds
{
    public const string Tab = "water";

    public const string Pool = "voda", Flood = zaplava_skript.meno, FloatingCrate = "object_crate_plava", Fan = "ventilator",
        ThrowOff = "padacik", Bouncer = "odrazko", DrivenCrate = "object_crate_pohon";

    /// <summary>How much of the drawn water shows what is behind it.</summary>
    public const float Priehladnost = 0.62f;

    public static IEnumerable<CatalogueEntry> All()
    {
        yield return new CatalogueEntry { Name = Pool, Tab = Tab, Build = BuildPool };
        yield return new CatalogueEntry { Name = Flood, Tab = Tab, Build = BuildFlood };
        yield return new CatalogueEntry { Name = FloatingCrate, Tab = Tab, Build = BuildFloatingCrate };
        yield return new CatalogueEntry { Name = Fan, Tab = Tab, Build = BuildFan };
        yield return new CatalogueEntry { Name = ThrowOff, Tab = Tab, Build = BuildThrowOff, OnPlay = HideLook };
        yield return new CatalogueEntry { Name = Bouncer, Tab = Tab, Build = BuildBouncer };
        yield return new CatalogueEntry { Name = DrivenCrate, Tab = Tab, Build = BuildDrivenCrate };
    }

    /// <summary>The see-through body of water over everything behind it, and its moving surface line.</summary>
    static void WaterLook(GameObject go, Color tint)
    {
        var look = Look(go, "water", Vector2.One, "front", 10);
        look.Color = tint.WithAlpha(Priehladnost);
        var surface = Child(go, "hladina");
        var line = surface.AddComponent<LineRenderer>();
        line.Width = 0.09f;
        line.Color = WaterArt.Foam.WithAlpha(0.9f);
        line.SortingLayer = "front";
        line.SortingOrder = 11;
        surface.AddComponent<hladina_vlny>();
    }

    static GameObject BuildPool()
    {
        var (go, p) = Root(Pool);
        NoPhysics(p);
        p.ukaz_color = false;
        Box(go, Vector2.One, trigger: true);
        WaterLook(go, Color.White);
        go.AddComponent<voda_skript>();
        go.AddComponent<plavanie_skript>();
        go.AddComponent<zem_pred_vodou>();
        go.AddComponent<splechnutie>();
        Sounds(go, new[] { WaterSounds.Splash });
        return go;
    }

    /// <summary>The flood, a body of water that rises on its own body: no gravity, no turning, nothing it pushes.</summary>
    static GameObject BuildFlood()
    {
        var (go, p) = Root(Flood);
        NoPhysics(p);
        p.ukaz_color = false;
        var rb = Body(go, kinematic: false);
        rb.UseGravity = false;
        rb.FreezeRotation = true;
        Box(go, Vector2.One, trigger: true);
        WaterLook(go, Color.FromHex("#b8d8e8"));
        go.AddComponent<zaplava_skript>();
        go.AddComponent<zem_pred_vodou>();
        go.AddComponent<splechnutie>();
        Sounds(go, new[] { WaterSounds.Splash });
        return go;
    }

    static GameObject BuildFloatingCrate()
    {
        var (go, p) = Root(FloatingCrate, "poda");
        p.moj_keep_ratio = true;
        var rb = Body(go, kinematic: false);
        rb.Mass = 0.6f;
        Box(go, Vector2.One);
        Look(go, "crate", Vector2.One, GroundKinds.GroundLayer, 2);
        go.AddComponent<Buoyancy>();
        return go;
    }

    /// <summary>A fan, 1.6 wide at scale 1, blowing up through a stream 6 high; the moving air is seen as puffs.</summary>
    static GameObject BuildFan()
    {
        var (go, p) = Root(Fan);
        NoPhysics(p);
        p.ukaz_color = false;
        var stream = Box(go, new Vector2(1.5f, 6), trigger: true);
        stream.Center = new Vector3(0, 3.3f, 0);
        Look(go, "fan", new Vector2(1.6f, 0.6f), "front", 20).Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        var air = Child(go, "vzduch", new Vector2(0, 0.6f));
        var ps = air.AddComponent<ParticleSystem>();
        ps.Sprite = Art.Get("air_puff");
        ps.StartColor = Color.White.WithAlpha(0.55f);
        ps.StartSize = 0.3f;
        ps.EndSizeFactor = 2.2f;
        ps.StartSpeedMin = 5;
        ps.StartSpeedMax = 8;
        ps.LifetimeMin = 0.6f;
        ps.LifetimeMax = 0.9f;
        ps.SpreadAngle = 14;
        ps.Direction = 90;
        ps.GravityModifier = 0;
        ps.Rate = 22;
        ps.IsEmitting = true;
        ps.SortingLayer = "front";
        ps.SortingOrder = 19;
        Sounds(go, new[] { WaterSounds.Fan }, new[] { WaterSounds.Fan }, loopsFromStart: true);
        go.AddComponent<ventilator_skript>();
        return go;
    }

    /// <summary>The throw-off zone: its tinted box is for the editor; in play a wind arrow behind the hero shows
    /// which way it throws.</summary>
    static GameObject BuildThrowOff()
    {
        var (go, p) = Root(ThrowOff);
        NoPhysics(p);
        p.ukaz_color = false;
        Box(go, Vector2.One, trigger: true);
        Look(go, "zone", Vector2.One, "front", 30).Color = Color.FromHex("#9b5de5").WithAlpha(0.6f);
        Look(go, "gust", new Vector2(1.2f, 0.8f), "Default", -20, padacik_skript.sipka).GameObject.AddComponent<padacik_smer>();
        var z = go.AddComponent<padacik_skript>();
        z.sila_odhodenia = new Vector2(300, 500);
        z.sila_rotacie = -4;
        return go;
    }

    /// <summary>A bouncer post, 0.5 by 2 at scale 1: solid and fixed.</summary>
    static GameObject BuildBouncer()
    {
        var (go, p) = Root(Bouncer, "poda");
        NoPhysics(p);
        p.ukaz_color = false;
        Body(go);
        Box(go, new Vector2(0.5f, 2));
        Look(go, "bouncer", new Vector2(0.5f, 2), GroundKinds.GroundLayer, 3);
        go.AddComponent<odrazko_skript>();
        return go;
    }

    /// <summary>A crate pushed along by a constant force, floating free of gravity, for bouncers to turn round.</summary>
    static GameObject BuildDrivenCrate()
    {
        var (go, p) = Root(DrivenCrate, "poda");
        p.moj_keep_ratio = true;
        NoPhysics(p);
        var rb = Body(go, kinematic: false);
        rb.UseGravity = false;
        rb.FreezeRotation = true;
        Box(go, Vector2.One);
        Look(go, "crate", Vector2.One, GroundKinds.GroundLayer, 2).Color = Color.FromHex("#ffd7a8");
        go.AddComponent<stala_sila>();
        return go;
    }
}
