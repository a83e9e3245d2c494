using Panko.Platform;

namespace Panko.hazards;

/// <summary>
/// Shows its own sprite only inside the shape of another sprite, the mask; the mask itself is drawn or not, at
/// the very back of the background layer.
/// </summary>
public class maska_skript : Component
{
    public const string vrstva_masky = "background";   // the layer behind everything the level draws
    const int poradie_masky = -9999;

    public SpriteRenderer maska;
    public bool mask_visible = false;

    protected override void Start()
    {
        var vlastny = GetComponent<SpriteRenderer>();
        if (vlastny == null || maska == null)
        {
            Log.Error($"maska_skript: '{GameObject.Path}' needs its own sprite renderer and a mask");
            return;
        }
        vlastny.Mask = maska;
        vlastny.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        maska.SortingLayer = vrstva_masky;
        maska.SortingOrder = poradie_masky;
        maska.ColorWrite = mask_visible;
    }
}
