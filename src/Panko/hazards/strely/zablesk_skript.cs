using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>
/// A flash with smoke (a muzzle blast, or a rocket's burst): each time it is switched on it shows its flash
/// "zablesk" fading out, puffs its smoke "dym" and sparks "iskry", plays its sound and, with a radius, hurts the
/// hero parts inside it and throws them away. Detached as debris it removes itself after <see cref="znic_po"/>.
/// </summary>
public class zablesk_skript : Component
{
    /// <summary>Radius of the hurt; 0 hurts no one.</summary>
    public float polomer_zasahu;
    public float sila = 40;
    /// <summary>Speed (units/s) the parts inside are thrown away with.</summary>
    public float odhodenie = 8;
    /// <summary>s after which the burst is gone; 0 keeps it (a cannon switches its own on and off).</summary>
    public float znic_po;
    public int pocet_dymu = 10, pocet_iskier = 14;

    public const float trvanie_zablesku = 0.25f;
    public const string zablesk = "zablesk", dym = "dym", iskry = "iskry";

    [NonSerialized] public float cas;
    [NonSerialized] SpriteRenderer obr;
    [NonSerialized] Vector3 mierka;
    [NonSerialized] bool zasiahol;

    protected override void OnEnable()
    {
        cas = 0;
        zasiahol = false;
        var z = Transform.Find(zablesk);
        obr = z?.GameObject.GetComponent<SpriteRenderer>();
        if (obr != null)
        {
            if (mierka == Vector3.Zero) mierka = z.LocalScale;
            z.LocalScale = mierka;
            obr.Color = obr.Color with { A = 1 };
            obr.Enabled = true;
        }
        if (Transform.Find(dym)?.GameObject.GetComponent<ParticleSystem>() is { } d) d.Emit(pocet_dymu);
        if (Transform.Find(iskry)?.GameObject.GetComponent<ParticleSystem>() is { } i) i.Emit(pocet_iskier);
        if (Transform.Find(Cesty.scena.gramec)?.GameObject.GetComponent<PlaySound>() is { } ps && ps.Transform.ChildCount > 0)
            ps.zahraj_shot(ps.Transform.GetChild(0).GameObject.Name);
    }

    protected override void Update()
    {
        cas += Time.DeltaTime;
        if (!zasiahol) { zasiahol = true; zasiahni(); }
        if (obr != null)
        {
            float k = MathF.Min(1, cas / trvanie_zablesku);
            obr.Color = obr.Color with { A = 1 - k };
            obr.Transform.LocalScale = mierka * (1 + 0.5f * k);
            if (k >= 1) obr.Enabled = false;
        }
        if (znic_po > 0 && cas > znic_po) GameObject.Destroy(GameObject);
    }

    void zasiahni()
    {
        if (polomer_zasahu <= 0 || zasah.koniec) return;
        var stred = Transform.Position;
        var mcs = zasah.mcs();
        if (mcs == null) return;
        bool nieco = false;
        foreach (var rb in mcs.GameObject.GetComponentsInChildren<Rigidbody>())
        {
            var cast = rb.GameObject;
            if (!zasah.ziva_cast(cast)) continue;
            var p = rb.Transform.Position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(stred.X, stred.Y)) > polomer_zasahu) continue;
            nieco = true;
            strela.uber_zivot(cast, mcs, sila);
            strela.zapni_krv(cast);
            rb.Velocity = zasah.smer(stred, p) * odhodenie + new Vector3(0, odhodenie * 0.5f, 0);
        }
        if (!nieco) return;
        mcs.odpadni = true;
        mcs.zahraj_blood();
        mcs.zahraj_hurt();
    }
}
