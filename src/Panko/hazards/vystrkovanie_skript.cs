using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>A pop-out block: it slides <see cref="posun"/> along its own right when the hero comes nearer than
/// <see cref="vzdialenost_od_panka"/>, and back when the hero is half a unit farther off again.</summary>
public class vystrkovanie_skript : Component
{
    public float vzdialenost_od_panka = 6.5f;
    public float posun = 0.35f;

    const float von_trvanie = 0.5f, dnu_trvanie = 0.25f;   // s
    const float rezerva = 0.5f;                            // the way back starts this much farther out

    [NonSerialized] public bool vysunuty;
    [NonSerialized] Vector3 povodna;
    [NonSerialized] Tween pohyb;
    [NonSerialized] hladac_panka hrdina;

    protected override void Awake() => povodna = Transform.LocalPosition;

    protected override void OnDestroy() => pohyb?.Kill();

    protected override void Update()
    {
        var panko = hrdina.koren;
        if (panko == null) return;
        float d = Vector2.Distance(new Vector2(panko.Transform.Position.X, panko.Transform.Position.Y), new Vector2(Transform.Position.X, Transform.Position.Y));
        if (!vysunuty && d < vzdialenost_od_panka)
        {
            vysunuty = true;
            float a = Transform.LocalAngle * MathF.PI / 180;
            chod(povodna + posun * new Vector3(MathF.Cos(a), MathF.Sin(a), 0), von_trvanie);
        }
        else if (vysunuty && d > vzdialenost_od_panka + rezerva)
        {
            vysunuty = false;
            chod(povodna, dnu_trvanie);
        }
    }

    void chod(Vector3 kam, float trvanie)
    {
        pohyb?.Kill();
        pohyb = Tweens.LocalMove(Transform, kam, trvanie);
    }
}
