using Panko.Platform;

namespace Panko.hazards.vybuchy;

/// <summary>
/// An explosion placed as an object of its own (by a level, or by a launcher or rocket that fires it by name): on
/// its first frame in play it sends its "vybuch01" off where it stands. It comes switched off, so a copy being
/// edited stays a marker; playing a level switches it on. The marker itself stays, empty, where it went off.
/// </summary>
public class vybuch_na_mieste : Component
{
    [NonSerialized] public bool vybuchol;

    protected override void Start()
    {
        if (vybuchol || Transform.Find(vybuch.vybuch01) is not { } v || v.GameObject.IsDestroyed) return;
        vybuchol = true;
        v.SetParent(vybuch.bordel(), true);
        v.GameObject.SetActive(true);
        Enabled = false;
    }
}
