using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Panko.Platform;

/// <summary>
/// Base of the joints. A joint sits on the object of the body it moves and ties it to <see cref="ConnectedBody"/>
/// (null: the world). It is built at the next physics step after it is switched on or reconfigured, from the poses
/// the bodies have then; it breaks (and destroys itself, calling OnJointBreak on its object's components) when its
/// force or torque exceeds <see cref="BreakForce"/> or <see cref="BreakTorque"/>.
/// </summary>
public abstract class Joint : Component
{
    Rigidbody connectedBody;
    Vector3 anchor;
    Vector3 connectedAnchor;
    bool autoConfigureConnectedAnchor = true;
    float breakForce = float.PositiveInfinity;
    float breakTorque = float.PositiveInfinity;
    bool enableCollision;

    [NonSerialized] internal PhysicsWorld world;
    [NonSerialized] internal Body bodyA, bodyB;
    [NonSerialized] internal Rigidbody ownBody;
    [NonSerialized] bool built, broken, reconfigure = true, recomputeConnectedAnchor = true;
    [NonSerialized] internal bool mirrorA, mirrorB;
    [NonSerialized] Vector3 currentForce;
    [NonSerialized] float currentTorque;

    /// <summary>The body this joint ties to (null: the world). Setting it re-seats the joint from the current poses.</summary>
    public Rigidbody ConnectedBody
    {
        get => connectedBody;
        set { connectedBody = value; recomputeConnectedAnchor |= autoConfigureConnectedAnchor; Reconfigure(); }
    }

    /// <summary>The joint point in this object's local coordinates.</summary>
    public Vector3 Anchor { get => anchor; set { anchor = value; recomputeConnectedAnchor |= autoConfigureConnectedAnchor; Reconfigure(); } }

    /// <summary>The joint point in the connected body's local coordinates (world coordinates without one).
    /// Computed from <see cref="Anchor"/> while <see cref="AutoConfigureConnectedAnchor"/> is on.</summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        // a point given by hand wins over one still due to be worked out from the poses
        set { connectedAnchor = value; if (!autoConfigureConnectedAnchor) { recomputeConnectedAnchor = false; Reconfigure(); } }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set { autoConfigureConnectedAnchor = value; if (value) { recomputeConnectedAnchor = true; Reconfigure(); } }
    }

    public float BreakForce { get => breakForce; set => breakForce = value; }
    public float BreakTorque { get => breakTorque; set => breakTorque = value; }

    /// <summary>Whether the two bodies still collide with each other.</summary>
    public bool EnableCollision { get => enableCollision; set { enableCollision = value; Reconfigure(); } }

    /// <summary>The force the joint applied in the last step (world axes, newtons).</summary>
    public Vector3 CurrentForce => currentForce;
    /// <summary>The torque the joint applied in the last step (about z, newton metres).</summary>
    public Vector3 CurrentTorque => new(0, 0, currentTorque);

    /// <summary>True once the joint exists in the physics world.</summary>
    public bool IsBuilt => built;

    protected internal override void OnEnable()
    {
        if (GameObject.Scene == null || broken) return;
        world = PhysicsWorld.Of(GameObject.Scene);
        world.AddJoint(this);
        reconfigure = true;
    }

    protected internal override void OnDisable()
    {
        Unbuild();
        world?.RemoveJoint(this);
    }

    protected internal override void OnCloned(Component original)
    {
        reconfigure = true;
        recomputeConnectedAnchor = autoConfigureConnectedAnchor;
    }

    /// <summary>Asks for a rebuild at the next step.</summary>
    protected void Reconfigure() => reconfigure = true;

    internal bool Uses(Rigidbody rb) => rb != null && (rb == ownBody || rb == connectedBody);

    internal void Unbuild()
    {
        if (built) DestroyJoints();
        built = false;
        reconfigure = true;
        currentForce = Vector3.Zero;
        currentTorque = 0;
    }

    internal void BeforeStep(float dt)
    {
        if (broken) return;
        if (built && !reconfigure)
        {
            bool ma = connectedBody != null && connectedBody.mirror;
            bool mb = ownBody.mirror;
            if (ma != mirrorA || mb != mirrorB)
            {
                bool fa = ma != mirrorA, fb = mb != mirrorB;
                mirrorA = ma;
                mirrorB = mb;
                OnMirror(fa, fb);
            }
        }
        if (reconfigure || !built) TryBuild();
        if (!built) return;
        Prepare(dt);
    }

    void TryBuild()
    {
        if (built) Unbuild();
        reconfigure = false;
        ownBody = GetComponent<Rigidbody>() ?? GetComponentInParent<Rigidbody>();
        if (ownBody?.body == null || world == null) { reconfigure = true; return; }
        if (connectedBody != null && (connectedBody.body == null || connectedBody.world != world || connectedBody == ownBody)) { reconfigure = true; return; }
        bodyB = ownBody.body;
        bodyA = connectedBody != null ? connectedBody.body : world.Ground;
        var worldAnchor = Transform.TransformPoint(anchor);
        if (recomputeConnectedAnchor)
        {
            connectedAnchor = connectedBody != null ? connectedBody.Transform.InverseTransformPoint(worldAnchor) : worldAnchor;
            recomputeConnectedAnchor = false;
        }
        var worldConnected = connectedBody != null ? connectedBody.Transform.TransformPoint(connectedAnchor) : connectedAnchor;
        mirrorA = connectedBody != null && connectedBody.mirror;
        mirrorB = ownBody.mirror;
        Create(PhysicsMath.ToA(worldConnected), PhysicsMath.ToA(worldAnchor));
        built = true;
    }

    internal void AfterStep(float invDt)
    {
        if (!built || broken) return;
        ReadReaction(invDt, out var f, out float t);
        currentForce = new Vector3(f.X, f.Y, 0);
        currentTorque = t;
        float fm = f.Length();
        if (fm > breakForce || MathF.Abs(t) > breakTorque) Break(fm > breakForce ? fm : MathF.Abs(t));
    }

    void Break(float amount)
    {
        broken = true;
        DestroyJoints();
        built = false;
        world?.RemoveJoint(this);
        var list = GameObject.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            try { c.OnJointBreak(amount); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on '{GameObject.Path}' failed in OnJointBreak: {e}"); }
        }
        GameObject.Destroy(this);
    }

    /// <summary>Makes the solver joints from world-space anchors on bodyA (connected) and bodyB (own).</summary>
    internal abstract void Create(AVec worldAnchorA, AVec worldAnchorB);
    internal abstract void DestroyJoints();
    /// <summary>Writes drive targets before the step.</summary>
    internal virtual void Prepare(float dt) { }
    internal abstract void ReadReaction(float invDt, out AVec force, out float torque);

    /// <summary>A body's facing mirror flipped: its local anchors mirror in x. Joints with angles override this.</summary>
    internal virtual void OnMirror(bool flipA, bool flipB) => Reconfigure();

    internal static AVec FlipX(AVec v) => new(-v.X, v.Y);

    /// <summary>Removes a solver joint if it is still in the world.</summary>
    internal void RemoveFromWorld(nkast.Aether.Physics2D.Dynamics.Joints.Joint j)
    {
        if (j != null && j.World != null) world.World.Remove(j);
    }

    internal void AddToWorld(nkast.Aether.Physics2D.Dynamics.Joints.Joint j)
    {
        j.CollideConnected = enableCollision;
        world.World.Add(j);
    }
}
