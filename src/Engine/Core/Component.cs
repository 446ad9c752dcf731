using System;
using System.Collections;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Routines;

namespace Emberwake.Engine.Core;

/// <summary>
/// Base of every behaviour attached to a scene object. The world calls the hooks below at fixed
/// points of the frame (see <see cref="FrameLoop"/>); a derived class overrides the ones it needs.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public Clock Time => GameObject.World.Clock;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>A disabled component gets no frame hooks; its routines keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject != null && _gameObject.InScene) World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, created and on an object that is active in the scene.</summary>
    public bool IsActiveAndEnabled => IsLive;

    public bool IsDestroyed { get; internal set; }

    // Lifecycle bookkeeping, owned by Lifecycle.
    internal bool IsCreated;
    internal bool IsLive;
    internal bool IsStarted;
    internal bool StartQueued;
    internal ComponentHooks Hooks;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int PhysicsSlot = -1;

    internal void Attach(GameObject owner)
    {
        if (_gameObject != null) throw new InvalidOperationException("A component belongs to one object only.");
        _gameObject = owner;
        Hooks = ComponentHookTable.For(GetType());
    }

    // ---- hooks ----
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnPhysicsTick() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    // ---- routines ----

    /// <summary>Starts a resumable routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    // ---- delayed calls: this component's own parameterless operations by name, or given actions ----

    public void Invoke(string methodName, float delay) => World.DelayedCalls.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        World.DelayedCalls.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke() => World.DelayedCalls.CancelAll(this);

    public void CancelInvoke(string methodName) => World.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking() => World.DelayedCalls.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => World.DelayedCalls.IsInvoking(this, methodName);

    /// <summary>
    /// Runs <paramref name="action"/> once after <paramref name="delay"/> seconds of game time, or of
    /// real time with <paramref name="realTime"/>. <see cref="CancelInvoke()"/> drops it with the rest;
    /// <see cref="CancelInvokeKeyed"/> drops just the calls made with the same <paramref name="key"/>.
    /// Pass a delegate bound once, not a fresh lambda, where this runs often.
    /// </summary>
    public void Invoke(Action action, float delay, bool realTime = false, object? key = null) =>
        World.DelayedCalls.Schedule(this, action, delay, realTime, key);

    public void CancelInvokeKeyed(object key) => World.DelayedCalls.CancelKeyed(this, key);

    public override string ToString() => $"{(_gameObject?.Name ?? "?")} ({GetType().Name})";
}
