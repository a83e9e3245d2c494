using System.Numerics;
using Panko.Platform;
using Panko.levels;

namespace Panko.editor;

/// <summary>
/// The properties of an editable level object: its record, which of the property panel's controls it offers
/// and which tools it allows. Palette templates carry the flags; copies inherit them. A joint marker draws
/// the line to the body it holds and shows its limits.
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

    public const float x_znacky = -0.7f, znacky_rozsah = 0.8f;   // where a rail's travel-end marks stand
    [NonSerialized] List<(SpriteRenderer s, int order)> poradia;

    // a copy gets a record of its own: the editor changes one object's record, never its template's
    protected override void OnCloned(Component original)
    {
        vars = vars?.kopia();
        poradia = null;
    }

    protected override void Start()
    {
        obr_limit_lower = Transform.Find(Panko.content.palette.JointKinds.LimitLower)?.GameObject;
        obr_limit_upper = Transform.Find(Panko.content.palette.JointKinds.LimitUpper)?.GameObject;
        // only the editor shows them, and only while the limits are on
        if (GetComponent<mys_detektor>() != null)
        {
            obr_limit_lower?.SetActive(false);
            obr_limit_upper?.SetActive(false);
        }
    }

    protected override void Update()
    {
        // the test level takes this component off; until then, and in campaign levels, it draws nothing
        if (GetComponent<mys_detektor>() == null) return;
        if (!moj_rotate_able && Transform.Angle != 0) Transform.Angle = 0;
        var line = GetComponent<LineRenderer>();
        if (connected_body != null && !connected_body.IsDestroyed && connected_body.GameObject.ActiveInHierarchy)
        {
            if (line != null)
            {
                line.Enabled = true;
                line.UseWorldSpace = true;
                line.Points = new[] { Transform.Position, connected_body.Transform.Position };
            }
            znacky();
        }
        else
        {
            if (line != null) line.Enabled = false;
            if (GameObject.Name.Contains("joint0"))
            {
                obr_limit_lower?.SetActive(false);
                obr_limit_upper?.SetActive(false);
            }
        }
    }

    void znacky()
    {
        if (GameObject.Name.Contains("joint01"))
        {
            obr_limit_lower?.SetActive(vars.limit_angle);
            obr_limit_upper?.SetActive(vars.limit_angle);
            if (vars.limit_angle)
            {
                if (obr_limit_lower != null) obr_limit_lower.Transform.Angle = vars.lower_angle;
                if (obr_limit_upper != null) obr_limit_upper.Transform.Angle = vars.upper_angle;
            }
        }
        else if (GameObject.Name.Contains("joint02"))
        {
            obr_limit_lower?.SetActive(vars.limit_range);
            obr_limit_upper?.SetActive(vars.limit_range);
            if (!vars.limit_range) return;
            float s = Transform.LossyScale.X;
            if (obr_limit_lower != null) obr_limit_lower.Transform.LocalPosition = new Vector3(x_znacky, vars.lower_range * s * znacky_rozsah, 0);
            if (obr_limit_upper != null) obr_limit_upper.Transform.LocalPosition = new Vector3(x_znacky, vars.upper_range * s * znacky_rozsah, 0);
        }
    }

    /// <summary>A picked object draws one step above its own order; it goes back when it rests (never climbing further).</summary>
    public void nastav_poradie(bool vybrany)
    {
        if (poradia == null)
        {
            if (!vybrany) return;
            poradia = GetComponentsInChildren<SpriteRenderer>(true).Select(s => (s, s.SortingOrder)).ToList();
        }
        foreach (var (s, order) in poradia) s.SortingOrder = vybrany ? order + 1 : order;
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
