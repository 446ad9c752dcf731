using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics.Geometry;

namespace Emberwake.Engine.Physics;

/// <summary>
/// Base of the box, sphere and capsule colliders. A collider takes part in physics while it is
/// enabled on an active object: it joins the world's physics when enabled and leaves when
/// disabled, deactivated or destroyed. It is on its object's layer.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private int _shapeVersion = -1;
    private Rigidbody? _body;
    private int _bodyEpoch = -1;
    private int _bodyVersion = -1;

    /// <summary>A trigger reports overlaps instead of pushing bodies apart.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// Layers whose colliders this trigger pairs with (every layer by default); others overlap it
    /// unnoticed on both sides. A sense that listens for a few things in a crowd of others keeps
    /// the physics step from recording a pair for every member of the crowd.
    /// </summary>
    public int TriggerMask { get; set; } = LayerTable.Everything;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>The enabled body on this object or the nearest ancestor that has one.</summary>
    public Rigidbody? AttachedRigidbody => ResolveBody();

    /// <summary>World-space box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            EnsureShape();
            return Shape.Bounds;
        }
    }

    // Bookkeeping of the physics world.
    internal WorldShape Shape;
    internal int Id;
    internal int Slot = -1;
    internal int VisitStamp;
    internal GridPlacement Placement = new() { OversizedSlot = -1 };

    internal int Layer => GameObject.Layer;

    internal int ShapeVersion => _shapeVersion;

    /// <summary>True while the physics world knows this collider.</summary>
    internal bool IsRegistered => Slot >= 0;

    protected internal sealed override void OnEnable() => World.Physics.Register(this);

    protected internal sealed override void OnDisable() => World.Physics.Unregister(this);

    protected internal sealed override void OnDestroy() => World.Physics.Unregister(this);

    /// <summary>Brings <see cref="Shape"/> up to date with the transform; true when it changed.</summary>
    internal bool EnsureShape()
    {
        var t = Transform;
        int version = t.Version;
        if (version == _shapeVersion) return false;
        _shapeVersion = version;
        Shape = BuildShape(t);
        return true;
    }

    internal Rigidbody? ResolveBody()
    {
        int epoch = World.Physics.BodyEpoch;
        int version = Transform.Version;
        if (epoch == _bodyEpoch && version == _bodyVersion) return _body;
        _bodyEpoch = epoch;
        _bodyVersion = version;
        _body = FindBody();
        return _body;
    }

    private Rigidbody? FindBody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            for (int i = 0; i < go.ComponentCount; i++)
                if (go.GetComponentAt(i) is Rigidbody rb && rb.IsLive) return rb;
        }
        return null;
    }

    /// <summary>Size or centre changed: rebuild the shape now so queries see it at once.</summary>
    protected void ShapeChanged()
    {
        _shapeVersion = -1;
        if (IsRegistered) World.Physics.Refresh(this);
    }

    private protected abstract WorldShape BuildShape(Transform t);
}
