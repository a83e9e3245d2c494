using Panko.Platform;

namespace Panko.hazards;

/// <summary>A wheel that turns with the sideways travel of the object it follows.</summary>
public class rotacia_podla_rychlosti : Component
{
    public GameObject target;
    public float koeficient = -30;           // degrees per unit of x travel: the default turns clockwise going right
    [NonSerialized] public float uhol;
    [NonSerialized] float posledne_x;
    [NonSerialized] bool zapamatane;

    protected override void Start() => zapamataj();

    protected override void Update()
    {
        if (target == null || target.IsDestroyed) return;
        if (!zapamatane) { zapamataj(); return; }
        float x = target.Transform.Position.X;
        uhol += (x - posledne_x) * koeficient;
        Transform.Angle = uhol;
        posledne_x = x;
    }

    void zapamataj()
    {
        if (target == null) return;
        posledne_x = target.Transform.Position.X;
        zapamatane = true;
    }
}
