using Panko.Platform;

namespace Panko.hazards;

/// <summary>Hides its object's own picture when play starts: a shape that is only there to be seen while editing.</summary>
public class vypni_skript : Component
{
    protected override void Start()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = false;
    }
}
