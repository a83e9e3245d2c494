using Panko.Platform;

namespace Panko.game;

/// <summary>The launch scene's one job: open the main menu a second after start.</summary>
public class load_scene : Component
{
    public float oneskorenie = 1f;   // game seconds before the menu loads

    protected override void Start()
        => Tweens.DelayedCall(this, oneskorenie, () => SceneManager.LoadScene("_menu"));
}
