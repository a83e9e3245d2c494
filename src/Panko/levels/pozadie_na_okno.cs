using System.Numerics;
using Panko.Platform;

namespace Panko.levels;

/// <summary>
/// Keeps a background picture covering the view at the window's shape: a window wider than the pictures
/// were sized for (21:9, a short wide strip) widens them instead of showing their edges.
/// </summary>
public class pozadie_na_okno : Component
{
    public const float najsirsie = 2.6f, rezerva = 1.6f;   // aspect the pictures cover at least, and room for zooming out

    public float velkost_kamery = 6;    // the orthographic size the level starts with
    public bool drzi_tvar = true;       // a picture keeps its shape; a plain gradient may stretch
    [NonSerialized] float pomer = -1;

    protected override void Start() => LateUpdate();

    /// <summary>Sizes the picture at once, while the scene is built (before its first frame).</summary>
    public void nastav_mierku() => LateUpdate();

    protected override void LateUpdate()
    {
        float a = MathF.Max(najsirsie, Engine.ScreenWidth / (float)MathF.Max(1, Engine.ScreenHeight));
        if (a == pomer) return;
        pomer = a;
        var r = GetComponent<SpriteRenderer>();
        if (r?.Sprite == null) return;
        var ws = r.Sprite.WorldSize;
        float kx = 2 * velkost_kamery * a * rezerva / ws.X, ky = 2 * velkost_kamery * rezerva / ws.Y;
        if (drzi_tvar) kx = ky = MathF.Max(kx, ky);
        Transform.LocalScale = new Vector3(kx, ky, 1);
    }
}
