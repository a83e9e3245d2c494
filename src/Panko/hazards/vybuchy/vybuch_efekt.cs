using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hazards.vybuchy;

/// <summary>
/// What a player sees of an explosion when it goes off: a white-hot flash that swells and fades in a blink, a burst
/// of flame, smoke that rolls up after it, and the view shaking.
/// </summary>
public class vybuch_efekt : Component
{
    public int pocet_ohna = 26;            // flame puffs in the burst
    public int pocet_dymu = 16;            // smoke puffs
    public float trvanie_zablesku = 0.3f;  // s the flash lasts
    public float zvacsenie_zablesku = 2.2f; // how much the flash swells while it fades
    public float trasenie = 0.35f;          // s the view shakes; 0: not at all
    public float sila_trasenia = 0.25f;     // how far it shakes

    public const string zablesk = "zablesk", ohen = "ohen", dym = "dym";

    protected override void Start()
    {
        if (Transform.Find(zablesk) is { } z && z.GameObject.GetComponent<SpriteRenderer>() is { } sr)
        {
            Tweens.Scale(z, z.LocalScale * zvacsenie_zablesku, trvanie_zablesku);
            Tweens.Alpha(sr, 0, trvanie_zablesku);
        }
        Transform.Find(ohen)?.GameObject.GetComponent<ParticleSystem>()?.Emit(pocet_ohna);
        Transform.Find(dym)?.GameObject.GetComponent<ParticleSystem>()?.Emit(pocet_dymu);
        if (trasenie > 0) _menu.zemetrasenie(trasenie, sila_trasenia);
    }
}
