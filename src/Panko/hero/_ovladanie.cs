using Panko.Platform;

namespace Panko.hero;

/// <summary>The on-screen touch controls "Canvas/ovladanie". Holds the chosen layout for the whole process.</summary>
public class _ovladanie : Component
{
    public static int typ_ovladania = 2;   // 1 joystick, 2 buttons

    /// <summary>Shows the controls of the current layout.</summary>
    public void nastav_buttony()
    {
        bool joystick = typ_ovladania == 1;
        foreach (var meno in new[] { "btn01", "btn02" }) Transform.Find(meno)?.GameObject.SetActive(joystick);
        foreach (var meno in new[] { "left_btn", "right_btn", "jump_btn", "pose_btn" }) Transform.Find(meno)?.GameObject.SetActive(!joystick);
    }
}
