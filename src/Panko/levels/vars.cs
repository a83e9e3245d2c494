namespace Panko.levels;

/// <summary>
/// One object of an editor level, as it is saved: every field is a key of the level file, in this order.
/// A fresh record holds the defaults a file leaves out; a record read from a file starts from them.
/// </summary>
[Serializable]
public class vars
{
    public string name = "";             // the kind: the palette template's name without "_menu"
    public int id = 1;                   // identity within the level; joints point at bodies by it
    public int group_number = 0;         // 0 = not grouped; a shared number welds up to 4 objects
    public float position_x = 0;
    public float position_y = 0;
    public float position_z = 0;
    public float rotation_x = 0;         // degrees, each in [0, 360)
    public float rotation_y = 0;
    public float rotation_z = 0;
    public float scale_x = 0;            // local scale; negative = mirrored
    public float scale_y = 0;
    public float scale_z = 0;
    public float color_r = 1;            // sprite tint, 0..1
    public float color_g = 1;
    public float color_b = 1;
    public float color_a = 1;
    public bool collide = true;          // false: a trigger volume bodies pass through
    public bool staticc = true;          // true: the body does not move
    public bool soft = false;            // marked soft for the hero's falls
    public float density = 1;            // the rigid body's mass in play
    public int hero = 1;                 // 1-based hero look on the placeholder
    public bool limit_angle = false;     // hinge: angle limits on
    public float upper_angle = 180;      // hinge: degrees
    public float lower_angle = -180;
    public bool use_motor = false;       // hinge: motor on
    public float motor_torque = 10;      // hinge motor strength, panel units
    public float timer = 0;              // seconds between motor reversals; 0 = never
    public float motor_speed = 10;       // hinge motor speed, panel units
    public bool limit_range = false;     // slider: travel limits on
    public float upper_range = 2;
    public float lower_range = -2;
    public bool use2_motor = false;      // slider: motor on
    public float motor_force = 100;      // slider motor force, panel units
    public float motor2_speed = 10;      // slider motor speed, panel units
    public int connected_body_id = 0;    // joints: id of the body held; 0 = none
    public string text = "text";         // a sign's text; "text" = none of its own
    public string description = "";      // level-wide, kept in the hero's record
    public int background = 1;           // level-wide, 1 to 3, kept in the hero's record

    /// <summary>A field-by-field copy.</summary>
    public vars kopia() => (vars)MemberwiseClone();
}
