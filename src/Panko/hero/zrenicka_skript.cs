using Panko.Platform;
using Panko.game;

namespace Panko.hero;

/// <summary>Eye pupil: always points away from the centre of the head.</summary>
public class zrenicka_skript : Component
{
    [NonSerialized] public Transform zrenicka, panko;

    protected override void Start()
    {
        zrenicka = Hladanie.povinne_dieta(GameObject, Cesty.hrdina.zrenicka, nameof(zrenicka_skript))?.Transform;
        // a hero renamed by its scene (the looks sheet) keeps its pupils still
        panko = GameObject.Find(Cesty.hrdina.panko_ragdoll_panko_head)?.Transform;
    }

    protected override void Update()
    {
        if (panko == null) return;
        var d = Transform.Position - panko.Position;
        if (d.X == 0 && d.Y == 0) return;
        // turned in the parent's own axes, so a mirrored (left-facing) hero's pupils point outward too
        var p = Transform.Parent;
        var l = p != null ? p.InverseTransformDirection(d) : d;
        Transform.LocalAngle = MathF.Atan2(l.Y, l.X) * 180 / MathF.PI;
    }
}
