using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>
/// An authoring aid: makes the child "vypln" (the fill) cover the object's own picture and sizes the box
/// collider to it. Nothing in play calls it.
/// </summary>
public class nastav_vypln : Component
{
    public const string vypln = "vypln";
    const float hlbka = 2;                   // the collider's depth

    public void nastav()
    {
        var vlastny = GetComponent<SpriteRenderer>();
        var dieta = Transform.Find(vypln);
        if (vlastny?.Sprite == null || dieta == null) return;
        var velkost = vlastny.Sprite.WorldSize;
        dieta.LocalPosition = Vector3.Zero;
        var r = dieta.GameObject.GetComponent<SpriteRenderer>();
        if (r?.Sprite != null)
        {
            var jeho = r.Sprite.WorldSize;
            dieta.LocalScale = new Vector3(velkost.X / jeho.X, velkost.Y / jeho.Y, 1);
        }
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Size = new Vector3(velkost.X, velkost.Y, hlbka);
    }
}
