using System.Numerics;
using Panko.Platform;
using Panko.hazards.voda;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>
/// The raft: two lashed logs 3 by 0.7 at scale 1 that float free in still water. Its width is what keeps it
/// upright under a hero landing off its middle, where a square crate would roll; a level gives it its mass.
/// </summary>
internal static class FloatKinds
{
    public const string Raft = "object_plt";
    public static readonly Vector2 RaftSize = new(3, 0.7f);
    public const float RaftMass = 80, RaftDraft = 0.25f;

    public static IEnumerable<CatalogueEntry> All()
    {
        yield return new CatalogueEntry { Name = Raft, Tab = WaterKinds.Tab, Build = BuildRaft };
    }

    static GameObject BuildRaft()
    {
        var (go, p) = Root(Raft, "poda");
        p.moj_keep_ratio = true;
        var rb = Body(go, kinematic: false);
        rb.Mass = RaftMass;
        Box(go, RaftSize);
        Look(go, "raft", RaftSize, GroundKinds.GroundLayer, 2);
        // a quarter under: it rides clear of the drawn water, which shows a little above the level that lifts it
        go.AddComponent<Buoyancy>().ponor_rovnovahy = RaftDraft;
        return go;
    }
}
