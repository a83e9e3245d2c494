using System.Numerics;
using Panko.Platform;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>
/// Terrain pieces: filled outlines of ground, shaded from grass on top to dark earth below by their corner
/// colours. They snap to the editor's 2-unit grid so pieces meet edge to edge.
/// </summary>
internal static class TerrainKinds
{
    public const string Tab = "terrain";

    public static IEnumerable<CatalogueEntry> All()
    {
        // a flat-topped hill, 4 by 1.5
        yield return Entry("terrain_hill", new[] { new Vector2(-2, -0.75f), new Vector2(2, -0.75f), new Vector2(1.2f, 0.75f), new Vector2(-1.2f, 0.75f) });
        // a ramp rising to the right over 4 by 2
        yield return Entry("terrain_ramp", new[] { new Vector2(-2, -1), new Vector2(2, -1), new Vector2(2, 1) });
        // a rounded mound, 4 wide and 1.5 high
        yield return Entry("terrain_mound", Mound(4, 1.5f, 9));
    }

    static CatalogueEntry Entry(string kind, Vector2[] outline) => new() { Name = kind, Tab = Tab, Build = () => Piece(kind, outline) };

    static GameObject Piece(string kind, Vector2[] outline)
    {
        var (go, p) = Root(kind, "poda");
        p.ukaz_color = false;     // its colours are its corners'
        p.ukaz_static = false;    // ground stays put
        p.ukaz_density = false;
        p.ukaz_soft = true;
        var shape = go.AddComponent<PathShape>();
        shape.Points = outline;
        shape.SortingLayer = GroundKinds.GroundLayer;
        float top = outline.Max(v => v.Y), bottom = outline.Min(v => v.Y);
        shape.VertexColors = outline.Select(v => Shade((v.Y - bottom) / MathF.Max(0.001f, top - bottom))).ToArray();
        go.AddComponent<PolygonCollider>().Points = outline;
        return go;
    }

    // grass green at the top edge, earth at the foot
    static Color Shade(float up) => up > 0.7f ? Palette.Grass : up > 0.3f ? Palette.Dirt : Palette.DirtDark;

    static Vector2[] Mound(float width, float height, int steps)
    {
        var pts = new List<Vector2> { new(-width / 2, 0), new(width / 2, 0) };
        for (int i = 1; i < steps; i++)
        {
            float a = MathF.PI * i / steps;
            pts.Add(new Vector2(MathF.Cos(a) * width / 2, MathF.Sin(a) * height));
        }
        return pts.ToArray();
    }
}
