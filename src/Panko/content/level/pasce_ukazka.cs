using Panko.Platform;
using Panko.game;

namespace Panko.content.level;

/// <summary>Stages a hazard for a look: the hero's end is the point of these starts, so the failed panel that
/// would cover it is kept out of the picture.</summary>
public class pasce_ukazka : Component
{
    protected override void LateUpdate()
    {
        if (GameObject.Find(Cesty.level.canvas_failed) is { } failed) failed.SetActive(false);
    }
}
