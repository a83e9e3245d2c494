using System.Numerics;
using Panko.Platform;

namespace Panko.hazards.voda;

/// <summary>
/// The throw-off zone's sign in play, since the zone itself is not seen: a wind arrow turned the way the zone
/// pushes whatever way the zone is turned or mirrored, sized to the zone, drifting to and fro along that way, and
/// faded while the zone is disarmed.
/// </summary>
public class padacik_smer : Component
{
    public const float podiel_zony = 1f, drift = 0.12f;

    [NonSerialized] padacik_skript zona;
    [NonSerialized] SpriteRenderer vzhlad;
    // where it sits from the zone's centre, so it goes along when the zone is moved
    [NonSerialized] Vector3 odsadenie;
    [NonSerialized] Vector2 smer;

    /// <summary>The way the arrow points, a unit vector.</summary>
    public Vector2 smer_sipky => smer;

    protected override void Start()
    {
        zona = GetComponentInParent<padacik_skript>();
        vzhlad = GetComponent<SpriteRenderer>();
        var s = zona?.sila_odhodenia ?? Vector2.UnitY;
        smer = s.LengthSquared() > 1e-6f ? Vector2.Normalize(s) : Vector2.UnitY;
        Transform.Mirror = false;
        Transform.Angle = MathF.Atan2(smer.Y, smer.X) * 180 / MathF.PI;
        // the zone's own scale stretches its children: undo it so the arrow keeps its shape, as big as the zone allows
        var ps = Transform.Parent?.LossyScale ?? Vector3.One;
        var ws = vzhlad?.Sprite?.WorldSize ?? Vector2.One;
        float dlzka = podiel_zony * MathF.Min(MathF.Abs(ps.X), MathF.Abs(ps.Y));
        Transform.LocalScale = new Vector3(dlzka / ws.X / MathF.Max(1e-4f, MathF.Abs(ps.X)), dlzka / ws.X / MathF.Max(1e-4f, MathF.Abs(ps.Y)), 1);
        odsadenie = Transform.Position - (Transform.Parent?.Position ?? Vector3.Zero);
    }

    protected override void Update()
    {
        if (zona == null || zona.IsDestroyed) return;
        float t = Time.NowF;
        var stred = (Transform.Parent?.Position ?? Vector3.Zero) + odsadenie;
        Transform.Position = stred + new Vector3(smer * drift * MathF.Sin(t * 4), 0);
        if (vzhlad != null) vzhlad.Color = Color.White.WithAlpha(zona.zapnute ? 0.9f + 0.1f * MathF.Sin(t * 4) : 0.3f);
    }
}
