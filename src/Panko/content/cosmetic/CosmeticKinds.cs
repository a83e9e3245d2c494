using System.Numerics;
using Panko.Platform;
using Panko.hazards;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.cosmetic;

/// <summary>
/// Scenery a level maker places and stretches: a wooden frame that keeps its corners at any stretch, a rope
/// between two ends, and a small plant that is a different one in each copy.
/// </summary>
public static class CosmeticKinds
{
    public const string Ram = "object_ram";
    public const string Ciara = "object_ciara";
    public const string Rastlinka = "object_rastlinka";
    const string Tab = "scenery";
    const string Vrstva = "background";
    const int PoradieRamu = 20;              // in front of hills and plants, behind the ground
    const float HrubkaRamu = 0.5f;           // units: corner size and band thickness of a placed frame

    public static IEnumerable<CatalogueEntry> All()
    {
        yield return new CatalogueEntry { Name = Ram, Tab = Tab, Build = () => Frame(Ram) };
        yield return new CatalogueEntry { Name = Ciara, Tab = Tab, Build = Rope };
        yield return new CatalogueEntry { Name = Rastlinka, Tab = Tab, Build = Plant };
    }

    /// <summary>A frame: the body "ram_stred" 2x2 units with the eight pieces round it; stretch it by its scale.</summary>
    public static GameObject Frame(string name, bool template = true, float size = HrubkaRamu)
    {
        GameObject go;
        if (template)
        {
            var (root, p) = Root(name);
            NoPhysics(p);
            go = root;
        }
        else go = new GameObject(name);
        var body = Sprite(go, "ram_stred", Vrstva, PoradieRamu);
        Box(go, new Vector2(2, 2), trigger: true);
        // corners: top-left as drawn, the others mirrored; edges: top and bottom, left and right
        Piece(go, "kus1", "ram_roh", false, false);
        Piece(go, "kus2", "ram_hrana_h", false, false);
        Piece(go, "kus3", "ram_roh", true, false);
        Piece(go, "kus4", "ram_hrana_v", false, false);
        Piece(go, "kus5", "ram_hrana_v", true, false);
        Piece(go, "kus6", "ram_roh", false, true);
        Piece(go, "kus7", "ram_hrana_h", false, true);
        Piece(go, "kus8", "ram_roh", true, true);
        go.AddComponent<sliced_skript>().size = size;
        return go;
    }

    static void Piece(GameObject frame, string name, string sprite, bool flipX, bool flipY)
    {
        var piece = new GameObject(name);
        piece.Transform.SetParent(frame.Transform, false);
        var r = piece.AddComponent<SpriteRenderer>();
        r.Sprite = Art.Get(sprite);
        r.FlipX = flipX;
        r.FlipY = flipY;
        piece.SetActive(false); // the frame switches its pieces on when it lays them out
    }

    /// <summary>A rope drawn between two ends two units apart; scaling and turning the object moves the ends.</summary>
    static GameObject Rope()
    {
        var (go, p) = Root(Ciara);
        NoPhysics(p);
        Box(go, new Vector2(2, 0.3f), trigger: true);
        var line = go.AddComponent<LineRenderer>();
        line.Width = 0.07f;
        line.Color = Palette.WoodDark;
        line.SortingLayer = Vrstva;
        line.SortingOrder = PoradieRamu;
        var l = go.AddComponent<line_skript>();
        foreach (var (meno, x) in new[] { ("koniec1", -1f), ("koniec2", 1f) })
        {
            var end = new GameObject(meno);
            end.Transform.SetParent(go.Transform, false);
            end.Transform.LocalPosition = new Vector3(x, 0, 0);
            l.objekty.Add(end);
        }
        return go;
    }

    /// <summary>A flower, a mushroom or a rock, drawn when the level starts.</summary>
    static GameObject Plant()
    {
        var (go, p) = Root(Rastlinka);
        NoPhysics(p);
        var r = Sprite(go, "flowers", Vrstva, 5);
        Box(go, r.Sprite.WorldSize, trigger: true);
        go.AddComponent<sprite_nahoda>().obrazky = new List<Sprite> { Art.Get("flowers"), Art.Get("mushroom"), Art.Get("rock") };
        return go;
    }
}
