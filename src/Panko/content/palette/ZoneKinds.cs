using System.Numerics;
using Panko.Platform;
using Panko.hero;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>Invisible zones: "antipadacik" keeps a fall inside it from hurting, "odpadni_zona" knocks the hero over.
/// The editor shows them as tinted boxes; in play they are not seen.</summary>
internal static class ZoneKinds
{
    public const string Tab = "zones";

    public static IEnumerable<CatalogueEntry> All()
    {
        yield return new CatalogueEntry { Name = "antipadacik", Tab = Tab, Build = () => Zone("antipadacik", Color.FromHex("#4f8fc0")), OnPlay = Hide };
        yield return new CatalogueEntry
        {
            Name = "odpadni_zona", Tab = Tab, OnPlay = Hide,
            Build = () =>
            {
                var go = Zone("odpadni_zona", Color.FromHex("#ef8354"));
                go.AddComponent<odpadni_skript>();
                return go;
            },
        };
    }

    static GameObject Zone(string kind, Color tint)
    {
        var (go, p) = Root(kind);
        NoPhysics(p);
        p.ukaz_color = false;
        Box(go, Vector2.One, trigger: true);
        var r = Look(go, "zone", Vector2.One, "front", 30);
        r.Color = tint.WithAlpha(0.6f);
        return go;
    }

    static void Hide(GameObject zone)
    {
        if (zone.Transform.Find("look") is { } look) look.GameObject.SetActive(false);
    }
}
