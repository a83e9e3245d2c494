using System.Numerics;
using Panko.Platform;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>The grab bar "konzola": a kinematic steel bar the hero's hands are pinned to.</summary>
public static class Konzola
{
    public const string Name = "konzola";

    public static CatalogueEntry Entry() => new() { Name = Name, Tab = "bars", Build = Build };

    public static GameObject Build()
    {
        var (go, p) = Root(Name, "konzola");
        NoPhysics(p);
        p.moj_scale_able = false;
        Body(go);
        Box(go, new Vector2(1.6f, 0.14f));
        Sprite(go, "konzola_bar", "Default", 40);
        return go;
    }

    /// <summary>A bar placed in the scene being built.</summary>
    public static GameObject At(Vector2 where)
    {
        var go = GameObject.Instantiate(Catalogue.Template(Name), new Vector3(where, 0));
        go.Name = Name;
        return go;
    }
}
