using Panko.Platform;

namespace Panko.game;

/// <summary>A level button: its click starts the level named by the button ("lev007" is level 7).</summary>
public class onLevelBtnClick : Component
{
    protected override void Start()
    {
        GetComponent<Button>()?.OnClick.AddListener(() => Camera.Main?.GetComponent<_menu>()?.lev_btn_click(GameObject));
    }
}
