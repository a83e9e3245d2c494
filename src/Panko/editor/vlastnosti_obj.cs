using Panko.Platform;
using Panko.levels;

namespace Panko.editor;

/// <summary>
/// The properties of an editable level object: its record, which of the property panel's controls it offers
/// and which tools it allows. Palette templates carry the flags; copies inherit them.
/// </summary>
public class vlastnosti_obj : Component
{
    public vars vars = new();
    public bool ukaz_color = true;
    public bool ukaz_collide = true;
    public bool ukaz_static = true;
    public bool ukaz_soft;
    public bool ukaz_density = true;
    public bool ukaz_hero;
    public bool ukaz_limit_angle, ukaz_upper_angle, ukaz_lower_angle;
    public bool ukaz_use_motor, ukaz_motor_torque, ukaz_motor_speed;
    public bool ukaz_timer;
    public bool ukaz_limit_range, ukaz_upper_range, ukaz_lower_range;
    public bool ukaz_use2_motor, ukaz_motor_force, ukaz_motor2_speed;
    public bool ukaz_input_field;
    public bool moj_keep_ratio;
    public bool moj_scale_able = true;
    public bool moj_rotate_able = true;
    [NonSerialized] public GameObject obr_limit_lower, obr_limit_upper;
    [NonSerialized] public Rigidbody connected_body;

    // a copy gets a record of its own: the editor changes one object's record, never its template's
    protected override void OnCloned(Component original) => vars = vars?.kopia();

    protected override void Start()
    {
        obr_limit_lower = Transform.Find("obr_limit_lower")?.GameObject;
        obr_limit_upper = Transform.Find("obr_limit_upper")?.GameObject;
    }

    /// <summary>Offers only the hinge joint's controls.</summary>
    public void len_hinge()
    {
        ukaz_color = ukaz_collide = ukaz_static = ukaz_density = false;
        ukaz_limit_angle = ukaz_upper_angle = ukaz_lower_angle = true;
        ukaz_use_motor = ukaz_motor_torque = ukaz_motor_speed = ukaz_timer = true;
    }

    /// <summary>Offers only the slider joint's controls.</summary>
    public void len_slider()
    {
        ukaz_color = ukaz_collide = ukaz_static = ukaz_density = false;
        ukaz_limit_range = ukaz_upper_range = ukaz_lower_range = true;
        ukaz_use2_motor = ukaz_motor_force = ukaz_motor2_speed = ukaz_timer = true;
    }
}
