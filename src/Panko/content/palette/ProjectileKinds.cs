using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hazards;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>
/// What is fired and what fires it: the arrow, the glass shard, the bullet, the homing rocket, the tripping ball,
/// a thrown axe and the post arrows stick in; the cannon, the blowgun and the minigun. Launchers face left (they
/// fire along their own -x; mirror or turn them to fire elsewhere) and fire when a limb enters the trigger in
/// front of them. A launcher's "strela_druh" setting names any other kind to fire instead of its own projectile.
/// </summary>
internal static class ProjectileKinds
{
    public const string Tab = "projectiles";

    public const string Sip = "object_sip", Sklo = "object_sklo_sip", Gulka = "object_gulka", Raketa = "object_raketa",
        Gulicka = "object_gulicka", Sekera = "object_sekera", Zastavovac = "object_zastav_sip",
        Delo = "object_delo", Flusatko = "object_flusatko", Minigun = "object_minigun", SipVybusny = "object_sip_vybusny";

    /// <summary>The thrown axe's reach (from the hero's root) and its warning before the throw (s).</summary>
    public const float SekeraDosah = 4.5f, SekeraPauza = 1.4f;

    /// <summary>The exploding arrow's blast: smaller than a barrel's, still enough to tear what it catches.</summary>
    public const float SipVybusnyReach = 1.8f, SipVybusnyStrength = 300;

    // masses (kg): their pushes act once a frame until they reach their top speed, so a body this heavy gains
    // 2 (arrow) or 5 (bullet) units/s a step and ends close above its top speed; a ball heavy enough to bowl a hero over
    const float sip_hmotnost = 1f, sklo_hmotnost = 0.1f, gulka_hmotnost = 2f, raketa_hmotnost = 0.5f;
    const float gulicka_hmotnost = 0.6f, gula_hmotnost = 8f, sekera_hmotnost = 1f;
    const int poradie_letu = 55;   // in flight, in front of the hero

    public static IEnumerable<CatalogueEntry> All()
    {
        yield return new CatalogueEntry { Name = Sip, Tab = Tab, Build = () => BuildArrow(Sip, "arrow", new Vector2(1, 0.2f)) };
        yield return new CatalogueEntry { Name = Sklo, Tab = Tab, Build = BuildShard };
        yield return new CatalogueEntry { Name = SipVybusny, Tab = Tab, Build = BuildExplodingArrow };
        yield return new CatalogueEntry { Name = Gulka, Tab = Tab, Build = () => BuildBullet(Gulka) };
        yield return new CatalogueEntry { Name = Raketa, Tab = Tab, Build = BuildRocket };
        yield return new CatalogueEntry { Name = Gulicka, Tab = Tab, Build = BuildTrippingBall };
        yield return new CatalogueEntry { Name = Sekera, Tab = Tab, Build = BuildAxe };
        yield return new CatalogueEntry { Name = Zastavovac, Tab = Tab, Build = BuildStopper };
        yield return new CatalogueEntry { Name = Delo, Tab = Tab, Build = BuildCannon };
        yield return new CatalogueEntry { Name = Flusatko, Tab = Tab, Build = BuildBlowgun };
        yield return new CatalogueEntry { Name = Minigun, Tab = Tab, Build = BuildMinigun };
    }

    /// <summary>A body that flies on its own push: its mass is part of how it flies, so a level does not set it.</summary>
    static Rigidbody Flying(GameObject go, float mass, bool gravity)
    {
        var rb = Body(go, kinematic: false);
        rb.Mass = mass;
        rb.UseGravity = gravity;
        rb.SleepingAllowed = false;
        return rb;
    }

    static ParticleSystem Particles(GameObject parent, string name, string sprite, Color tint, float size, float endSize, float speedMin, float speedMax,
        float lifeMin, float lifeMax, float direction, float spread, float gravity, int order, string layer = "front")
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
        ps.Direction = direction;
        ps.SpreadAngle = spread;
        ps.GravityModifier = gravity;
        ps.SortingLayer = layer;
        ps.SortingOrder = order;
        return ps;
    }

    /// <summary>The blood that squirts from a wound, off until a hit switches it on.</summary>
    static void BloodSquirt(GameObject go, Vector2 at)
    {
        var ps = Particles(go, sip_skript.striekacka, "pila_drop", Color.White, 0.09f, 0.5f, 1.5f, 4, 0.3f, 0.7f, 90, 120, 1.2f, 60);
        ps.Transform.LocalPosition = new Vector3(at, 0);
        ps.Rate = 25;
        ps.IsEmitting = true;
        ps.GameObject.SetActive(false);
    }

    /// <summary>A flash with smoke and sparks, off until switched on (a muzzle blast or a burst); with a radius it hurts.</summary>
    public static GameObject Blast(GameObject parent, Vector2 at, float size, string sound, float radius = 0, float remove = 0, float direction = 180)
    {
        var v = Child(parent, sip_skript.vybuch01, at);
        var z = v.AddComponent<zablesk_skript>();
        z.polomer_zasahu = radius;
        z.znic_po = remove;
        var flash = Look(v, "muzzle_flash", new Vector2(0.8f, 0.6f) * size, "front", 70, zablesk_skript.zablesk);
        flash.Transform.LocalPosition = new Vector3(-0.25f * size * MathF.Cos(direction * MathF.PI / 180) * -1, 0, 0);
        Particles(v, zablesk_skript.dym, "gun_smoke", Color.White.WithAlpha(0.85f), 0.45f * size, 2.4f, 0.4f, 1.6f * size, 1.4f, 2.4f, direction, 70, -0.08f, 65);
        Particles(v, zablesk_skript.iskry, "fire_spark", Color.White, 0.12f * size, 0.3f, 2, 6 * size, 0.15f, 0.45f, direction, 90, 0.4f, 71);
        if (sound != null) Sounds(v, new[] { sound });
        v.SetActive(false);
        return v;
    }

    // ---- projectiles ----

    /// <summary>An arrow (or a dart: the same at a smaller size): a trigger along its shaft, no gravity, flying along -x.</summary>
    static GameObject BuildArrow(string kind, string sprite, Vector2 size)
    {
        var (go, p) = Root(kind);
        p.ukaz_collide = p.ukaz_static = p.ukaz_soft = p.ukaz_density = false;
        p.ukaz_color = false;
        return ArrowBody(go, sprite, size);
    }

    /// <summary>A projectile a launcher carries as its template is no level object of its own: no properties.</summary>
    static GameObject ArrowBody(GameObject go, string sprite, Vector2 size)
    {
        Flying(go, sip_hmotnost, gravity: false);
        Box(go, new Vector2(size.X * 0.9f, MathF.Max(0.1f, size.Y * 0.6f)), trigger: true);
        Look(go, sprite, size, "front", poradie_letu);
        BloodSquirt(go, new Vector2(-size.X * 0.3f, 0));
        go.AddComponent<sip_skript>();
        return go;
    }

    /// <summary>An arrow with a charge behind its head: it bursts where it hits, in the ground, a post or the hero.</summary>
    static GameObject BuildExplodingArrow()
    {
        var go = BuildArrow(SipVybusny, "arrow_bomb", new Vector2(1.1f, 0.26f));
        ExplosiveKinds.Explosion(go, SipVybusnyReach, SipVybusnyStrength, Color.FromHex("#c98d58")).Transform.LocalPosition = new Vector3(-0.4f, 0, 0);
        return go;
    }

    static GameObject BuildShard()
    {
        var (go, p) = Root(Sklo);
        p.ukaz_collide = p.ukaz_static = p.ukaz_soft = p.ukaz_density = false;
        p.ukaz_color = false;
        Flying(go, sklo_hmotnost, gravity: true);
        Box(go, new Vector2(0.4f, 0.15f), trigger: true);
        Look(go, "glass_dart", new Vector2(0.45f, 0.2f), "front", poradie_letu);
        BloodSquirt(go, new Vector2(-0.15f, 0));
        go.AddComponent<sklo_sip_skript>();
        return go;
    }

    /// <summary>A bullet: its picture hidden while it flies (only the streak shows), its trigger long enough not to
    /// skip a limb at full speed.</summary>
    static GameObject BuildBullet(string kind)
    {
        var (go, p) = Root(kind);
        p.ukaz_collide = p.ukaz_static = p.ukaz_soft = p.ukaz_density = false;
        p.ukaz_color = false;
        return BulletBody(go);
    }

    static GameObject BulletBody(GameObject go)
    {
        Flying(go, gulka_hmotnost, gravity: false);
        var b = Box(go, new Vector2(0.7f, 0.1f), trigger: true);
        b.Center = new Vector3(0.25f, 0, 0);
        var obr = Look(go, "bullet", new Vector2(0.18f, 0.09f), "front", poradie_letu, gulka_skript.gulka_obr);
        obr.Enabled = false;
        // the streak is a child of the picture's holder, at the world size of its sprite
        var trail = new GameObject(gulka_skript.trail);
        trail.Transform.SetParent(obr.Transform, false);
        var tr = trail.AddComponent<SpriteRenderer>();
        tr.Sprite = Art.Get("bullet_trail");
        tr.SortingLayer = "front";
        tr.SortingOrder = poradie_letu - 1;
        var s = obr.Transform.LocalScale;
        trail.Transform.LocalScale = new Vector3(1 / s.X, 1 / s.Y, 1);
        trail.Transform.LocalPosition = new Vector3(0.4f / s.X, 0, 0);
        go.AddComponent<gulka_skript>();
        return go;
    }

    /// <summary>A rocket standing nose up on its fins: the flame and its motor's sound under it, its burst inside.</summary>
    static GameObject BuildRocket()
    {
        var (go, p) = Root(Raketa);
        p.ukaz_collide = p.ukaz_static = p.ukaz_soft = p.ukaz_density = false;
        p.ukaz_color = false;
        // no gravity: a homing rocket flies where its nose points; it waits where it is placed
        var rb = Flying(go, raketa_hmotnost, gravity: false);
        rb.AngularDrag = 2;
        Box(go, new Vector2(0.3f, 1.05f));
        Look(go, "rocket", new Vector2(0.36f, 1.1f), "front", 50);
        var ohen = Child(go, raketa_skript.ohen, new Vector2(0, -0.55f));
        var flame = Look(ohen, "rocket_flame", new Vector2(0.3f, 0.6f), "front", 49, "plamen");
        flame.Transform.LocalPosition = new Vector3(0, -0.28f, 0);
        var smoke = Particles(ohen, zablesk_skript.dym, "gun_smoke", Color.White.WithAlpha(0.7f), 0.25f, 2.5f, 0.5f, 1.5f, 0.5f, 1.1f, -90, 40, -0.05f, 48);
        smoke.Rate = 20;
        smoke.IsEmitting = true;
        var fan = Child(ohen, "fan");
        var src = sounds.SoundLevels.Configure(fan.AddComponent<AudioSource>(), "raketa_motor", 0.7f);
        src.Loop = true;
        src.PlayOnAwake = true;
        ohen.SetActive(false);
        Blast(go, Vector2.Zero, 2f, "raketa_vybuch", radius: 1.6f, remove: 3, direction: 90);
        go.AddComponent<raketa_skript>();
        return go;
    }

    static GameObject BuildTrippingBall()
    {
        var (go, p) = Root(Gulicka);
        p.ukaz_collide = p.ukaz_soft = p.ukaz_static = p.ukaz_density = false;
        p.ukaz_color = false;
        p.moj_keep_ratio = true;
        var rb = Flying(go, gulicka_hmotnost, gravity: true);
        rb.SleepingAllowed = true;
        go.AddComponent<CircleCollider>().Radius = 0.19f;
        Look(go, "tripping_ball", new Vector2(0.4f, 0.4f), "front", 30);
        go.AddComponent<gulicka_skript>();
        return go;
    }

    /// <summary>An axe that waits in the air until the hero comes near, then is thrown at him and flies as an arrow does.</summary>
    static GameObject BuildAxe()
    {
        var (go, p) = Root(Sekera);
        p.ukaz_collide = p.ukaz_static = p.ukaz_soft = p.ukaz_density = false;
        p.ukaz_color = false;
        var rb = Flying(go, sekera_hmotnost, gravity: true);
        rb.FreezeRotation = true;
        Box(go, new Vector2(0.7f, 0.4f), trigger: true);
        Look(go, "axe", new Vector2(0.8f, 0.55f), "front", poradie_letu, sip_skript.sekera);
        BloodSquirt(go, new Vector2(-0.3f, 0));
        go.AddComponent<sip_skript>();
        // hung a little above a standing hero's head (4 over the path): it shakes once he is within its reach, then
        // flies at where his head was. Crouched he is below its flight; walking on he is past it before it goes.
        // Thrown at its top speed, its push does not bend the aimed flight.
        var v = go.AddComponent<vrhac_skript>();
        v.vektor_rychlosti_vrhnutia = new Vector2(-sip_skript.max_rychlost, 0);
        v.min_vzd = SekeraDosah;
        v.pauza = SekeraPauza;
        v.mier_na_hrdinu = true;
        go.AddComponent<sekera_skript>();
        return go;
    }

    /// <summary>A thick post arrows stick in; solid ground to everything else.</summary>
    static GameObject BuildStopper()
    {
        var (go, p) = Root(Zastavovac, Cesty.stroje.poda);
        p.ukaz_soft = false;
        p.ukaz_color = false;
        Box(go, new Vector2(0.36f, 2));
        Look(go, "arrow_post", new Vector2(0.4f, 2), GroundKinds.GroundLayer, 6);
        return go;
    }

    // ---- launchers ----

    /// <summary>The recoil of the barrel: back along +x and home again.</summary>
    static readonly AnimationClip Recoil = new AnimationClip("spatny_raz", 0.5f)
        .PositionX("", AnimationCurve.Linear((0, 0.15f), (0.06f, 0.45f), (0.5f, 0.15f)));

    /// <summary>A cannon on its carriage, 1.7 long: its trigger reaches 12 ahead of the muzzle, 4 high.</summary>
    static GameObject BuildCannon()
    {
        var (go, p) = Root(Delo);
        NoPhysics(p);
        p.ukaz_color = false;
        var t = Box(go, new Vector2(12, 4), trigger: true);
        t.Center = new Vector3(-6.8f, 1.2f, 0);
        var stojan = Child(go, "stojan");
        Look(stojan, "cannon_stand", new Vector2(1.3f, 0.9f), "front", 42, "look");
        var hlaven = Child(stojan, "hlaven", new Vector2(0.15f, 0.35f));
        Look(hlaven, "cannon_barrel", new Vector2(1.7f, 0.6f), "front", 41);
        var anim = hlaven.AddComponent<LegacyAnimation>();
        anim.AddClip(Recoil);
        anim.Clip = Recoil;
        anim.PlayAutomatically = false;
        var gula = Child(go, delo_skript.delova_gula, new Vector2(-0.75f, 0.35f));
        var grb = Flying(gula, gula_hmotnost, gravity: true);
        grb.CollisionDetection = CollisionDetectionMode.Continuous;
        gula.AddComponent<CircleCollider>().Radius = 0.24f;
        Look(gula, "cannon_ball", new Vector2(0.5f, 0.5f), "front", 43);
        gula.AddComponent<delova_gula_skript>();
        gula.SetActive(false);
        Blast(go, new Vector2(-0.95f, 0.35f), 1.2f, "delo_vystrel");
        go.AddComponent<delo_skript>();
        return go;
    }

    /// <summary>The blowgun's clips: one makes it ready as play starts, the other blows and readies it again.</summary>
    static readonly AnimationClip Ready = new AnimationClip("pripravene", 0.1f).Event(0.05f, nameof(flusatko_skript.set_ready_true));
    static readonly AnimationClip Blow = new AnimationClip(flusatko_skript.klip_fuk, 0.6f)
        .ScaleY("trubka", AnimationCurve.Linear((0, 1), (0.08f, 1.35f), (0.3f, 1), (0.6f, 1)))
        .Event(0.01f, nameof(flusatko_skript.set_ready_false))
        .Event(0.55f, nameof(flusatko_skript.set_ready_true));

    /// <summary>A bamboo blowgun on a post, its dart showing in the mouth; the trigger reaches 10 ahead.</summary>
    static GameObject BuildBlowgun()
    {
        var (go, p) = Root(Flusatko);
        NoPhysics(p);
        p.ukaz_color = false;
        var t = Box(go, new Vector2(10, 3.5f), trigger: true);
        t.Center = new Vector3(-5.5f, -0.5f, 0);
        var post = Look(go, "blowgun_post", new Vector2(0.3f, 1.2f), "front", 40, "stlp");
        post.Transform.LocalPosition = new Vector3(0.3f, -0.6f, 0);
        var trubka = Child(go, "trubka");
        Look(trubka, "blowgun", new Vector2(1.4f, 0.26f), "front", 42);
        var ukazka = Look(go, "dart", new Vector2(0.5f, 0.12f), "front", 41, flusatko_skript.sip_anim);
        ukazka.Transform.LocalPosition = new Vector3(-0.6f, 0, 0);
        var sip = ArrowBody(GameObject.CreateTemplate(flusatko_skript.sip01), "dart", new Vector2(0.5f, 0.12f));
        sip.Transform.SetParent(go.Transform, false);
        sip.Transform.LocalPosition = new Vector3(-0.9f, 0, 0);
        sip.SetActive(false);
        var anim = go.AddComponent<LegacyAnimation>();
        anim.AddClip(Ready);
        anim.AddClip(Blow);
        anim.Clip = Ready;
        anim.PlayAutomatically = true;
        Sounds(go, new[] { flusatko_skript.zvuk });
        go.AddComponent<flusatko_skript>();
        return go;
    }

    /// <summary>The barrels' spin: a quick flicker of their height while firing.</summary>
    static readonly AnimationClip Spin = new AnimationClip("tocenie", 0.12f, loop: true)
        .ScaleY("hlavne", AnimationCurve.Linear((0, 1), (0.06f, 0.8f), (0.12f, 1)));

    /// <summary>A minigun on a stand: its trigger reaches 14 ahead, 3 high; the flame and the bullets leave the muzzle.</summary>
    static GameObject BuildMinigun()
    {
        var (go, p) = Root(Minigun);
        NoPhysics(p);
        p.ukaz_color = false;
        var t = Box(go, new Vector2(14, 3), trigger: true);
        t.Center = new Vector3(-8, 0, 0);
        Look(go, "minigun_body", new Vector2(1.2f, 0.8f), "front", 42, "telo").Transform.LocalPosition = new Vector3(0.3f, -0.1f, 0);
        var hlavne = Child(go, "hlavne", new Vector2(-0.6f, 0));
        Look(hlavne, "minigun_barrels", new Vector2(1.0f, 0.4f), "front", 41);
        // the flame: short-lived flashes at the muzzle, one after another, so it flickers as the barrels turn
        var fire = Particles(go, minigun_skript.ohen, "muzzle_flash", Color.White, 0.55f, 0.6f, 0.2f, 1.2f, 0.04f, 0.09f, 180, 30, 0, 70);
        fire.Transform.LocalPosition = new Vector3(-1.2f, 0, 0);
        fire.Rate = 40;
        var gulka = BulletBody(GameObject.CreateTemplate(minigun_skript.gulka01));
        gulka.Transform.SetParent(go.Transform, false);
        gulka.Transform.LocalPosition = new Vector3(-1.3f, 0, 0);
        gulka.SetActive(false);
        var anim = go.AddComponent<LegacyAnimation>();
        anim.AddClip(Spin);
        anim.Clip = Spin;
        anim.PlayAutomatically = false;
        Sounds(go, new[] { minigun_skript.zvuk }, new[] { minigun_skript.zvuk });
        go.AddComponent<minigun_skript>();
        return go;
    }
}
