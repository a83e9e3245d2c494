/*
 * Builds the signpost template: the picture and a trigger box on the root, and a child that
 * carries the text renderer, whose text is not set here.
 */
using System.Numerics;
using Panko.Platform;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>The sign "object11": a signpost; given a text of its own it is that text alone, floating where it stands.</summary>
internal static class SignKind
{
    public const string Name = "object11";
    public const string Label = "input_txt";

    public static CatalogueEntry Entry() => new() { Name = Name, Tab = "signs", Build = Build };

    static GameObject Build()
    {
        var (go, p) = Root(Name);
        NoPhysics(p);
        p.ukaz_input_field = true;
        Sprite(go, "sign", "background", 6);
        // Raising the centre by 1 makes the 2-high box span y 0 to 2, so the root's origin lies at
        // its bottom edge.
        Box(go, new Vector2(1.6f, 2f), trigger: true).Center = new Vector3(0, 1, 0);
        var txt = new GameObject(Label);
        txt.Transform.SetParent(go.Transform, false);
        txt.Transform.LocalPosition = new Vector3(0, 1.45f, 0);
        var t = txt.AddComponent<TextRenderer>();
        t.Size = 0.45f;
        t.Color = Palette.Outline;
        t.SortingLayer = "background";
        // One above the sign picture's 6, so the text draws over the board.
        t.SortingOrder = 7;
        return go;
    }
}
