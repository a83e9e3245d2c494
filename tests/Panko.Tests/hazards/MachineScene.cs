using System.Numerics;
using Panko.levels;

namespace Panko.Tests.hazards;

/// <summary>Machines placed from the catalogue into a scene being built, as a level places them.</summary>
public static class MachineScene
{
    public static GameObject Place(string kind, Vector2 at, float angle = 0)
    {
        var go = GameObject.Instantiate(Catalogue.Template(kind), new Vector3(at, 0));
        go.Name = kind;
        go.Transform.Angle = angle;
        Catalogue.Get(kind).OnPlay?.Invoke(go);
        return go;
    }

    /// <summary>A static block (ground, a ledge) whose top is at <paramref name="top"/>.</summary>
    public static GameObject Ledge(float left, float right, float top, float depth = 2)
        => Panko.content.scenes.LevelWorld.Block("ledge", new Vector2((left + right) / 2, top - depth / 2), new Vector2(right - left, depth));
}
