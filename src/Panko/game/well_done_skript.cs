using Panko.Platform;

namespace Panko.game;

/// <summary>The completion panel "Canvas/well_done": slides in with its title and buttons.</summary>
public class well_done_skript : Component
{
    public float cas_prichodu = 0.75f;   // slide-in, s

    public void well_done_prid()
    {
        GameObject.SetActive(true);
        var titul = Transform.Find("title")?.GameObject.GetComponent<Label>();
        if (titul != null) titul.Text = "WELL DONE!";
        Tweens.LocalMoveX(Transform, 0, cas_prichodu).SetEase(Ease.OutBack);
    }
}
