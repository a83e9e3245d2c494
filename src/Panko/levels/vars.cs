namespace Panko.levels;

/// <summary>One object of a level as the editor saves it. Field order is the key order of a level file.</summary>
[Serializable]
public class vars
{
    public string name;
    public int id = 1;
    public int group_number;
    public float position_x, position_y, position_z;
    public float rotation_x, rotation_y, rotation_z;
    public float scale_x, scale_y, scale_z;
    public float color_r = 1, color_g = 1, color_b = 1, color_a = 1;
    public bool collide = true;
    public bool staticc = true;
    public bool soft;
    public float density = 1;
    public int hero = 1;
    public bool limit_angle;
    public float upper_angle = 180;
    public float lower_angle = -180;
    public bool use_motor;
    public float motor_torque = 10;
    public float timer;
    public float motor_speed = 10;
    public bool limit_range;
    public float upper_range = 2;
    public float lower_range = -2;
    public bool use2_motor;
    public float motor_force = 100;
    public float motor2_speed = 10;
    public int connected_body_id;
    public string text = "text";
    public string description = "";
    public int background = 1;

    /// <summary>A record of its own with the same values.</summary>
    public vars kopia() => (vars)MemberwiseClone();
}
