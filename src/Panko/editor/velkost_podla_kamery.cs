using System.Numerics;
using Panko.Platform;

namespace Panko.editor;

/// <summary>Keeps an icon the same size on screen at any zoom: its scale follows the camera's size.</summary>
public class velkost_podla_kamery : Component
{
    public float koef = 1000000;   // per-object divisor
    [NonSerialized] public Vector3 povodna;
    [NonSerialized] bool zapamatane;

    protected override void Awake() => zapamataj();

    void zapamataj()
    {
        if (zapamatane) return;
        povodna = Transform.LocalScale;
        zapamatane = true;
    }

    protected override void Update()
    {
        zapamataj();
        var cam = Camera.Main;
        if (cam == null || koef == 0) return;
        Transform.LocalScale = povodna / koef * cam.OrthographicSize;
    }
}
