using System.Numerics;
using Panko.Platform;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>The hero placeholder "hero": where the hero starts. Exactly one per level; in play the real hero takes its place.</summary>
internal static class HeroKind
{
    public const string Name = "hero";

    public static CatalogueEntry Entry() => new() { Name = Name, Tab = "hero", Build = Build };

    static GameObject Build()
    {
        var (go, p) = Root(Name);
        NoPhysics(p);
        p.ukaz_color = false;
        p.ukaz_soft = true;
        p.ukaz_hero = true;
        p.moj_scale_able = false;
        p.moj_rotate_able = false;
        // the hero's face marks the spot; the editor dresses it in the record's look
        Look(go, Art.HudSprites.Get(3), new Vector2(1.2f, 1.2f), "front", 10);
        return go;
    }
}
