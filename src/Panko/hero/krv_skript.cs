using Panko.Platform;

namespace Panko.hero;

/// <summary>A blood object's spray: gushes for a while each time the blood comes on, then only drips.</summary>
public class krv_skript : Component
{
    public float trvanie = 1.6f;
    public float hustota = 60, kvapkanie = 4;
    [NonSerialized] float zapnute;

    protected override void OnEnable()
    {
        zapnute = 0;
        var ps = GetComponent<ParticleSystem>();
        if (ps == null) return;
        ps.IsEmitting = true;
        ps.Rate = hustota;
        ps.Emit(12);
    }

    protected override void Update()
    {
        zapnute += Time.DeltaTime;
        var ps = GetComponent<ParticleSystem>();
        if (ps != null && zapnute > trvanie && ps.Rate != kvapkanie) ps.Rate = kvapkanie;
    }
}
