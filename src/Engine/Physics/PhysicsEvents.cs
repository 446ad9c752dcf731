/*
 * Buffers physics notices in one array while another is being walked, and recycles the Collision
 * objects they carry. Queue appends, Deliver swaps the arrays and passes each notice to both
 * objects, and DeliverTo calls the hook matching its kind on live components. PhysicsWorld.Step
 * runs Deliver at its start and again at its end, so notices raised by hooks in the closing
 * delivery reach their targets at the start of the next step.
 */
using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Physics;

/// <summary>
/// Trigger and collision notices waiting to be delivered, and their delivery to the live
/// components of both objects. Notices raised while delivering wait for the next delivery, so a
/// hook that disables a collider never changes the list being walked.
/// </summary>
internal sealed class PhysicsEvents
{
    private struct Notice
    {
        public PhysicsEventKind Kind;
        public Collider A, B;
        /// <summary>
        /// Each side has its own Collision because each sees a different other collider. Collision
        /// kinds need both set, as delivery uses them without a null check; trigger kinds don't
        /// read them.
        /// </summary>
        public Collision? ForA, ForB;
    }

    /// <summary>
    /// Keeping the delegates in static fields avoids creating one for every call.
    /// </summary>
    private static readonly Action<Component, Collider> TriggerEnter = static (c, other) => c.OnTriggerEnter(other);
    private static readonly Action<Component, Collider> TriggerStay = static (c, other) => c.OnTriggerStay(other);
    private static readonly Action<Component, Collider> TriggerExit = static (c, other) => c.OnTriggerExit(other);
    private static readonly Action<Component, Collision> CollisionEnter = static (c, col) => c.OnCollisionEnter(col);
    private static readonly Action<Component, Collision> CollisionStay = static (c, col) => c.OnCollisionStay(col);
    private static readonly Action<Component, Collision> CollisionExit = static (c, col) => c.OnCollisionExit(col);

    private readonly World _world;
    private readonly Stack<Collision> _pool = new();
    private Notice[] _pending = new Notice[32];
    private Notice[] _delivering = new Notice[32];
    private int _pendingCount;

    public PhysicsEvents(World world) => _world = world;

    public void Queue(PhysicsEventKind kind, Collider a, Collider b, Collision? forA = null, Collision? forB = null)
    {
        if (_pendingCount == _pending.Length) Array.Resize(ref _pending, _pendingCount * 2);
        _pending[_pendingCount++] = new Notice { Kind = kind, A = a, B = b, ForA = forA, ForB = forB };
    }

    /// <summary>
    /// Only Collider is set on a reused object; its other values remain from the last use until the
    /// caller overwrites them.
    /// </summary>
    public Collision Rent(Collider other)
    {
        var c = _pool.Count > 0 ? _pool.Pop() : new Collision(other, default, default);
        c.Collider = other;
        return c;
    }

    public void Return(Collision forA, Collision forB)
    {
        _pool.Push(forA);
        _pool.Push(forB);
    }

    public void Deliver()
    {
        if (_pendingCount == 0) return;
        // Notices raised by the hooks below (a collider disabled inside one) wait for the next delivery.
        int n = _pendingCount;
        (_pending, _delivering) = (_delivering, _pending);
        // Reset before any hook runs, so that Queue fills the other array from its start.
        _pendingCount = 0;
        for (int i = 0; i < n; i++)
        {
            var e = _delivering[i];
            // Clearing the slot keeps the array from holding on to colliders after delivery.
            _delivering[i] = default;
            DeliverTo(e.A.GameObject, e.Kind, e.B, e.ForA);
            DeliverTo(e.B.GameObject, e.Kind, e.A, e.ForB);
            if (e.Kind == PhysicsEventKind.CollisionExit)
            {
                // The exit hooks have run by now, so both objects can be reused. A hook that keeps
                // its Collision may later see it describe another contact.
                Return(e.ForA!, e.ForB!);
            }
        }
    }

    private void DeliverTo(GameObject go, PhysicsEventKind kind, Collider other, Collision? collision)
    {
        // Checked for each side separately, so the other object still gets its notice when this
        // one is gone or inactive.
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var lifecycle = _world.Lifecycle;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            // Tested just before each call, because an earlier hook in this loop may have changed
            // which components are live.
            if (!c.IsLive) continue;
            switch (kind)
            {
                case PhysicsEventKind.TriggerEnter: lifecycle.Call(c, TriggerEnter, other, nameof(Component.OnTriggerEnter)); break;
                case PhysicsEventKind.TriggerStay: lifecycle.Call(c, TriggerStay, other, nameof(Component.OnTriggerStay)); break;
                case PhysicsEventKind.TriggerExit: lifecycle.Call(c, TriggerExit, other, nameof(Component.OnTriggerExit)); break;
                case PhysicsEventKind.CollisionEnter: lifecycle.Call(c, CollisionEnter, collision!, nameof(Component.OnCollisionEnter)); break;
                case PhysicsEventKind.CollisionStay: lifecycle.Call(c, CollisionStay, collision!, nameof(Component.OnCollisionStay)); break;
                // CollisionExit is handled as the default, so a new kind without its own case
                // would be reported as an exit.
                default: lifecycle.Call(c, CollisionExit, collision!, nameof(Component.OnCollisionExit)); break;
            }
        }
    }
}
