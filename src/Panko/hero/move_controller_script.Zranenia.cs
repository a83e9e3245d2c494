using System.Numerics;
using Panko.Platform;
using Panko.camera;
using Panko.game;

namespace Panko.hero;

// Injuries' share of the controller: the gore sounds, death and the severed head.
public partial class move_controller_script
{
    [NonSerialized] bool hore_stlacene;

    public void zahraj_blood() => zahraj("blood0" + _moje.random_range(1, 5));
    public void zahraj_hurt() => zahraj((zena() ? "fhurt0" : "mhurt0") + _moje.random_range(1, 5));
    public void zahraj_kost() => zahraj("kost0" + _moje.random_range(1, 3));

    public void zahraj_striekanie()
    {
        if (ps == null) return;
        ps.zastav("striekanie01");
        zahraj("striekanie01");
    }

    /// <summary>Physics step 3: the first step of death fails the level once and drops the body limp.</summary>
    void krok_smrt()
    {
        if (!mrtvy) return;
        if (!_game.failed_vybehlo && !_game.well_done_vybehlo)
        {
            var g = Camera.Main?.GameObject.GetComponent<_game>() ?? GameObject.FindObjectOfType<_game>();
            if (g != null) g.failed_prid();
            else _game.failed_vybehlo = true;
            hj_target_enabled(false, 0, false);
            zastav_falling();
            if (vysenie) pusti_sa();
        }
        if (cupacik != null && cupacik.ActiveSelf) cupacik.SetActive(false);
    }

    /// <summary>Physics step 5: the player rolls and hops the severed head.</summary>
    void krok_hlava()
    {
        if (!mrtvy || head == null) { hore_stlacene = false; return; }
        var n = head.GetComponent<napatie_skript>();
        if (n == null || !n.mimo_tela) { hore_stlacene = false; return; }
        var hrb = head.GetComponent<Rigidbody>();
        if (hrb == null) return;
        hrb.AddTorque(-12 * move);
        if (MathF.Abs(hrb.Velocity.X) < 5) hrb.AddForce(new Vector3(5 * move, 0, 0));
        bool skok = hore_stlacene || (ovladanie != null && ovladanie.btn02_down);
        var d = head.GetComponent<dotyk_koncatina>();
        if (skok && d != null && d.dotyk && btn02_released)
        {
            btn02_released = false;
            hrb.AddForce(new Vector3(0, 200, 0));
            hrb.Velocity = new Vector3(0, 2, 0);
        }
        hore_stlacene = false;
    }

    /// <summary>How long the camera goes on following a hero lost in a fall too deep to land from: the failed
    /// panel is in by then, so the player never looks at the empty sky where the hero was.</summary>
    public const float kamera_po_strate = 1.5f;

    /// <summary>Stops the follow camera following (a fall too deep to land from), once the failure shows.</summary>
    static void kamera_prestan()
    {
        var awe = Camera.Main?.GameObject.GetComponent<Awesome2DCamera>() ?? GameObject.FindObjectOfType<Awesome2DCamera>();
        if (awe == null) return;
        var ciel = awe.target;
        Tweens.DelayedCall(awe, kamera_po_strate, () => { if (awe.target == ciel) awe.target = null; });
    }
}
