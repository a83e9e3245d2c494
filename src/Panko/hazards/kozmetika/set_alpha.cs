using Panko.Platform;

namespace Panko.hazards;

/// <summary>
/// Makes an object see-through when it is made: a UI image, a terrain piece's corners, or the object with its
/// children, or only its own sprite. Every branch uses <see cref="alpha"/> (0 by default), so a half-transparent setting is honoured
/// whatever the object carries.
/// </summary>
public class set_alpha : Component
{
    public float alpha = 0;
    public bool vratane_deti = true;

    protected override void Start()
    {
        var img = GetComponent<Image>();
        if (img != null) { img.Color = img.Color.WithAlpha(alpha); return; }
        var teren = GetComponent<PathShape>();
        if (teren != null)
        {
            var farby = teren.VertexColors;
            var nove = new Color[teren.Points.Length];
            for (int i = 0; i < nove.Length; i++) nove[i] = (i < farby.Length ? farby[i] : Color.White).WithAlpha(alpha);
            teren.VertexColors = nove;
            teren.Rebuild();
            return;
        }
        if (vratane_deti)
        {
            foreach (var c in GetComponentsInChildren<Component>(true))
                if (c is IHasColor f) f.Color = f.Color.WithAlpha(alpha);
            return;
        }
        var s = GetComponent<SpriteRenderer>();
        if (s != null) s.Color = s.Color.WithAlpha(alpha);
    }
}
