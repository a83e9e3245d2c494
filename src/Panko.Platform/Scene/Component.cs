using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Panko.Platform;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls, in order: Awake (creation), OnEnable,
/// Start (before the first update), Update, FixedUpdate, LateUpdate, the collision and trigger events, the
/// pointer events, OnDisable and OnDestroy. Override only what is needed.
/// Fields marked [NonSerialized] are run-time state: a copy made by Instantiate starts them at their defaults.
/// </summary>
public abstract class Component
{
    [NonSerialized] GameObject gameObject;
    [NonSerialized] internal bool awoken, started, enabledCalled;
    [NonSerialized] internal bool startQueued;
    bool enabled = true;

    public GameObject GameObject => gameObject;
    public Transform Transform => gameObject.Transform;
    public string Name => gameObject.Name;
    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (gameObject == null || !gameObject.IsLive || !gameObject.ActiveInHierarchy || !awoken) return;
            if (value) Lifecycle.Enable(this);
            else Lifecycle.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && gameObject != null && !IsDestroyed && gameObject.ActiveInHierarchy;

    internal void Attach(GameObject go) => gameObject = go;



    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnCollisionEnter(Collision c) { }
    protected internal virtual void OnCollisionExit(Collision c) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>Called when a joint on this object breaks under a force or torque above its limit.</summary>
    protected internal virtual void OnJointBreak(float breakForce) { }

    protected internal virtual void OnPointerEnter(PointerEvent e) { }
    protected internal virtual void OnPointerExit(PointerEvent e) { }
    protected internal virtual void OnPointerDown(PointerEvent e) { }
    protected internal virtual void OnPointerUp(PointerEvent e) { }
    protected internal virtual void OnPointerClick(PointerEvent e) { }

    /// <summary>Called on the copy after Instantiate has copied and remapped every field.</summary>
    protected internal virtual void OnCloned(Component original) { }

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    /// <summary>Runs an iterator across frames: yield null waits a frame, a <see cref="WaitForSeconds"/> waits game time,
    /// an <see cref="IYieldCondition"/> waits until it is done, a nested IEnumerator runs to its end first.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Coroutines.Start(this, routine);

    public void StopAllCoroutines() => Coroutines.StopAll(this);

    // per-type flags so the loop skips components that do not override a phase
    static readonly Dictionary<Type, Phases> phaseCache = new();

    [Flags]
    internal enum Phases { None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4 }

    [NonSerialized] Phases phases = (Phases)(-1);

    internal Phases OverriddenPhases
    {
        get
        {
            if ((int)phases != -1) return phases;
            var t = GetType();
            lock (phaseCache)
            {
                if (!phaseCache.TryGetValue(t, out var p))
                {
                    p = Phases.None;
                    if (Overrides(t, nameof(Update))) p |= Phases.Update;
                    if (Overrides(t, nameof(FixedUpdate))) p |= Phases.FixedUpdate;
                    if (Overrides(t, nameof(LateUpdate))) p |= Phases.LateUpdate;
                    phaseCache[t] = p;
                }
                phases = p;
            }
            return phases;
        }
    }

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}

/// <summary>A contact reported by the physics: the other collider, contact points and the relative velocity.</summary>
/// <remarks>The physics reuses its event objects: read what a handler needs during the call, keep no reference.</remarks>
public sealed class Collision
{
    Collider collider;
    Rigidbody rigidbody;
    Vector3 relativeVelocity;
    ContactPoint[] contacts = Array.Empty<ContactPoint>();

    public Collider Collider { get => collider; init => collider = value; }
    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
    public Rigidbody Rigidbody { get => rigidbody; init => rigidbody = value; }
    public Vector3 RelativeVelocity { get => relativeVelocity; init => relativeVelocity = value; }
    public ContactPoint[] Contacts { get => contacts; init => contacts = value; }

    internal void Reuse(Collider other, Rigidbody body, Vector3 relative, ContactPoint[] points)
    {
        collider = other;
        rigidbody = body;
        relativeVelocity = relative;
        contacts = points;
    }
}

public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
