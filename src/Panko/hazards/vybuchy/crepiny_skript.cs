using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards.vybuchy;

/// <summary>
/// The pieces something leaves when it blows up or breaks: copies of its child "crepina" flung out on an even fan
/// of directions at a speed that varies from piece to piece, spinning, fading out a few seconds later; a sound
/// picked from its own sound player. When the last piece is gone the object clears itself away as well.
/// </summary>
public class crepiny_skript : Component
{
    public int pocet_crepin = 4;        // pieces made: one more than this
    public float rychlost = 10;         // units/s a piece flies at, before its own variation
    public int uhlova_rychlost = 2000;  // bound of a piece's random spin, degrees/s
    public float min_uhol = 0, max_uhol = 360; // the fan of directions, degrees from the x axis
    public float cas_destroy = 3;       // s before the pieces fade
    public bool znic_sa = true;         // clear this object away once its pieces are gone

    public const string crepina = "crepina";  // the piece's template, a child
    const float trvanie_zmiznutia = 1;       // s a piece takes to fade out
    const int rozptyl_casu = 3;              // the fade starts up to this many whole seconds earlier or later
    const float vysoka_rychlost = 10, tlmenie_rychlej = 0.3f; // a parent rising faster than this lends only this share

    /// <summary>The pieces made, each with the direction and speed it left with (tests read them).</summary>
    [NonSerialized] public List<GameObject> kusy = new();

    // on the first frame, when its sound player below it is awake too
    protected override void Start()
    {
        zahraj_zvuk();
        var vzor = Transform.Find(crepina)?.GameObject;
        if (vzor == null) return;
        // pieces on a layer of their own bounce off the world but neither off the hero, nor off each other, nor
        // into the blasts
        if (vzor.Layer != 0)
        {
            Physics.IgnoreLayerCollision(vzor.Layer, move_controller_script.vrstva_hrdinu);
            Physics.IgnoreLayerCollision(vzor.Layer, vzor.Layer);
            Physics.IgnoreLayerCollision(vzor.Layer, tlakovka_skript.vrstva);
        }
        int n = Math.Max(0, pocet_crepin);
        var zaklad = zakladna_rychlost();
        var bordel = vybuch.bordel();
        float koniec = 0;
        for (int i = 0; i <= n; i++)
        {
            // one piece alone leaves along the start of the fan
            float uhol = n > 0 ? min_uhol + i * (max_uhol - min_uhol) / n : min_uhol;
            var smer = new Vector2(MathF.Cos(uhol * MathF.PI / 180), MathF.Sin(uhol * MathF.PI / 180));
            int e = _moje.random_range((int)(-0.6f * rychlost), (int)(0.2f * rychlost));
            var kus = GameObject.Instantiate(vzor, vzor.Transform.Position, vzor.Transform.Angle);
            kus.Name = crepina;
            kus.Transform.SetParent(bordel, true);
            kus.Transform.LocalScale = vzor.Transform.LossyScale;
            kus.SetActive(true);
            if (kus.GetComponent<Rigidbody>() is { } rb)
            {
                rb.Velocity = new Vector3(zaklad + smer * (rychlost + e), 0);
                rb.AngularVelocity = _moje.random_range(-uhlova_rychlost, uhlova_rychlost);
            }
            // a piece never waits a negative time before it fades
            float cakanie = MathF.Max(0, cas_destroy + _moje.random_range(-rozptyl_casu, rozptyl_casu));
            zmizni(kus, cakanie);
            koniec = MathF.Max(koniec, cakanie + trvanie_zmiznutia);
            kusy.Add(kus);
        }
        GameObject.Destroy(vzor);
        if (znic_sa) Tweens.DelayedCall(this, koniec + 0.1f, () => { if (!GameObject.IsDestroyed) GameObject.Destroy(GameObject); });
    }

    void zahraj_zvuk()
    {
        var g = Transform.Find(Cesty.scena.gramec);
        if (g == null || g.ChildCount == 0 || g.GameObject.GetComponent<PlaySound>() is not { } ps) return;
        // the choice of sound draws from the sound's own random source, so the pieces fly the same whichever plays
        int k = Math.Min(g.ChildCount - 1, (int)GameRandom.SoundRange(0, g.ChildCount));
        ps.zahraj_shot(g.GetChild(k).GameObject.Name);
    }

    Vector2 zakladna_rychlost()
    {
        if (Transform.Parent?.GameObject.GetComponent<Rigidbody>() is not { } rb) return Vector2.Zero;
        var v = new Vector2(rb.Velocity.X, rb.Velocity.Y);
        return v.Y > vysoka_rychlost ? v * tlmenie_rychlej : v;
    }

    static void zmizni(GameObject kus, float cakanie)
    {
        Tweens.DelayedCall(kus, cakanie, () =>
        {
            if (kus.IsDestroyed) return;
            foreach (var sr in kus.GetComponentsInChildren<SpriteRenderer>(true)) Tweens.Alpha(sr, 0, trvanie_zmiznutia);
            Tweens.DelayedCall(kus, trvanie_zmiznutia, () => { if (!kus.IsDestroyed) GameObject.Destroy(kus); });
        });
    }
}
