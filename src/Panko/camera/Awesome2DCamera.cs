using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.camera;

/// <summary>
/// The follow camera: every physics step it pulls towards its target with a speed proportional to the
/// distance, stays inside the level's borders, adds the offsets other code animates, and shakes on request.
/// At rest it sits at the target plus 5 x the offsets (10 x step x speed factor = 0.2 per step).
/// </summary>
public class Awesome2DCamera : Component
{
    public const float sila_nasledovania = 10f;  // follow speed per unit of distance
    public const float vyhladenie_x = 0.25f;     // share of the horizontal gap closed per step

    public GameObject target;
    [NonSerialized] public GameObject target_zaloha;
    public Vector3 offset;
    [NonSerialized] public Vector3 bike_vec;
    public float facing_offset;
    [NonSerialized] public float facing_offset2;
    public float rychlost_svengu = 1f;
    [NonSerialized] public float rychlost_svengu_zaloha = 1f;
    public float border_left = -999999f;
    public float border_right = 999999f;
    [NonSerialized] public float border_right_zaloha = 999999f;
    [NonSerialized] public float border_right_docasny;
    [NonSerialized] public float minX, maxX;
    [NonSerialized] public Vector3 targetPos;
    [NonSerialized] public float interpVelocity;
    [NonSerialized] public float shakeDuration;
    public float shakeAmount = 10f;

    [NonSerialized] Camera kamera;

    protected override void Start()
    {
        kamera = GetComponent<Camera>();
        Start2();
    }

    /// <summary>Restarts the follow: picks the target, jumps onto it and reads the borders.</summary>
    public void Start2()
    {
        if (SceneManager.ActiveScene?.Name == "_menu") target = GameObject.Find(Cesty.menu.kancel02_target);
        else target = GameObject.Find(Cesty.hrdina.ragdoll_panko_head) ?? GameObject.Find(Cesty.level.bordel);
        facing_offset2 = facing_offset;
        if (target != null)
        {
            var t = target.Transform.Position;
            Transform.Position = new Vector3(t.X, t.Y, Transform.Position.Z);
            targetPos = Transform.Position;
        }
        // no borders: the camera goes anywhere
        var bl = GameObject.Find(Cesty.level.border_left);
        if (bl != null) border_left = bl.Transform.Position.X;
        var br = GameObject.Find(Cesty.level.border_right);
        if (br != null) border_right = br.Transform.Position.X;
        border_right_zaloha = border_right;
        target_zaloha = target;
        rychlost_svengu_zaloha = rychlost_svengu;
    }

    protected override void FixedUpdate()
    {
        if (target == null || target.IsDestroyed) return;
        float dt = Time.FixedDeltaTime;
        var c = Transform.Position;

        var s = Vector3.Zero;
        if (shakeDuration > 0)
        {
            var r = GameRandom.InsideUnitCircle() * shakeAmount;
            s = new Vector3(r.X, r.Y, 0);
            shakeDuration -= dt;
        }

        border_right = border_right_zaloha;
        Vector3 f;
        if (target != target_zaloha)
        {
            border_right = border_right_docasny;
            f = new Vector3(0, -rychlost_svengu, 0);
        }
        else
        {
            f = new Vector3(facing_offset2, 0, 0);
            rychlost_svengu = rychlost_svengu_zaloha;
        }

        kamera ??= GetComponent<Camera>();
        float size = kamera?.OrthographicSize ?? 5f;
        float w = size * Engine.ScreenWidth / Engine.ScreenHeight;
        minX = border_left + w;
        maxX = border_right - w;

        var tp = target.Transform.Position;
        var d = new Vector3(tp.X - c.X, tp.Y - c.Y, 0);
        float l = d.Length();
        interpVelocity = sila_nasledovania * l;
        var u = l > 0.00001f ? d / l : Vector3.Zero;
        targetPos = c + offset + f + bike_vec + u * interpVelocity * dt * rychlost_svengu;

        if (targetPos.X < minX) targetPos.X = minX;
        if (targetPos.X > maxX) targetPos.X = maxX;

        var p = c with { Y = targetPos.Y };
        Transform.Position = p + (targetPos - p) * vyhladenie_x + s;
    }
}
