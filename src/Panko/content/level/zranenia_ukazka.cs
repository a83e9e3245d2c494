using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.content.level;

/// <summary>Stages the injury test level for a look: the hero jumps onto the bar, is knocked off the 4 ledge,
/// or loses a forearm, a leg and a hand (and lives), or both legs and a hand with the torso hurt (stuck).</summary>
public class zranenia_ukazka : Component
{
    public string scena;
    [NonSerialized] float cas;
    [NonSerialized] int krok;

    protected override void Update()
    {
        cas += Time.DeltaTime;
        var mcs = GameObject.Find(Cesty.hrdina.ragdoll_panko)?.GetComponent<move_controller_script>();
        if (mcs == null) return;
        switch (scena)
        {
            case "vysi" when krok == 0 && cas > 2.5f:
                krok = 1;
                mcs.skok();
                break;
            case "lezi" when krok == 0 && cas > 2.5f:
                krok = 1;
                mcs.odpadni = true;
                mcs.rb.Velocity = new System.Numerics.Vector3(4, 0, 0);
                break;
            case "rany" when krok == 0 && cas > 2.5f:
                krok = 1;
                foreach (var m in new[] { Cesty.hrdina.front_arm_lower, Cesty.hrdina.back_leg_upper })
                    if (mcs.Transform.Find(m)?.GameObject.GetComponent<napatie_skript>() is { } n) n.urvi = true;
                break;
            case "bez_noh" when krok == 0 && cas > 2.5f:
                krok = 1;
                mcs.torso_zivot = 40;
                foreach (var m in new[] { Cesty.hrdina.front_leg_lower, Cesty.hrdina.back_leg_lower, Cesty.hrdina.front_hand })
                    if (mcs.Transform.Find(m)?.GameObject.GetComponent<napatie_skript>() is { } n) n.urvi = true;
                break;
            case "rany" when krok == 1 && cas > 3.5f:
                krok = 2;
                if (mcs.Transform.Find(Cesty.hrdina.back_hand)?.GameObject.GetComponent<napatie_skript>() is { } h) h.urvi = true;
                break;
        }
    }
}
