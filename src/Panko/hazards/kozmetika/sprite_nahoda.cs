using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>Shows one of several pictures, drawn at random when the object is made: scenery that varies.</summary>
public class sprite_nahoda : Component
{
    public List<Sprite> obrazky = new();

    protected override void Start()
    {
        if (obrazky.Count == 0)
        {
            Log.Error("CHYBA !!!  nemas priradene ziadne obrazky!!!");
            return;
        }
        var r = GetComponent<SpriteRenderer>();
        if (r == null) { Log.Error($"sprite_nahoda: '{GameObject.Path}' has no sprite renderer"); return; }
        r.Sprite = obrazky[_moje.random_range(0, obrazky.Count - 1)];
    }
}
