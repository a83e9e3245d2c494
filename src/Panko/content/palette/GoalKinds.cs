using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.levels;
using static Panko.content.palette.PaletteKit;

namespace Panko.content.palette;

/// <summary>What a level is won with: stars to collect and the goal the torso must reach.</summary>
internal static class GoalKinds
{
    public const string Tab = "goal";

    public static IEnumerable<CatalogueEntry> All()
    {
        yield return new CatalogueEntry { Name = "object_star", Tab = Tab, Build = Star, OnPlay = go => go.GetComponent<star_skript>().Enabled = true };
        yield return new CatalogueEntry { Name = "object_ciel", Tab = Tab, Build = Goal };
    }

    /// <summary>A star hovering in place: a kinematic body with a trigger a limb collects; it waits switched off until play.</summary>
    static GameObject Star()
    {
        var (go, p) = Root("object_star");
        NoPhysics(p);
        p.ukaz_color = false;
        p.moj_scale_able = false;
        Body(go);
        Circle(go, 0.4f);
        go.AddComponent<star_skript>().Enabled = false;
        Look(go, Art.HudSprites.Get(1), new Vector2(0.8f, 0.8f), "front", 5, Cesty.level.hovering_star).GameObject.AddComponent<hover_skript>();
        return go;
    }

    static void Circle(GameObject go, float radius)
    {
        var c = go.AddComponent<CircleCollider>();
        c.Radius = radius;
        c.IsTrigger = true;
    }

    /// <summary>The goal: a flag over a trigger volume the torso must enter.</summary>
    static GameObject Goal()
    {
        var (go, p) = Root("object_ciel");
        NoPhysics(p);
        p.ukaz_color = false;
        var size = new Vector2(1.6f, 2.6f);
        Box(go, size, trigger: true);
        go.AddComponent<ciel_skript>();
        Look(go, "goal_flag", size, "Default", -1);
        return go;
    }
}
