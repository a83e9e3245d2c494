using Panko.Platform;
using Panko.game;

namespace Panko.hazards.vybuchy;

/// <summary>
/// How everything that blows up or breaks ends: its prepared child (the explosion, the break, the burst) moves
/// under "bordel" where it stands, switches on and carries on alone, and the thing itself is destroyed. And the
/// test that decides whether what touched a mine or a pane is solid enough to set it off.
/// </summary>
public static class vybuch
{
    public const string vybuch01 = "vybuch01";          // an explosion's object: blast, flash, smoke, pieces, boom
    public const string rozbitie = "rozbitie";          // a break's object: shards and the tinkle
    public const string crepiny = "crepiny";            // a burst balloon's scraps
    public const string tlakovka = "tlakovka";          // the start of a blast's name
    public const string nedotyk_mina = "nedotyk_mina";  // never sets off a mine or breaks glass
    public const string neignoruj_minu = "neignoruj_minu"; // always does, once the thing is armed
    public const string star = "star";                  // collectible stars never set them off

    /// <summary>The debris container of the scene; a scene without one (a test) gets one.</summary>
    public static Transform bordel() => (GameObject.Find(Cesty.level.bordel) ?? new GameObject(Cesty.level.bordel)).Transform;

    /// <summary>Sends off <paramref name="zdroj"/>'s child <paramref name="dieta"/> and destroys <paramref name="zdroj"/>;
    /// false (and nothing happens) when either is already gone.</summary>
    public static bool odpal(GameObject zdroj, string dieta)
    {
        if (zdroj == null || zdroj.IsDestroyed) return false;
        var d = zdroj.Transform.Find(dieta);
        if (d == null || d.GameObject.IsDestroyed) return false;
        d.SetParent(bordel(), true);
        d.GameObject.SetActive(true);
        GameObject.Destroy(zdroj);
        return true;
    }

    /// <summary>A contact that sets off a mine or breaks a pane: a solid collider on a body that moves by
    /// physics, not one of the things named to pass.</summary>
    public static bool spusta(Collider c)
    {
        if (c == null || c.IsTrigger) return false;
        var rb = c.AttachedRigidbody;
        if (rb == null || rb.IsKinematic) return false;
        var meno = c.GameObject.Name;
        return !meno.Contains(nedotyk_mina, StringComparison.Ordinal) && !meno.StartsWith(star, StringComparison.Ordinal);
    }

    /// <summary>A collider named to set things off whatever it is.</summary>
    public static bool vzdy(Collider c) => c != null && c.GameObject.Name.Contains(neignoruj_minu, StringComparison.Ordinal);
}
