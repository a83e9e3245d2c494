using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>
/// A world nine-slice frame: eight pieces "kus1".."kus8" laid round the object's sprite (corners 1, 3, 6, 8;
/// edges 2 top, 4 left, 5 right, 7 bottom) and rescaled every physics step against the object's own scale,
/// so corners keep their size and edges their thickness however the frame is stretched.
/// The frame is laid out unturned and then turned back as a whole, so a rotated frame stays in one piece.
/// </summary>
public class sliced_skript : Component
{
    const string bez_rezu = "nosliced";      // descendants named with this keep their own turn and colour
    const string stred = "stred";            // a centre picture keeps its own sorting order
    const int nad_hranami = 10, nad_stredom = 5;
    const float najmensia_mierka = 1e-4f;    // below this a world scale is taken as zero and the pieces keep their last scale
    const string kus_predpona = "kus";       // the pieces are "kus1".."kus8"
    const int pocet_kusov = 8;

    public float size = 1;                   // world size of the corners and thickness of the edges, at sprite scale 1
    [NonSerialized] Transform[] kus = new Transform[pocet_kusov];

    protected override void Start()
    {
        float drzany = Transform.Angle;
        Transform.Angle = 0;
        for (int i = 0; i < pocet_kusov; i++)
        {
            kus[i] = Transform.Find(kus_predpona + (i + 1));
            kus[i]?.GameObject.SetActive(true);
        }
        var vlastny = GetComponent<SpriteRenderer>();
        Zorad(vlastny);
        Rozloz(vlastny);
        Transform.Angle = drzany;
        Otoc(Transform, drzany, vlastny);
        Mierka();
    }

    /// <summary>The kept turn and the frame's colour for every descendant not marked to keep its own.</summary>
    static void Otoc(Transform rodic, float uhol, SpriteRenderer vlastny)
    {
        foreach (var t in rodic.Children)
        {
            if (!t.GameObject.Name.Contains(bez_rezu))
            {
                t.Angle = uhol;
                var r = t.GameObject.GetComponent<SpriteRenderer>();
                if (r != null && vlastny != null) r.Color = vlastny.Color;
            }
            Otoc(t, uhol, vlastny);
        }
    }

    protected override void FixedUpdate() => Mierka();

    /// <summary>Every piece on the frame's layer: edges above it, the rest (bar a centre) above the edges.</summary>
    void Zorad(SpriteRenderer vlastny)
    {
        if (vlastny == null) return;
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (r == vlastny) continue;
            r.SortingLayer = vlastny.SortingLayer;
            string meno = r.GameObject.Name;
            if (meno is "kus2" or "kus4" or "kus5" or "kus7") r.SortingOrder = vlastny.SortingOrder + nad_stredom;
            else if (meno != stred) r.SortingOrder = vlastny.SortingOrder + nad_hranami;
        }
    }

    /// <summary>Corners on the sprite's corners, edges on the middles of its sides, in the plane z = 0.</summary>
    void Rozloz(SpriteRenderer vlastny)
    {
        var b = vlastny?.Bounds;
        if (b == null) return;
        var c = b.Value.Center;
        var e = new Vector2(b.Value.Width / 2, b.Value.Height / 2);
        var p = Transform.Position;
        Vector3[] miesta =
        {
            new(c.X - e.X, c.Y + e.Y, 0), new(p.X, c.Y + e.Y, 0), new(c.X + e.X, c.Y + e.Y, 0),
            new(c.X - e.X, p.Y, 0), new(c.X + e.X, p.Y, 0),
            new(c.X - e.X, c.Y - e.Y, 0), new(p.X, c.Y - e.Y, 0), new(c.X + e.X, c.Y - e.Y, 0),
        };
        for (int i = 0; i < pocet_kusov; i++)
            if (kus[i] != null) kus[i].Position = miesta[i];
    }

    void Mierka()
    {
        var s = Transform.LossyScale;
        if (MathF.Abs(s.X) < najmensia_mierka || MathF.Abs(s.Y) < najmensia_mierka) return;
        var roh = new Vector3(size / s.X, size / s.Y, 0);
        Nastav(0, roh); Nastav(2, roh); Nastav(5, roh); Nastav(7, roh);
        Nastav(1, new Vector3(1, size / s.Y, 0)); Nastav(6, new Vector3(1, size / s.Y, 0));
        Nastav(3, new Vector3(size / s.X, 1, 0)); Nastav(4, new Vector3(size / s.X, 1, 0));
    }

    void Nastav(int i, Vector3 mierka)
    {
        if (kus[i] != null && kus[i].LocalScale != mierka) kus[i].LocalScale = mierka;
    }
}
