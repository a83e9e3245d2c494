using Panko.Platform;

namespace Panko.levels;

/// <summary>
/// Every kind of object a level can hold, registered once by name. A kind's template is the resource
/// kind + "_menu"; the level builder copies it for each record and the editor's palette lists the kinds.
/// </summary>
public static class Catalogue
{
    public const string TemplateSuffix = "_menu";

    static readonly List<CatalogueEntry> order = new();
    static readonly Dictionary<string, CatalogueEntry> byName = new(StringComparer.Ordinal);

    public static IReadOnlyList<CatalogueEntry> Entries => order;

    /// <summary>The kinds the editor's palette offers: all but the hidden ones.</summary>
    public static IEnumerable<CatalogueEntry> Palette => order.Where(e => !e.Hidden);

    /// <summary>Adds a kind (a second registration of a name replaces the first) and its template resource.</summary>
    public static void Register(CatalogueEntry entry)
    {
        ArgumentException.ThrowIfNullOrEmpty(entry.Name);
        if (byName.TryGetValue(entry.Name, out var old)) order.Remove(old);
        order.Add(entry);
        byName[entry.Name] = entry;
        var build = entry.Build;
        Resources.Register(entry.Name + TemplateSuffix, () =>
        {
            var t = build();
            t.Name = entry.Name + TemplateSuffix;
            return t;
        });
    }

    public static bool Contains(string kind) => kind != null && byName.ContainsKey(kind);

    public static CatalogueEntry Get(string kind) => kind != null && byName.TryGetValue(kind, out var e) ? e : null;

    /// <summary>The kind's template, built on first use; null for an unknown kind.</summary>
    public static GameObject Template(string kind) => Contains(kind) ? Resources.Load(kind + TemplateSuffix) : null;

    /// <summary>
    /// The palette draws a template enlarged by this much; a new copy gets the template's scale divided by it:
    /// "zmensit" and two digits NN divide by NN, "object" by 20, "joint" by 25, anything else by 1.
    /// </summary>
    public static float ScaleDivisor(string name)
    {
        int z = name.IndexOf("zmensit", StringComparison.Ordinal);
        if (z >= 0 && z + 9 <= name.Length && int.TryParse(name.AsSpan(z + 7, 2), out var nn) && nn > 0) return nn;
        if (name.Contains("object", StringComparison.Ordinal) && z < 0) return 20;
        if (name.Contains("joint", StringComparison.Ordinal)) return 25;
        return 1;
    }

    internal static void Clear()
    {
        order.Clear();
        byName.Clear();
    }
}

/// <summary>One placeable kind.</summary>
public sealed class CatalogueEntry
{
    /// <summary>The kind: the records' <c>name</c> and the placed objects' name.</summary>
    public string Name { get; init; }
    /// <summary>The palette tab it is offered on.</summary>
    public string Tab { get; init; }
    /// <summary>Builds the template: a live tree outside any scene, world-sized, with a <see cref="vlastnosti_obj"/>.</summary>
    public Func<GameObject> Build { get; init; }
    /// <summary>Run on each placed copy when a level is played: switches on what the template carries
    /// switched off for editing (a star's behaviour, a zone's editor picture).</summary>
    public Action<GameObject> OnPlay { get; init; }
    /// <summary>Kept off the palette (something that would go off while being placed), still built from a
    /// level document and fired by name.</summary>
    public bool Hidden { get; init; }
}
