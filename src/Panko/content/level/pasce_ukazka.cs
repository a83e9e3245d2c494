using Panko.Platform;
using Panko.game;

namespace Panko.content.level;

/// <summary>Stages a hazard for a look: what the hazard does to the hero is the point of these starts, so the
/// failed panel and the touch controls that would cover it are kept out of the picture.</summary>
public class pasce_ukazka : Component
{
    protected override void LateUpdate()
    {
        if (GameObject.Find(Cesty.level.canvas_failed) is { } failed) failed.SetActive(false);
        if (GameObject.Find(Cesty.ovladanie.canvas_ovladanie) is { } ovladanie) ovladanie.SetActive(false);
    }
}
