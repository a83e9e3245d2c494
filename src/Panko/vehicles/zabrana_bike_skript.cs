using System.Numerics;
using Panko.Platform;

namespace Panko.vehicles;

/// <summary>
/// A bike barrier: a trigger that pushes a bike inside it along the barrier's own x axis, so a riderless bike
/// cannot roll past; with <see cref="iba_prazdny_bike"/> a ridden bike passes. What is inside is kept as a set
/// pruned every step (a collider switched off or destroyed inside sends no exit).
/// </summary>
public class zabrana_bike_skript : Component
{
    public const float sila = 300;   // N along the barrier's x axis

    public bool iba_prazdny_bike = true;
    [NonSerialized] public int pocet_dotykov;
    [NonSerialized] public Rigidbody dotknute_rb;
    [NonSerialized] readonly HashSet<Collider> vnutri = new();
    [NonSerialized] readonly List<Collider> mrtve = new();
    [NonSerialized] bool pripravena;

    static bool bicykel(Collider c)
        => c != null && c.AttachedRigidbody != null && c.GameObject.Layer == vozidlo_skript.vrstva_vozidla
           && c.Transform.Parent?.GameObject.GetComponent<bike_skript>() != null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!bicykel(other)) return;
        vnutri.Add(other);
        dotknute_rb = other.AttachedRigidbody;
        pocet_dotykov = vnutri.Count;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other == null || !vnutri.Remove(other)) return;
        pocet_dotykov = vnutri.Count;
        if (pocet_dotykov <= 0) dotknute_rb = null;
    }

    protected override void FixedUpdate()
    {
        if (!pripravena)
        {
            pripravena = true;
            if (GetComponent<Collider>() is { } c) c.IsTrigger = true;
        }
        foreach (var c in vnutri)
            if (c == null || c.IsDestroyed || !c.IsActiveAndEnabled || c.IsTrigger) mrtve.Add(c);
        foreach (var c in mrtve) vnutri.Remove(c);
        mrtve.Clear();
        pocet_dotykov = vnutri.Count;
        if (pocet_dotykov <= 0) { dotknute_rb = null; return; }
        if (dotknute_rb == null || dotknute_rb.IsDestroyed) return;
        var bs = dotknute_rb.Transform.Parent?.GameObject.GetComponent<bike_skript>();
        if (iba_prazdny_bike && bs != null && bs.obsadeny) return;
        float a = Transform.Angle * MathF.PI / 180;
        dotknute_rb.AddForce(new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * sila);
    }
}
