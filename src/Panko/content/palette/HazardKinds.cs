using System.Numerics;
using Panko.Platform;
using Panko.content.sounds;
using Panko.game;
using Panko.hazards;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>
/// What kills: spikes, an acid pool and an unseen death zone, two circular saws and a guillotine blade, a bear
/// trap, a spiked ball that takes life when it swings into the hero, a pipe the hero passes through after a
/// while and a rock that flies through the hero. Templates are 1 by 1 at scale 1 unless said.
/// </summary>
internal static class HazardKinds
{
    public const string Tab = "hazards";

    public const string Spikes = "object_spikes", Acid = "object_kyselina", DeathZone = "smrt_zona", Saw = "object_pila", Saw2 = "object_pila2",
        Guillotine = "object_gilotina", GuillotineFrame = "object_gilotina_ram", Trap = "object_pasca", Pipe = "object_potrubie",
        Ball = "object_gula", Rock = "object_kamen";

    /// <summary>The saw's blade turns at this many turns a second.</summary>
    public const float SawTurns = 4f;

    public static IEnumerable<CatalogueEntry> All()
    {
        yield return new CatalogueEntry { Name = Spikes, Tab = Tab, Build = BuildSpikes };
        yield return new CatalogueEntry { Name = Acid, Tab = Tab, Build = BuildAcid };
        yield return new CatalogueEntry { Name = DeathZone, Tab = Tab, Build = BuildDeathZone, OnPlay = HideLook };
        yield return new CatalogueEntry { Name = Saw, Tab = Tab, Build = () => BuildSaw(Saw, guard: true) };
        yield return new CatalogueEntry { Name = Saw2, Tab = Tab, Build = () => BuildSaw(Saw2, guard: false) };
        yield return new CatalogueEntry { Name = Guillotine, Tab = Tab, Build = BuildGuillotine };
        yield return new CatalogueEntry { Name = GuillotineFrame, Tab = Tab, Build = BuildGuillotineFrame };
        yield return new CatalogueEntry { Name = Trap, Tab = Tab, Build = BuildTrap };
        yield return new CatalogueEntry { Name = Pipe, Tab = Tab, Build = BuildPipe };
        yield return new CatalogueEntry { Name = Ball, Tab = Tab, Build = BuildBall };
        yield return new CatalogueEntry { Name = Rock, Tab = Tab, Build = BuildRock };
    }

    static GameObject BuildSpikes()
    {
        var (go, p) = Root(Spikes);
        NoPhysics(p);
        p.ukaz_color = false;
        var b = Box(go, new Vector2(0.94f, 0.7f), trigger: true);
        b.Center = new Vector3(0, 0.1f, 0);
        Look(go, "spikes", Vector2.One, "front", 20);
        go.AddComponent<kolizia_spikes>();
        go.AddComponent<dlazdice_skript>();
        Sounds(go, new[] { "bodnutie01" });
        return go;
    }

    static GameObject BuildAcid()
    {
        var (go, p) = Root(Acid);
        NoPhysics(p);
        p.ukaz_color = false;
        var b = Box(go, new Vector2(1, 0.78f), trigger: true);
        b.Center = new Vector3(0, -0.1f, 0);
        // in front of the hero: what falls in sinks out of sight
        var look = Look(go, "acid", Vector2.One, "front", 10);
        look.Color = Color.White.WithAlpha(0.92f);
        go.AddComponent<kolizia_smrt>();
        return go;
    }

    static GameObject BuildDeathZone()
    {
        var (go, p) = Root(DeathZone);
        NoPhysics(p);
        p.ukaz_color = false;
        Box(go, Vector2.One, trigger: true);
        Look(go, "zone", Vector2.One, "front", 30).Color = Color.FromHex("#d1495b").WithAlpha(0.6f);
        go.AddComponent<kolizia_smrt>();
        return go;
    }

    /// <summary>The blade's turning, for the saw's running chain.</summary>
    static readonly AnimationClip Spin = new AnimationClip("tocenie", 1 / SawTurns, loop: true)
        .Angle("", AnimationCurve.Linear((0, 0), (1 / SawTurns, -360)));

    static ParticleSystem Spray(GameObject parent, string name, string sprite, Color tint, float size, float speedMin, float speedMax, float lifeMin, float lifeMax, float spread, float gravity)
    {
        var go = Child(parent, name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = Art.Get(sprite);
        ps.StartColor = tint;
        ps.StartSize = size;
        ps.EndSizeFactor = 0.5f;
        ps.StartSpeedMin = speedMin;
        ps.StartSpeedMax = speedMax;
        ps.LifetimeMin = lifeMin;
        ps.LifetimeMax = lifeMax;
        ps.SpreadAngle = spread;
        ps.Direction = 0;
        ps.GravityModifier = gravity;
        ps.SortingLayer = "front";
        ps.SortingOrder = 60;
        return ps;
    }

    /// <summary>A circular saw, 1 across at scale 1: a solid disc, the turning blade, its guard (or a bare blade),
    /// the blood spray and the sparks, and the engine's sound player; the second saw keeps them under "podmotorovka".</summary>
    static GameObject BuildSaw(string kind, bool guard)
    {
        var (go, p) = Root(kind);
        p.ukaz_collide = p.ukaz_soft = false;
        p.ukaz_color = false;
        p.moj_keep_ratio = true;
        Body(go);
        go.AddComponent<CircleCollider>().Radius = 0.48f;
        var blade = Child(go, "kotuc");
        var sr = blade.AddComponent<SpriteRenderer>();
        sr.Sprite = Art.Get("saw_blade");
        sr.SortingLayer = "front";
        sr.SortingOrder = 40;
        var ws = sr.Sprite.WorldSize;
        blade.Transform.LocalScale = new Vector3(1 / ws.X, 1 / ws.Y, 1);
        var spin = blade.AddComponent<LegacyAnimation>();
        spin.AddClip(Spin);
        spin.PlayAutomatically = false;
        spin.Enabled = false;
        if (guard)
        {
            var g = Look(go, "saw_guard", new Vector2(1.5f, 1.2f), "front", 45, "kryt");
            g.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        }
        var holder = guard ? go : Child(go, motorovka2_skript.podmotorovka);
        Spray(holder, medvedia_pasca_skript.striekacka, "pila_drop", Color.White, 0.11f, 3, 8, 0.35f, 0.8f, 70, 1.2f);
        Spray(holder, rezanie_pilou.SparkChild, "spark", Color.White, 0.09f, 4, 10, 0.12f, 0.35f, 50, 0.6f);
        Sounds(holder, new[] { rezanie_pilou.motor, rezanie_pilou.iskrenie, rezanie_pilou.striekanie }, new[] { rezanie_pilou.motor, rezanie_pilou.iskrenie });
        if (guard) go.AddComponent<motorovka_skript>();
        else go.AddComponent<motorovka2_skript>();
        return go;
    }

    /// <summary>A guillotine's blade, 1.2 by 0.8 at scale 1: it cuts only a head (on a slider it can drop).</summary>
    static GameObject BuildGuillotine()
    {
        var (go, p) = Root(Guillotine);
        p.ukaz_collide = p.ukaz_soft = false;
        p.ukaz_color = false;
        Body(go);
        Box(go, new Vector2(1.15f, 0.75f));
        Look(go, "guillotine_blade", new Vector2(1.2f, 0.8f), "front", 35);
        var spray = Spray(go, medvedia_pasca_skript.striekacka, "pila_drop", Color.White, 0.11f, 3, 8, 0.35f, 0.8f, 70, 1.2f);
        spray.Transform.LocalPosition = new Vector3(0, -0.4f, 0);
        Sounds(go, new[] { rezanie_pilou.iskrenie, rezanie_pilou.striekanie });
        go.AddComponent<motorovka_skript>().gilotina = true;
        return go;
    }

    /// <summary>The guillotine's wooden frame, 1.6 by 4 at scale 1: scenery behind the blade.</summary>
    static GameObject BuildGuillotineFrame()
    {
        var (go, p) = Root(GuillotineFrame);
        NoPhysics(p);
        p.ukaz_color = false;
        Look(go, "guillotine_frame", new Vector2(1.6f, 4), "background", 5);
        return go;
    }

    /// <summary>A bear trap, 1.4 by 0.6 at scale 1, lying open; its trigger reaches up to a walker's shins.</summary>
    static GameObject BuildTrap()
    {
        var (go, p) = Root(Trap);
        NoPhysics(p);
        p.ukaz_color = false;
        p.moj_keep_ratio = true;
        var b = Box(go, new Vector2(0.9f, 0.9f), trigger: true);
        b.Center = new Vector3(0, 0.15f, 0);
        var sr = Sprite(go, "trap_open", "Default", 30);
        var trap = go.AddComponent<medvedia_pasca_skript>();
        trap.zavreta = Art.Get("trap_shut");
        go.AddComponent<pasca_stav>();
        var jaw = Child(go, medvedia_pasca_skript.celust2);
        jaw.AddComponent<SpriteRenderer>().Sprite = Art.Get("trap_jaw");
        jaw.SetActive(false);
        var spray = Spray(go, medvedia_pasca_skript.striekacka, "pila_drop", Color.White, 0.09f, 1.5f, 4, 0.3f, 0.7f, 160, 1.2f);
        spray.Direction = 90;
        spray.Rate = 30;
        spray.IsEmitting = true;
        spray.GameObject.SetActive(false);
        Sounds(go, new[] { medvedia_pasca_skript.zvuk_cvaknutia });
        return go;
    }

    /// <summary>A pipe, 2 by 0.7 at scale 1: solid until 2 s after the hero last touched it.</summary>
    static GameObject BuildPipe()
    {
        var (go, p) = Root(Pipe, "poda");
        NoPhysics(p);
        p.ukaz_color = false;
        Body(go);
        Box(go, new Vector2(1, 0.8f));
        Look(go, "pipe", Vector2.One, "ground", 3);
        go.AddComponent<kolizia_potrubie>();
        return go;
    }

    /// <summary>A spiked iron ball: hinge it and let it swing (static off, a density); it takes life where it strikes.</summary>
    static GameObject BuildBall()
    {
        var (go, p) = Root(Ball);
        p.ukaz_collide = p.ukaz_soft = false;
        p.ukaz_color = false;
        p.moj_keep_ratio = true;
        Body(go);
        go.AddComponent<CircleCollider>().Radius = 0.4f;
        Look(go, "spiked_ball", Vector2.One, "Default", 40);
        go.AddComponent<kolizia_ubytok_zivota>();
        // a swing resting against its hinge's limit must still feel the motor turn round
        go.AddComponent<Panko.hero.stay_awake>();
        return go;
    }

    /// <summary>A boulder (static off and a density make it roll or fall): while it flies fast it passes through the hero.</summary>
    static GameObject BuildRock()
    {
        var (go, p) = Root(Rock, "poda");
        p.ukaz_soft = false;
        p.ukaz_color = false;
        Body(go);
        go.AddComponent<CircleCollider>().Radius = 0.5f;
        var look = Look(go, "rock", new Vector2(1.3f, 1.1f), GroundKinds.GroundLayer, 4);
        look.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        go.AddComponent<kolizia_objekt>();
        return go;
    }
}
