using System.Numerics;
using Panko.Platform;

namespace Panko.levels;

/// <summary>The grass strip on top of a ground block: as wide as the block, but always its own height, at the top edge.</summary>
public class trava_skript : Component
{
    public const float zanorenie = 0.3f;   // share of the strip that sinks below the block's top

    [NonSerialized] Vector3 mierka_bloku;
    [NonSerialized] float vyska, sirka;

    protected override void Awake()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r?.Sprite == null) return;
        sirka = r.Sprite.WorldSize.X;
        vyska = r.Sprite.WorldSize.Y;
        uprav();
    }

    protected override void LateUpdate() => uprav();

    void uprav()
    {
        var blok = Transform.Parent;
        if (blok == null || vyska <= 0) return;
        var s = blok.LossyScale;
        if (s == mierka_bloku) return;
        mierka_bloku = s;
        float sy = MathF.Abs(s.Y) < 1e-4f ? 1e-4f : MathF.Abs(s.Y);
        Transform.LocalScale = new Vector3(1 / sirka, 1 / sy, 1);
        Transform.LocalPosition = new Vector3(0, 0.5f - vyska * zanorenie / sy, 0);
    }
}
