using Panko.Platform;

namespace Panko.editor;

/// <summary>Group membership: the objects welded together as one (at most four), and the group's number.</summary>
public class group_skript : Component
{
    public const int max_clenov = 4;

    public List<GameObject> objekty = new();
    public int poradove_cislo;

    /// <summary>The membership <paramref name="go"/> holds now, or null: a dissolved one (number 0, or
    /// switched off while it waits to be removed) counts as none.</summary>
    public static group_skript clen(GameObject go)
    {
        if (go == null) return null;
        foreach (var g in go.GetComponents<group_skript>())
            if (!g.IsDestroyed && g.Enabled && g.poradove_cislo != 0) return g;
        return null;
    }

    /// <summary>Ends the membership at once (the component goes at the frame's end).</summary>
    public void zrus()
    {
        poradove_cislo = 0;
        objekty.Clear();
        Enabled = false;
        GameObject.Destroy(this);
    }
}
