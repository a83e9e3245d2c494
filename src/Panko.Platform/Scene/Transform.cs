using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. Rotation is an angle about z
/// (degrees) plus an optional half turn about the vertical axis (the facing mirror).
/// </summary>
public sealed class Transform
{
    static long stampCounter;

    readonly List<Transform> children = new();
    Vector3 localPosition;
    float localAngle;
    bool localMirror;
    Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner) { GameObject = owner; Touch(); }

    public GameObject GameObject { get; }
    public Transform Parent { get; private set; }
    public ChildList Children => new(children);
    public int ChildCount => children.Count;
    public Transform GetChild(int i) => children[i];

    /// <summary>Changes whenever this transform's local values or parent change.</summary>
    internal long Stamp { get; private set; }

    /// <summary>Largest stamp along the parent chain: tells whether the world pose may have changed.</summary>
    internal long WorldStamp
    {
        get
        {
            long s = Stamp;
            for (var p = Parent; p != null; p = p.Parent) if (p.Stamp > s) s = p.Stamp;
            return s;
        }
    }

    void Touch() => Stamp = Interlocked.Increment(ref stampCounter);

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Touch(); } }
    /// <summary>Angle about z in degrees, as set (not normalised).</summary>
    public float LocalAngle { get => localAngle; set { localAngle = value; Touch(); } }
    /// <summary>True when turned half about the vertical axis: x is mirrored.</summary>
    public bool LocalMirror { get => localMirror; set { localMirror = value; Touch(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Touch(); } }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>The z of <see cref="Position"/>, the same float, without the rotations it does not depend on.</summary>
    public float PositionZ
    {
        get
        {
            float z = localPosition.Z;
            for (var t = Parent; t != null; t = t.Parent) z = z * t.localScale.Z + t.localPosition.Z;
            return z;
        }
    }

    /// <summary>World angle about z in degrees (not normalised).</summary>
    public float Angle
    {
        get
        {
            if (Parent == null) return localAngle;
            return localAngle + (localMirror ? -Parent.Angle : Parent.Angle);
        }
        set
        {
            if (Parent == null) { LocalAngle = value; return; }
            LocalAngle = value - (localMirror ? -Parent.Angle : Parent.Angle);
        }
    }

    public bool Mirror
    {
        get => Parent == null ? localMirror : localMirror ^ Parent.Mirror;
        set => LocalMirror = Parent == null ? value : value ^ Parent.Mirror;
    }

    /// <summary>World scale, ignoring rotation (the product of the local scales up the chain).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    /// <summary>Euler angles as (0, 0 or 180, z in 0..360).</summary>
    public Vector3 EulerAngles
    {
        get => new(0, Mirror ? 180 : 0, Normalize360(Angle));
        set
        {
            var (mirror, angle) = FromEuler(value);
            Mirror = mirror;
            Angle = angle;
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => new(0, localMirror ? 180 : 0, Normalize360(localAngle));
        set
        {
            var (mirror, angle) = FromEuler(value);
            localMirror = mirror;
            localAngle = angle;
            Touch();
        }
    }

    /// <summary>
    /// Turns (x, y, z) Euler angles, applied z first then x then y, into the mirror-and-angle form.
    /// x and y must be multiples of 180; a half turn about x equals a mirror plus a half turn about z.
    /// </summary>
    public static (bool mirror, float angle) FromEuler(Vector3 e)
    {
        bool xHalf = IsHalfTurn(e.X), yHalf = IsHalfTurn(e.Y);
        bool mirror = xHalf ^ yHalf;
        float angle = e.Z + (xHalf ? 180 : 0);
        return (mirror, Normalize360(angle));
    }

    static bool IsHalfTurn(float a) => MathF.Abs(Normalize360(a) - 180) < 90;

    public static float Normalize360(float a)
    {
        a %= 360f;
        if (a < 0) a += 360f;
        if (a >= 360f) a -= 360f;
        return a;
    }

    public Vector3 Right => TransformDirection(Vector3.UnitX);
    public Vector3 Up => TransformDirection(Vector3.UnitY);

    /// <summary>Local point to world point.</summary>
    public Vector3 TransformPoint(Vector3 p)
    {
        var v = p;
        for (var t = this; t != null; t = t.Parent) v = t.ApplyLocal(v);
        return v;
    }

    /// <summary>Local direction to world direction (rotation and mirror only).</summary>
    public Vector3 TransformDirection(Vector3 d)
    {
        var v = d;
        for (var t = this; t != null; t = t.Parent) v = t.RotateLocal(v);
        return v;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var v = Parent == null ? world : Parent.InverseTransformPoint(world);
        v -= localPosition;
        v = InverseRotate(v);
        return new Vector3(Div(v.X, localScale.X), Div(v.Y, localScale.Y), Div(v.Z, localScale.Z));
    }

    public Vector3 InverseTransformDirection(Vector3 world)
    {
        var v = Parent == null ? world : Parent.InverseTransformDirection(world);
        return InverseRotate(v);
    }

    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    Vector3 ApplyLocal(Vector3 p) => RotateLocal(p * localScale) + localPosition;

    // the sine and cosine of the local angle, kept until it changes: every world position read walked the parents
    // with two library calls each, hundreds of times a step for a hero's parts. Keyed by the angle's bits, so -0
    // and 0 keep their own signed results.
    bool sinCosKept, invSinCosKept;
    int sinCosBits, invSinCosBits;
    float cosA, sinA, invCosA, invSinA;

    Vector3 RotateLocal(Vector3 p)
    {
        int bits = BitConverter.SingleToInt32Bits(localAngle);
        if (!sinCosKept || sinCosBits != bits)
        {
            float a = localAngle * MathF.PI / 180f;
            cosA = MathF.Cos(a);
            sinA = MathF.Sin(a);
            sinCosBits = bits;
            sinCosKept = true;
        }
        float c = cosA, s = sinA;
        float x = c * p.X - s * p.Y, y = s * p.X + c * p.Y;
        if (localMirror) x = -x;
        return new Vector3(x, y, p.Z);
    }

    Vector3 InverseRotate(Vector3 p)
    {
        float x = localMirror ? -p.X : p.X;
        int bits = BitConverter.SingleToInt32Bits(localAngle);
        if (!invSinCosKept || invSinCosBits != bits)
        {
            float a = -localAngle * MathF.PI / 180f;
            invCosA = MathF.Cos(a);
            invSinA = MathF.Sin(a);
            invSinCosBits = bits;
            invSinCosKept = true;
        }
        float c = invCosA, s = invSinA;
        return new Vector3(c * x - s * p.Y, s * x + c * p.Y, p.Z);
    }

    /// <summary>Turns about z by the given degrees.</summary>
    public void Rotate(float degrees) => LocalAngle = localAngle + degrees;

    /// <summary>Moves under a new parent (null: the scene root), keeping the world pose unless told otherwise.</summary>
    public void SetParent(Transform parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("a transform cannot be parented under itself");
        Vector3 pos = Position; float angle = Angle; bool mirror = Mirror; Vector3 scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        var oldScene = GameObject.Scene;
        if (Parent != null) Parent.children.Remove(this);
        else oldScene?.RemoveRoot(GameObject);
        Parent = parent;
        GameObject.HierarchyChanged();
        if (parent != null) parent.children.Add(this);
        var newScene = parent != null ? parent.GameObject.Scene : (oldScene ?? SceneManager.CreationTarget);
        if (parent == null) newScene?.AddRoot(GameObject);
        GameObject.SetSceneRecursive(newScene);
        if (keepWorld)
        {
            Mirror = mirror;
            Angle = angle;
            Position = pos;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        Touch();
        GameObject.HierarchyActiveChanged(wasActive);
    }

    /// <summary>Finds a descendant by a path of child names ("buttons/skip_btn"); inactive ones included.</summary>
    public Transform Find(string path)
    {
        // walked segment by segment without splitting: game code looks names up every frame
        var t = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform next = null;
            foreach (var c in t.children) if (part.SequenceEqual(c.GameObject.Name)) { next = c; break; }
            if (next == null) return null;
            t = next;
            if (slash < 0) return t;
            rest = rest[(slash + 1)..];
        }
    }

    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    public int SiblingIndex => Parent == null ? 0 : Parent.children.IndexOf(this);

    internal void InsertChildAt(Transform child, int index)
    {
        children.Remove(child);
        children.Insert(Math.Clamp(index, 0, children.Count), child);
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localAngle = other.localAngle;
        localMirror = other.localMirror;
        localScale = other.localScale;
        Touch();
    }

    /// <summary>Sets world position and z angle together.</summary>
    public void SetPositionAndAngle(Vector3 position, float angle)
    {
        Angle = angle;
        Position = position;
    }
}

/// <summary>A read-only view of a transform's children; a foreach over it allocates nothing.</summary>
public readonly struct ChildList : IReadOnlyList<Transform>
{
    readonly List<Transform> list;
    internal ChildList(List<Transform> list) => this.list = list;
    public int Count => list.Count;
    public Transform this[int i] => list[i];
    public List<Transform>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => list.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => list.GetEnumerator();
}
