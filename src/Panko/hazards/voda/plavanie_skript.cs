using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards.voda;

/// <summary>
/// Swimming in still water. The water takes the root's gravity and the limbs float, so the walk pushes the hero
/// along the surface on its own, but it stops at the bank's face and nothing lifts him up it: a hero who fell
/// in floated there until the stuck notice. Here a walk towards a bank within reach of the surface, or Up held
/// beside one, lifts the root up to standing height over the bank's edge and carries it on until the body is
/// over the bank; the root has its gravity back once out of the water, and the hero stands and walks on.
/// </summary>
public class plavanie_skript : Component
{
    /// <summary>How far ahead of the root's centre a bank is within reach of the hands.</summary>
    public float dosah = 1.6f;
    /// <summary>The highest bank above the surface the hero climbs out onto.</summary>
    public float najvyssi_breh = 3;
    public float rychlost_vylezenia = 4;

    /// <summary>Where the root stands above the ground it stands on.</summary>
    public const float vyska_korena = 2.45f;
    /// <summary>A climb that has not got the body over the bank by then is given up (something is in the way).</summary>
    public const float najdlhsie_vylezanie = 3;
    const int mimo_hrdinu = ~(1 << move_controller_script.vrstva_hrdinu);

    /// <summary>The hero is being lifted out over a bank.</summary>
    [NonSerialized] public bool vylieza;
    [NonSerialized] voda_skript voda;
    [NonSerialized] float vrch, smer, cas;
    static readonly Func<Collider, bool> cez_volne = c => c.AttachedRigidbody is { IsKinematic: false };

    protected override void Awake() => voda = GetComponent<voda_skript>();

    protected override void FixedUpdate()
    {
        // nobody in the water and no climb under way: the usual case, answered without looking for the hero
        if (!vylieza && (voda == null || voda.korene_vo_vode.Count == 0)) return;
        var mcs = voda == null || _game.failed_vybehlo || _game.well_done_vybehlo ? null : zasah.mcs();
        if (mcs == null || mcs.mrtvy || mcs.rb == null) { vylieza = false; return; }
        var rb = mcs.rb;
        float chce = MathF.Abs(mcs.move) > 0.5f ? MathF.Sign(mcs.move)
            : mcs.vertical > mcs.limit_vertical ? (move_controller_script.facing_right ? 1 : -1) : 0;
        if (vylieza)
        {
            cas += Time.FixedDeltaTime;
            // letting go of the keys, or turning round, leaves the hero where he is
            if (chce != smer || cas > najdlhsie_vylezanie || nad_brehom(rb.Position)) { vylieza = false; return; }
            tahaj(rb, mcs.speed);
            return;
        }
        if (chce == 0 || !voda.korene_vo_vode.Contains(rb) || voda.okraje is not { } b
            || rb.Position.X < b.Left - dosah || rb.Position.X > b.Right + dosah) return;
        if (breh(rb.Position, chce) is not { } v) return;
        vylieza = true;
        vrch = v;
        smer = chce;
        cas = 0;
        tahaj(rb, mcs.speed);
    }

    // up first, then over the edge: pushed on while still below it, the body only pressed into the bank's face
    void tahaj(Rigidbody rb, float rychlost)
    {
        var p = rb.Position;
        float ciel = vrch + vyska_korena;
        float vy = Math.Clamp((ciel - p.Y) * 4, 0, rychlost_vylezenia);
        float vx = p.Y > ciel - 0.35f ? smer * rychlost * 0.7f : smer * 0.3f;
        rb.Velocity = new Vector3(vx, vy, 0);
    }

    /// <summary>The top of the bank just ahead, when it rises above the surface and no higher than the hero reaches.</summary>
    float? breh(Vector3 koren, float kam)
    {
        float h = voda.hladina;
        var od = new Vector3(koren.X + kam * dosah, h + najvyssi_breh + 0.5f, 0);
        if (!Physics.SolidRaycastAsStepped(od, new Vector3(0, -1, 0), najvyssi_breh + 1.5f, out var hit, mimo_hrdinu, cez_volne)) return null;
        float y = hit.Point.Y;
        return y > h - 0.3f && y <= h + najvyssi_breh ? y : null;
    }

    /// <summary>The body is over the bank: the ground right behind the root's centre is the bank's top.</summary>
    bool nad_brehom(Vector3 koren)
    {
        var od = new Vector3(koren.X - smer * 0.2f, koren.Y, 0);
        return Physics.SolidRaycastAsStepped(od, new Vector3(0, -1, 0), vyska_korena + 0.4f, out var hit, mimo_hrdinu, cez_volne)
            && hit.Point.Y > vrch - 0.1f;
    }
}
