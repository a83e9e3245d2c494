using System.Numerics;
using Panko.Platform;

namespace Panko.content.palette;

/// <summary>Draws a stretched row of something as repeats of its square picture (spikes stay spikes however long
/// the row): on its first frame the child "look" is copied along x, one copy per unit of width over height.</summary>
public class dlazdice_skript : Component
{
    [NonSerialized] bool hotovo;

    protected override void Start() => rozloz();

    public void rozloz()
    {
        if (hotovo) return;
        hotovo = true;
        var look = Transform.Find("look");
        if (look == null) return;
        var s = Transform.LossyScale;
        if (s.X == 0 || s.Y == 0) return;
        int n = Math.Clamp((int)MathF.Round(MathF.Abs(s.X / s.Y)), 1, 200);
        if (n == 1) return;
        var ls = look.LocalScale;
        look.LocalScale = new Vector3(ls.X / n, ls.Y, ls.Z);
        look.LocalPosition = new Vector3(-0.5f + 0.5f / n, look.LocalPosition.Y, 0);
        for (int i = 1; i < n; i++)
        {
            var copy = GameObject.Instantiate(look.GameObject, Transform);
            copy.Name = "look" + i;
            copy.Transform.LocalScale = look.LocalScale;
            copy.Transform.LocalPosition = new Vector3(-0.5f + (i + 0.5f) / n, look.LocalPosition.Y, 0);
        }
    }
}
