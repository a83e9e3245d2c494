using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards;

/// <summary>
/// The torso's crush detector: the torso is crushed when a solid body touching it has reached one of its two
/// crush points. From the second crushing check in a row the tension model lets every joint tear at the
/// smallest pull; a check without crushing starts the count again.
/// </summary>
public class dotyk_drtenie : drtenie_kontroly
{
    const int drvenie_od = 2;   // crushing checks in a row before the torso counts as crushed

    [NonSerialized] Transform bod1, bod2;

    protected override void Awake() => napatie_skript.drteny ??= je_drteny_torso;

    protected override void Start()
    {
        bod1 = Transform.Find(Cesty.stroje.detektor_drtenia1);
        bod2 = Transform.Find(Cesty.stroje.detektor_drtenia2);
    }

    /// <summary>The tension model's question: is this torso being crushed.</summary>
    public static bool je_drteny_torso(GameObject torso) => torso != null && torso.GetComponent<dotyk_drtenie>() is { je_drteny: true };

    protected override void kontrola()
    {
        bool drvi = (bod1 != null && v_objekte(bod1.Position)) || (bod2 != null && v_objekte(bod2.Position));
        if (!drvi)
        {
            pocet_drtiacich_cyklov = 0;
            je_drteny = false;
            return;
        }
        pocet_drtiacich_cyklov++;
        bool bol = je_drteny;
        je_drteny = pocet_drtiacich_cyklov >= drvenie_od;
        if (je_drteny && !bol) Log.Info("je_drteny");
    }
}
