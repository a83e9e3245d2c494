using System.Numerics;
using Panko.Platform;
using Panko.content.sounds;
using Panko.hazards.vybuchy;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>
/// What blows up and breaks: the fuel barrel, the mine, a pane of glass and a bottle. Each carries, switched off,
/// what it leaves behind: an explosion (blast, flash, flame, smoke, flying scrap, a boom) or a break (shards, the
/// sound of glass).
/// </summary>
internal static class ExplosiveKinds
{
    public const string Tab = "explosives";

    public const string Barrel = "object_barel", Mine = "object_mina", Glass = "object_sklo", Bottle = "object_flasa",
        Balloon = "object_balloon", Harpoon = "sip_balonovy", Vybuch = "object_vybuch";

    /// <summary>The balloon's size at rest (half its width, units), the length of its string and the harpoon's.</summary>
    public const float BalloonRadius = 0.55f, StringLength = 1.6f, HarpoonLength = 1;

    /// <summary>A barrel's blast: its reach (units) and strength (a body at the centre leaves at strength/25).</summary>
    public const float BarrelReach = 3f, BarrelStrength = 400;
    public const float MineReach = 2.5f, MineStrength = 350;
    public const float BarrelMass = 4, BottleMass = 0.5f, MineMass = 3;

    /// <summary>The layer of the flying pieces: they bounce off the ground but pass through the hero and each other.</summary>
    public const int PieceLayer = 13;

    public static IEnumerable<CatalogueEntry> All()
    {
        yield return new CatalogueEntry { Name = Barrel, Tab = Tab, Build = BuildBarrel };
        yield return new CatalogueEntry { Name = Mine, Tab = Tab, Build = BuildMine };
        yield return new CatalogueEntry { Name = Glass, Tab = Tab, Build = BuildGlass };
        yield return new CatalogueEntry { Name = Bottle, Tab = Tab, Build = BuildBottle };
        yield return new CatalogueEntry { Name = Balloon, Tab = Tab, Build = () => BuildBalloon(null) };
        yield return new CatalogueEntry { Name = Harpoon, Tab = Tab, Build = BuildHarpoon };
        // an explosion that goes off where it is put: off the palette, where it would go off as it is dropped
        yield return new CatalogueEntry { Name = Vybuch, Tab = Tab, Build = BuildExplosion, OnPlay = GoOff, Hidden = true };
    }

    /// <summary>A bare explosion, a barrel's at scale 1: a marker in the editor; in play it goes off on its first frame.</summary>
    static GameObject BuildExplosion()
    {
        var (go, p) = Root(Vybuch);
        NoPhysics(p);
        p.ukaz_color = false;
        p.moj_keep_ratio = true;
        Look(go, "blast_flash", new Vector2(0.8f, 0.8f), "front", 80);
        Explosion(go, BarrelReach, BarrelStrength, Color.White);
        go.AddComponent<vybuch_na_mieste>().Enabled = false;
        return go;
    }

    static void GoOff(GameObject go)
    {
        HideLook(go);
        go.GetComponent<vybuch_na_mieste>().Enabled = true;
    }

    /// <summary>A fuel barrel, 0.9 by 1.2 at scale 1, standing on its end: tip it over and run.</summary>
    static GameObject BuildBarrel()
    {
        var (go, p) = Root(Barrel, "poda");
        p.ukaz_collide = p.ukaz_static = p.ukaz_soft = false;
        p.ukaz_color = false;
        var rb = Body(go, kinematic: false);
        rb.Mass = BarrelMass;
        Box(go, new Vector2(0.88f, 1.18f));
        Look(go, "barrel", new Vector2(0.9f, 1.2f), GroundKinds.GroundLayer, 5);
        go.AddComponent<barrel_skript>();
        Explosion(go, BarrelReach, BarrelStrength, Color.White);
        return go;
    }

    /// <summary>A mine, 1 by 0.5 at scale 1, its dome on the ground: armed a second after the level starts.</summary>
    static GameObject BuildMine()
    {
        var (go, p) = Root(Mine);
        NoPhysics(p);
        p.ukaz_color = false;
        // a body of its own that sits on the ground, so a blast can reach it and set off a chain
        Body(go, kinematic: false).Mass = MineMass;
        var b = Box(go, new Vector2(0.86f, 0.3f));
        b.Center = new Vector3(0, -0.08f, 0);
        Look(go, "mine", new Vector2(1, 0.5f), GroundKinds.GroundLayer, 5);
        go.AddComponent<kolizia_mina>();
        Explosion(go, MineReach, MineStrength, Color.FromHex("#9aa1ae"));
        return go;
    }

    /// <summary>A pane of glass, 0.3 by 2 at scale 1, standing in the way: it shatters at a touch.</summary>
    static GameObject BuildGlass()
    {
        var (go, p) = Root(Glass);
        NoPhysics(p);
        p.ukaz_color = false;
        Body(go);
        Box(go, new Vector2(0.28f, 2));
        Look(go, "glass_pane", new Vector2(0.3f, 2), "front", 8);
        go.AddComponent<kolizia_sklo>();
        Break(go, Color.White, 9, new Vector2(0, 2), 0.6f);
        return go;
    }

    /// <summary>A bottle, 0.3 by 0.8 at scale 1: it breaks when it drops onto the ground.</summary>
    static GameObject BuildBottle()
    {
        var (go, p) = Root(Bottle);
        p.ukaz_collide = p.ukaz_static = p.ukaz_soft = false;
        p.ukaz_color = false;
        var rb = Body(go, kinematic: false);
        rb.Mass = BottleMass;
        Box(go, new Vector2(0.26f, 0.78f));
        Look(go, "bottle", new Vector2(0.3f, 0.8f), GroundKinds.GroundLayer, 6);
        go.AddComponent<kolizia_flasa>();
        Break(go, Color.FromHex("#7ed99a"), 6, new Vector2(0, 0.8f), 0.5f);
        return go;
    }

    /// <summary>A helium balloon, 1.1 wide: a soft red skin that rises; spikes burst it. Under
    /// <paramref name="harpoon"/> it is tied to it by its string.</summary>
    static GameObject BuildBalloon(GameObject harpoon)
    {
        GameObject go;
        if (harpoon == null)
        {
            var (root, p) = Root(Balloon);
            NoPhysics(p);
            p.ukaz_color = false;
            p.moj_keep_ratio = true;
            go = root;
        }
        else go = Child(harpoon, Balloon, new Vector2(0, HarpoonLength / 2 + StringLength + BalloonRadius * 1.15f));
        var core = Body(go, kinematic: false);
        core.Mass = 1;
        var skin = go.AddComponent<SoftBody>();
        skin.Radius = BalloonRadius;
        skin.Fill = ExplosiveArt.BalloonRed;
        skin.Light = Color.FromHex("#ffc2d1");
        skin.Outline = Palette.Outline;
        skin.SortingLayer = "Default";
        skin.SortingOrder = 30;
        go.AddComponent<balloon_skript>();
        // the light on the skin and the knot turn with the core, which the ring turns with it
        Look(go, "balloon_shine", new Vector2(0.42f, 0.56f), "Default", 32, "lesk").Transform.LocalPosition = new Vector3(-0.2f, 0.22f, 0);
        Look(go, "balloon_knot", new Vector2(0.2f, 0.16f), "Default", 31, "uzlik").Transform.LocalPosition = new Vector3(0, -BalloonRadius * 1.15f - 0.1f, 0);
        var lano = Child(go, balloon_skript.lano).AddComponent<LineRenderer>();
        lano.Width = 0.025f;
        lano.Color = Palette.Outline;
        lano.SortingOrder = 29;
        if (harpoon != null)
        {
            var pin = go.AddComponent<HingeJoint>();
            pin.Anchor = new Vector3(0, -(StringLength + BalloonRadius * 1.15f), 0);
            pin.ConnectedBody = harpoon.GetComponent<Rigidbody>();
        }
        var scraps = Child(go, vybuch.crepiny);
        var spray = scraps.AddComponent<crepiny_skript>();
        spray.pocet_crepin = 5;
        spray.rychlost = 5;
        spray.cas_destroy = 2;
        Piece(scraps, "rubber_rag", new Vector2(0.3f, 0.22f), Color.White, 0.02f);
        Sounds(scraps, new[] { ExplosiveSounds.Pop });
        scraps.SetActive(false);
        return go;
    }

    /// <summary>A harpoon, 1 long, hanging on the string of its own balloon: it waits where it is set until its thrower
    /// (given a reach and a throw by the level) or a speed setter sends it off, and pins itself to the torso of a hero it meets.</summary>
    static GameObject BuildHarpoon()
    {
        var (go, p) = Root(Harpoon);
        NoPhysics(p);
        p.ukaz_color = false;
        p.moj_keep_ratio = true;
        Body(go).Mass = 1;
        Box(go, new Vector2(0.25f, HarpoonLength), trigger: true);
        Sprite(go, "harpoon", "Default", 31);
        go.AddComponent<kolizia_sip_balonovy>();
        go.AddComponent<Panko.hazards.nastav_rychlost>();
        // never thrown unless a level gives it a reach and a throw
        go.AddComponent<Panko.hazards.vrhac_skript>().min_vzd = 0;
        BuildBalloon(go);
        return go;
    }

    /// <summary>A thrown piece's template, switched off: a small body that tumbles and bounces off the ground.</summary>
    static GameObject Piece(GameObject parent, string sprite, Vector2 size, Color tint, float mass)
    {
        var piece = Child(parent, crepiny_skript.crepina);
        piece.Layer = PieceLayer;
        var rb = Body(piece, kinematic: false);
        rb.Mass = mass;
        // a piece's collider is named so it sets off no mine and breaks no pane where it lands
        var solid = Child(piece, crepiny_skript.crepina + "_" + vybuch.nedotyk_mina);
        solid.Layer = PieceLayer;
        Box(solid, size * 0.8f).Bounciness = 0.3f;
        Look(piece, sprite, size, "front", 50).Color = tint;
        piece.SetActive(false);
        return piece;
    }

    /// <summary>An explosion "vybuch01", switched off: the blast of <paramref name="reach"/>, flash, flame and smoke, a
    /// shower of scrap and a boom.</summary>
    public static GameObject Explosion(GameObject parent, float reach, float strength, Color scrap)
    {
        var v = Child(parent, vybuch.vybuch01);
        var spray = v.AddComponent<crepiny_skript>();
        spray.pocet_crepin = 8;
        spray.rychlost = 9;
        spray.min_uhol = 10;
        spray.max_uhol = 170;
        spray.cas_destroy = 3;
        Piece(v, "scrap", new Vector2(0.3f, 0.22f), scrap, 0.15f);
        var blast = Child(v, vybuch.tlakovka);
        blast.Layer = tlakovka_skript.vrstva;
        var circle = blast.AddComponent<CircleCollider>();
        circle.Radius = reach;
        circle.IsTrigger = true;
        blast.AddComponent<tlakovka_skript>().sila = strength;
        var flash = Look(v, "blast_flash", new Vector2(reach, reach) * 1.6f, "front", 80, vybuch_efekt.zablesk);
        flash.Color = Color.White.WithAlpha(0.95f);
        // flame and smoke burst up and out, never into the ground
        Puffs(v, vybuch_efekt.ohen, "fire_puff", Color.White, 0.35f * reach, 1.5f, 6, 0.3f, 0.7f, -0.2f, 1.8f, 78).SpreadAngle = 240;
        Puffs(v, vybuch_efekt.dym, "smoke_puff", Color.White.WithAlpha(0.85f), 0.3f * reach, 0.8f, 3.5f, 1.4f, 2.6f, -0.15f, 2.8f, 76).SpreadAngle = 200;
        Sounds(v, ExplosiveSounds.Booms);
        v.AddComponent<vybuch_efekt>();
        v.SetActive(false);
        return v;
    }

    /// <summary>A break "rozbitie", switched off: <paramref name="count"/> + 1 shards of glass over the object's
    /// height and the sound of it.</summary>
    static GameObject Break(GameObject parent, Color tint, int count, Vector2 height, float speed)
    {
        var r = Child(parent, vybuch.rozbitie);
        var spray = r.AddComponent<crepiny_skript>();
        spray.pocet_crepin = count;
        spray.rychlost = 4 + speed;
        spray.min_uhol = 0;
        spray.max_uhol = 360;
        spray.cas_destroy = 3;
        Piece(r, "glass_shard", new Vector2(0.22f, 0.3f), tint, 0.05f);
        Sounds(r, ExplosiveSounds.Glass);
        r.SetActive(false);
        return r;
    }

    static ParticleSystem Puffs(GameObject parent, string name, string sprite, Color tint, float size, float speedMin, float speedMax,
        float lifeMin, float lifeMax, float gravity, float endSize, int order)
    {
        var go = Child(parent, name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = Art.Get(sprite);
        ps.StartColor = tint;
        ps.StartSize = size;
        ps.EndSizeFactor = endSize;
        ps.StartSpeedMin = speedMin;
        ps.StartSpeedMax = speedMax;
        ps.LifetimeMin = lifeMin;
        ps.LifetimeMax = lifeMax;
        ps.SpreadAngle = 360;
        ps.GravityModifier = gravity;
        ps.SortingLayer = "front";
        ps.SortingOrder = order;
        return ps;
    }
}
