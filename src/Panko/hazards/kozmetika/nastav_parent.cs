using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>Moves its object, where it stands, under a named scene object ("bordel") or, with no name, under its grandparent.</summary>
public class nastav_parent : Component
{
    public string parent_string = Cesty.level.bordel;

    protected override void Start()
    {
        Transform novy;
        if (string.IsNullOrEmpty(parent_string)) novy = Transform.Parent?.Parent;
        else novy = Hladanie.povinny(parent_string, nameof(nastav_parent))?.Transform;
        if (novy != null || string.IsNullOrEmpty(parent_string)) Transform.SetParent(novy, true);
    }
}
