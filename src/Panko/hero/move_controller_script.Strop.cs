using System.Numerics;
using Panko.Platform;

namespace Panko.hero;

// The roof over a lying or crouched hero: whether there is room to stand up under it.
public partial class move_controller_script
{
    /// <summary>How much room above the lying torso getting up on the feet needs: a standing head's top is 3.6
    /// above the soles.</summary>
    public const float vyska_na_vstanie = 3.2f;

    /// <summary>The same room measured from a crouched torso, which rides about 1 above the soles.</summary>
    public const float vyska_na_vstanie_z_drepu = 2.6f;

    /// <summary>
    /// Zones and grab bars are no roof. A ray that stopped at the first thing above took an anti-fall zone, a
    /// throw-off zone or any pass-through box for the roof's place: a real roof beyond it went unseen, and a bar
    /// the hands would grab kept him down. The ray goes through them to the first solid thing.
    /// </summary>
    static readonly Func<Collider, bool> nie_je_strop = c => c.GameObject.CompareTag("konzola");

    /// <summary>
    /// A ceiling over the lying hero lower than a standing one: getting up on the feet under level 1's low roof
    /// drove the head into it and tore it off. There the hero gets up on all fours instead.
    /// </summary>
    bool nizky_strop() => strop_do(vyska_na_vstanie);

    /// <summary>A ceiling over the crouched hero too low to stand under: Up pressed there drove the head into
    /// it, pinned flat under the roof or knocked over. He stays crouched and crawls on.</summary>
    public bool nizky_strop_nad_drepom() => strop_do(vyska_na_vstanie_z_drepu);

    bool strop_do(float vyska)
    {
        if (torso_trans == null) return false;
        var t = torso_trans.Position;
        return Physics.SolidRaycastAsStepped(new Vector3(t.X, t.Y, 0), Vector3.UnitY, vyska, out var hit, mimo_hrdinu, nie_je_strop)
            && hit.Normal.Y < -0.7f;
    }
}
