using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards;

/// <summary>
/// What the projectiles share: which colliders they stick in, how a hit hurts and bleeds, how a projectile
/// settles into what it hit as a decoration, the reach beyond which it is gone, and launching copies of a
/// template under "bordel".
/// </summary>
public static class strela
{
    /// <summary>A projectile farther than this from the hero's root (3D distance) is removed.</summary>
    public const float dosah = 50f;
    /// <summary>A hit on the torso also takes this share of the projectile's strength from the hero's torso life.</summary>
    public const float podiel_torsa = 0.66f;
    /// <summary>A stuck projectile is drawn this far behind the part it sits in.</summary>
    public const int poradie_za_castou = 1000;
    /// <summary>Part of every arrow stopper's name.</summary>
    public const string zastav_sip = "zastav_sip";
    public const string koncatina = "koncatina";

    public static bool je_zastavovac(GameObject go) => go != null && go.Name.Contains(zastav_sip, StringComparison.Ordinal);

    /// <summary>The object a projectile's trigger met that it may stick in, or null. A hero part must carry the
    /// tag; arms, hands and feet are too thin to catch anything, and each projectile names what else it skips.</summary>
    public static GameObject ciel(Collider other, string[] nezasiahne)
    {
        if (other == null || other.IsDestroyed) return null;
        var go = other.GameObject;
        // a stopper's collider may sit on a child of the stopper's body
        if (!go.CompareTag(koncatina) && !je_zastavovac(go))
        {
            var telo = other.AttachedRigidbody?.GameObject;
            if (telo == null || !je_zastavovac(telo)) return null;
            go = telo;
        }
        if (go.CompareTag(koncatina) && zasah.koniec) return null;
        var meno = go.Name;
        if (meno.Contains("arm", StringComparison.Ordinal) || meno.Contains("hand", StringComparison.Ordinal) || meno.Contains("foot", StringComparison.Ordinal)) return null;
        foreach (var n in nezasiahne)
            if (meno.Contains(n, StringComparison.Ordinal)) return null;
        return go;
    }

    /// <summary>Something solid that is not the hero nor a part torn off him, nor a flying piece: what an exploding
    /// arrow bursts on when it is nothing it sticks in.</summary>
    public static bool pevna_prekazka(Collider other)
    {
        if (other == null || other.IsDestroyed || other.IsTrigger) return false;
        var telo = zasah.telo(other);
        if (telo == null || telo.CompareTag(koncatina) || telo.CompareTag("ud")) return false;
        if (telo.Name.Contains(hazards.vybuchy.tlakovka_skript.crepina, StringComparison.Ordinal)) return false;
        return telo.GetComponentInParent<move_controller_script>() == null;
    }

    /// <summary>The hero's movement controller from one of its parts (null for a stopper or a torn part).</summary>
    public static move_controller_script hrdina(GameObject cast)
    {
        if (cast == null || je_zastavovac(cast)) return null;
        return cast.GetComponentInParent<move_controller_script>() ?? zasah.mcs();
    }

    /// <summary>The life a hit takes: <paramref name="sila"/> from the part's own life, and a share of it from the
    /// torso's life when the part is the torso.</summary>
    public static void uber_zivot(GameObject cast, move_controller_script mcs, float sila)
    {
        if (cast.GetComponent<napatie_skript>() is { } n) n.zivot -= sila;
        if (mcs != null && cast.Name == Cesty.hrdina.torso) mcs.torso_zivot -= podiel_torsa * sila;
    }

    /// <summary>Shows the part's wound: its blood at the joint and, but for the front thigh whose torso end
    /// carries the guts, at the torso end.</summary>
    public static void zapni_krv(GameObject cast)
    {
        var t = cast.Transform;
        bool ukazana = zapni(t, Cesty.hrdina.krv) | zapni(t, Cesty.hrdina.krv01);
        if (cast.Name != Cesty.hrdina.front_leg_upper) ukazana |= zapni(t, Cesty.hrdina.krv_torso);
        if (ukazana) return;
        // a shin names its blood after its ends only: the first of them shows the wound
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.Name.StartsWith(Cesty.hrdina.krv, StringComparison.Ordinal))
            {
                t.GetChild(i).GameObject.SetActive(true);
                return;
            }
    }

    static bool zapni(Transform t, string meno)
    {
        if (t.Find(meno) is not { } k) return false;
        k.GameObject.SetActive(true);
        return true;
    }

    /// <summary>Draws every picture of the projectile in the part's sorting layer, behind the part.</summary>
    public static void za_cast(GameObject strela, GameObject cast)
    {
        var jeho = cast.GetComponent<SpriteRenderer>() ?? cast.GetComponentInChildren<SpriteRenderer>(true);
        if (jeho == null) return;
        foreach (var r in strela.GetComponentsInChildren<SpriteRenderer>(true))
        {
            r.SortingLayer = jeho.SortingLayer;
            r.SortingOrder = jeho.SortingOrder - poradie_za_castou;
        }
    }

    /// <summary>The projectile stops being one: its push, body and trigger go, and from now it only rides along.</summary>
    public static void znehybni(GameObject go, string druh)
    {
        go.AddComponent<strela_zapichnuta>().druh = druh;
        if (go.GetComponent<ConstantForce>() is { } f) { f.Enabled = false; GameObject.Destroy(f); }
        foreach (var c in go.GetComponents<Collider>())
        {
            c.Enabled = false;
            GameObject.Destroy(c);
        }
        if (go.GetComponent<Rigidbody>() is { } rb)
        {
            rb.IsKinematic = true;
            GameObject.Destroy(rb);
        }
    }

    /// <summary>Where a projectile at <paramref name="p"/>, flying with <paramref name="v"/>, went into the box
    /// <paramref name="b"/>, set <paramref name="hlbka"/> deep: a fast one may already be inside it or through it.
    /// <paramref name="p"/> itself when its line of flight misses the box.</summary>
    public static Vector3 na_vstup(Vector3 p, Vector3 v, WorldRect b, float hlbka)
    {
        var d = -Vector3.Normalize(new Vector3(v.X, v.Y, 0));
        // the line back along the flight, clipped to the box's slabs: it leaves the box where the projectile came in
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        if (!slab(p.X, d.X, b.Left, b.Right, ref tmin, ref tmax) || !slab(p.Y, d.Y, b.Bottom, b.Top, ref tmin, ref tmax)) return p;
        if (tmax < 0 || tmin > tmax) return p;
        return p + d * MathF.Max(0, tmax - hlbka);
    }

    static bool slab(float p, float d, float lo, float hi, ref float tmin, ref float tmax)
    {
        if (MathF.Abs(d) < 1e-6f) return p >= lo && p <= hi;
        float a = (lo - p) / d, c = (hi - p) / d;
        tmin = MathF.Max(tmin, MathF.Min(a, c));
        tmax = MathF.Min(tmax, MathF.Max(a, c));
        return true;
    }

    /// <summary>Pushes a hit part's body along the projectile's flight.</summary>
    public static void postrc(GameObject cast, Vector3 rychlost, float nasobok)
    {
        if (cast.GetComponent<Rigidbody>() is { } rb && !rb.IsKinematic) rb.AddForce(rychlost * nasobok);
    }

    /// <summary>Turns a projectile stuck in a stopper by a whole number of degrees from -10 to 9: arrows in a post never line up.</summary>
    public static void pootoc(Transform t) => t.Angle += _moje.random_range(-10, 9);

    /// <summary>True once the projectile is beyond <see cref="dosah"/> of the hero's root; never without a hero.</summary>
    public static bool mimo_dosahu(Transform t, GameObject koren)
        => koren != null && Vector3.Distance(t.Position, koren.Transform.Position) > dosah;

    /// <summary>The scene's "bordel", made when missing (a bare test scene has no level controller to make it).</summary>
    public static Transform bordel()
    {
        var b = GameObject.Find(Cesty.level.bordel);
        return (b ?? new GameObject(Cesty.level.bordel)).Transform;
    }

    /// <summary>A live copy of <paramref name="vzor"/> under "bordel" where the template stands.</summary>
    public static GameObject vypusti(GameObject vzor)
    {
        var t = vzor.Transform;
        var kopia = GameObject.Instantiate(vzor, bordel());
        kopia.Name = vzor.Name;
        // a kind fired in place of the own projectile may still carry its level properties this frame
        if (kopia.GetComponent<editor.vlastnosti_obj>() is { } v) GameObject.Destroy(v);
        kopia.Transform.Position = t.Position;
        kopia.Transform.Angle = t.Angle;
        kopia.Transform.Mirror = t.Mirror;
        kopia.Transform.LocalScale = t.LossyScale;
        kopia.SetActive(true);
        return kopia;
    }

    /// <summary>
    /// A launcher's template child: its own child <paramref name="meno"/>, or, when the launcher names another kind
    /// of the catalogue (<paramref name="druh"/>), a copy of that kind put in its place, so any projectile, including
    /// ones made elsewhere, can be fired. The template is switched off.
    /// </summary>
    public static GameObject vzor(Component launcher, string meno, string druh)
    {
        var vlastny = launcher.Transform.Find(meno)?.GameObject;
        if (!string.IsNullOrEmpty(druh) && levels.Catalogue.Template(druh) is { } t)
        {
            var novy = GameObject.Instantiate(t);
            novy.Name = meno;
            levels.Catalogue.Get(druh).OnPlay?.Invoke(novy);
            // a template inside a launcher is no level object of its own
            if (novy.GetComponent<editor.vlastnosti_obj>() is { } v) GameObject.Destroy(v);
            novy.Transform.SetParent(launcher.Transform, false);
            if (vlastny != null)
            {
                novy.Transform.LocalPosition = vlastny.Transform.LocalPosition;
                novy.Transform.LocalAngle = vlastny.Transform.LocalAngle;
                GameObject.Destroy(vlastny);
            }
            vlastny = novy;
        }
        else if (!string.IsNullOrEmpty(druh)) Log.Error($"{launcher.GetType().Name}: no kind '{druh}' to fire");
        vlastny?.SetActive(false);
        return vlastny;
    }
}
