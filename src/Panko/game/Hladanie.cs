using Panko.Platform;

namespace Panko.game;

/// <summary>
/// Finding the objects a component cannot do without. A missing one is a fault in the content: it is logged
/// once per path (one error line naming the path and who looked), and the component carries on without it.
/// Optional objects are found with a plain lookup and stay silent.
/// </summary>
public static class Hladanie
{
    static readonly HashSet<string> nahlasene = new();

    /// <summary>The active object at <paramref name="cesta"/> (a name or a path, see <see cref="Cesty"/>).</summary>
    public static GameObject povinny(string cesta, string kto)
    {
        var go = GameObject.Find(cesta);
        if (go == null) chyba(cesta, kto);
        return go;
    }

    /// <summary>The component <typeparamref name="T"/> of the active object at <paramref name="cesta"/>.</summary>
    public static T povinny<T>(string cesta, string kto) where T : class
    {
        var go = povinny(cesta, kto);
        if (go == null) return null;
        var c = go.GetComponent<T>();
        if (c == null) chyba(cesta + " (" + typeof(T).Name + ")", kto);
        return c;
    }

    /// <summary>The object at <paramref name="cesta"/> below <paramref name="rodic"/>, active or not. A missing
    /// parent was reported by whoever found it, so it only gives null.</summary>
    public static GameObject povinne_dieta(GameObject rodic, string cesta, string kto)
    {
        if (rodic == null) return null;
        var t = rodic.Transform.Find(cesta);
        if (t == null) chyba(rodic.Name + "/" + cesta, kto);
        return t?.GameObject;
    }

    /// <summary>Reports a missing required object, once per path.</summary>
    public static void chyba(string cesta, string kto)
    {
        if (nahlasene.Add(cesta)) Log.Error($"CHYBA - chyba objekt \"{cesta}\" (hlada ho {kto})");
    }

    /// <summary>Forgets what was reported, so a new run reports its own faults (called by GameStatics.Reset).</summary>
    internal static void zabudni() => nahlasene.Clear();
}
