/*
 * Picks the sprite for the current _menu.typ and, for the torso and head under the listed types,
 * raises the sorting orders of the whole subtree. nastav_typ resets pripocet before each walk, and
 * preradi counts it up part by part. Each script remembers its starting order once, before any
 * raise, so that repeated calls do not add up.
 */
using Panko.Platform;
using Panko.game;

namespace Panko.hero;

/// <summary>Hero look of one body part: one sprite per hero type, and the re-sorting some types need.</summary>
public class typ_skript : Component
{
    public List<Sprite> obr = new();
    [NonSerialized] public int default_sortingorder;
    [NonSerialized] public int pripocet;
    [NonSerialized] bool zapamatane;
    [NonSerialized] SpriteRenderer sr;

    static readonly int[] torso_preradenie = { 2, 3, 5, 6, 7, 9, 10, 11, 12 };
    static readonly int[] hlava_preradenie = { 2, 3, 5, 6 };

    protected override void Start() => zapamataj();

    void zapamataj()
    {
        if (zapamatane) return;
        zapamatane = true;
        sr = GetComponent<SpriteRenderer>();
        if (sr != null) default_sortingorder = sr.SortingOrder;
    }

    public void nastav_typ()
    {
        zapamataj();
        int t = _menu.typ;
        // Types count from 1, so type 3 takes obr[2]; a type out of range or an empty slot keeps
        // the present sprite.
        if (sr != null && t >= 1 && t <= obr.Count && obr[t - 1] != null) sr.Sprite = obr[t - 1];
        if (Name == Cesty.hrdina.torso && Array.IndexOf(torso_preradenie, t) >= 0)
        {
            pripocet = 0;
            preradi(Transform, 450, false);
        }
        if (Name == Cesty.hrdina.head)
        {
            if (Array.IndexOf(hlava_preradenie, t) >= 0) { pripocet = 0; preradi(Transform, 460, true); }
            var oko = Cesty.hrdina.head_oko + t.ToString("00");
            // Read after preradi, so the chosen eye lands two above the head's final order: head
            // 466, eye 468.
            int poradie = sr != null ? sr.SortingOrder : 0;
            foreach (var ch in Transform.Children)
            {
                if (!ch.GameObject.Name.StartsWith(Cesty.hrdina.head_oko, StringComparison.Ordinal)) continue;
                bool moje = ch.GameObject.Name == oko;
                ch.GameObject.SetActive(moje);
                if (moje && ch.GameObject.GetComponent<SpriteRenderer>() is { } osr) osr.SortingOrder = poradie + 2;
            }
        }
    }

    // walks the part and its descendants, inactive ones too, in depth-first order
    void preradi(Transform t, int navyse, bool hlava)
    {
        var meno = t.GameObject.Name;
        bool preskoc = meno.Contains("neck") || meno.Contains("leg") || (hlava && meno.Contains("oko"));
        var r = t.GameObject.GetComponent<SpriteRenderer>();
        // A skipped part uses up no number, yet its children are still visited. A part without a
        // renderer takes a number in the torso walk but not in the head walk.
        if (!preskoc && !(hlava && r == null))
        {
            pripocet++;
            if (r != null)
            {
                var ts = t.GameObject.GetComponent<typ_skript>();
                // A part's own script supplies its remembered order, even if its Start has not run
                // yet. With base 5, third counted in the torso walk, it gets 5 + 3 + 450 = 458.
                int zaklad = ts != null ? (ts.zapamataj_a_vrat()) : r.SortingOrder;
                r.SortingOrder = zaklad + pripocet + navyse;
            }
        }
        foreach (var ch in t.Children) preradi(ch, navyse, hlava);
    }

    int zapamataj_a_vrat() { zapamataj(); return default_sortingorder; }
}
