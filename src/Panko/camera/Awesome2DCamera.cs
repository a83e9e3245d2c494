using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.camera;

/// <summary>
/// The follow camera: every physics step it pulls towards its target with a speed proportional to the
/// distance, stays inside the level's borders, adds the offsets other code animates, and shakes on request.
/// At rest it sits at the target plus 5 x the offsets (10 x step x speed factor = 0.2 per step).
/// The vertical follow eases towards that rest height with a critically damped spring that also carries the
/// target's own vertical speed: a step of 0.2 of the gap each step left a steady lag of speed / 10, so a hero
/// falling into a pit at 44 units/s hung 4.4 below the centre, at the view's edge, and every start and stop of
/// the head (a jump, standing up, a landing) started the camera at full speed in one step.
/// </summary>
public class Awesome2DCamera : Component
{
    public const float sila_nasledovania = 10f;  // follow speed per unit of distance
    public const float vyhladenie_x = 0.25f;     // share of the horizontal gap closed per step
    /// <summary>Angular frequency of the vertical spring at speed factor 1, rad/s. At 8 a free fall lags by
    /// g / 8² = 0.15 and a landing from 15 units/s dips the view by 15 / (8 e) = 0.7 before it settles.</summary>
    public const float pruzina_y = 8f;
    /// <summary>Time over which the target's vertical speed is averaged, s: long enough to pass over the head's
    /// bobbing while walking, short enough to pick up a fall at once.</summary>
    public const float vyhladenie_rychlosti_y = 0.12f;
    /// <summary>A jump of the target larger than this in one step is a teleport, not a motion to follow at speed.</summary>
    public const float skok_ciela = 3f;
    /// <summary>How fast a camera that lost its target while moving comes to rest (1/s), and the speed at which it stops.</summary>
    public const float dobeh_tlmenie = 3f, dobeh_zastavi = 0.05f;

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
    [NonSerialized] public float rychlost_y;            // the camera's own vertical speed
    [NonSerialized] float rychlost_ciela_y;              // the target's averaged vertical speed
    [NonSerialized] float posledna_y_ciela;
    [NonSerialized] GameObject posledny_ciel;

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
        rychlost_y = rychlost_ciela_y = 0;
        posledny_ciel = null;
        target_zaloha = target;
        rychlost_svengu_zaloha = rychlost_svengu;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (target == null || target.IsDestroyed)
        {
            dobehni(dt);
            return;
        }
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

        float y = nasleduj_y(tp.Y, offset.Y + f.Y + bike_vec.Y, c.Y, dt);
        float x = c.X + (targetPos.X - c.X) * vyhladenie_x;
        float z = c.Z + (targetPos.Z - c.Z) * vyhladenie_x;
        Transform.Position = new Vector3(x, y, z) + s;
    }

    /// <summary>With no target the camera stays put; one still moving (a fall it was following) glides to a stop
    /// rather than freezing in mid-motion.</summary>
    void dobehni(float dt)
    {
        if (MathF.Abs(rychlost_y) < dobeh_zastavi) { rychlost_y = 0; return; }
        Transform.Position += new Vector3(0, rychlost_y * dt, 0);
        rychlost_y *= MathF.Exp(-dobeh_tlmenie * dt);
    }

    /// <summary>One step of the vertical spring; returns the camera's new height before the shake.</summary>
    float nasleduj_y(float ciel_y, float posuny_y, float y, float dt)
    {
        float k = sila_nasledovania * dt * rychlost_svengu;
        // the rest height is where the proportional pull would balance the offsets: target + offsets / k
        float pokoj = k > 0.00001f ? ciel_y + posuny_y / k : y;
        targetPos.Y = pokoj;

        float v = 0;
        if (posledny_ciel == target && MathF.Abs(ciel_y - posledna_y_ciela) < skok_ciela && dt > 0)
            v = (ciel_y - posledna_y_ciela) / dt;
        posledny_ciel = target;
        posledna_y_ciela = ciel_y;
        rychlost_ciela_y += (v - rychlost_ciela_y) * MathF.Min(1, dt / vyhladenie_rychlosti_y);

        float w = pruzina_y * rychlost_svengu;
        rychlost_y += (w * w * (pokoj - y) + 2 * w * (rychlost_ciela_y - rychlost_y)) * dt;
        return y + rychlost_y * dt;
    }
}
