using System;
using System.Collections.Generic;

namespace Emberwake.Engine.Core;

/// <summary>
/// Calls the component hooks and keeps the lists the frame loop iterates.
///
/// Order of structural changes, so iteration never breaks:
/// - Creating an object or adding a component takes effect at once: OnCreate and OnEnable run
///   immediately (if the object is active), OnStart waits for the next first-frame pass, which
///   runs before the next physics tick and before the next every-frame pass.
/// - Activating, deactivating, enabling, disabling and reparenting take effect at once; every
///   pass iterates a snapshot and skips components that stopped being live meanwhile, and
///   components that became live during a pass join from the next pass on.
/// - Destroying is deferred to the end of the current pass (the safe point): then OnDisable and
///   OnDestroy run and the object leaves the scene.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _all = new();
    private readonly SlotList<Component> _update = new(c => c.UpdateSlot, (c, s) => c.UpdateSlot = s);
    private readonly SlotList<Component> _lateUpdate = new(c => c.LateUpdateSlot, (c, s) => c.LateUpdateSlot = s);
    private readonly SlotList<Component> _physics = new(c => c.PhysicsSlot, (c, s) => c.PhysicsSlot = s);
    private readonly List<Component> _startQueue = new();
    private Component[] _startBuffer = new Component[16];
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();

    public Lifecycle(World world) => _world = world;

    /// <summary>Every component of the scene, live or not, in the order they joined it.</summary>
    public List<Component> All => _all;

    // ---- structural events ----

    public void ComponentAdded(Component c)
    {
        _all.Add(c);
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    public void Activate(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].IsDestroyed) Wake(list[i]);
    }

    public void Deactivate(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsLive) GoDormant(c);
            _world.Routines.StopAll(c);
            _world.DelayedCalls.CancelAll(c);
        }
    }

    public void EnabledChanged(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Enabled) { if (c.GameObject.ActiveInHierarchy) Wake(c); }
        else if (c.IsLive) GoDormant(c);
    }

    /// <summary>Registers a detached tree's components; hooks run afterwards in tree order.</summary>
    public void EnterTree(GameObject root)
    {
        MarkInScene(root);
        ActivateTree(root);
    }

    private void MarkInScene(GameObject go)
    {
        go.InScene = true;
        foreach (var c in go.ComponentList) _all.Add(c);
        for (int i = 0; i < go.Transform.ChildCount; i++) MarkInScene(go.Transform.GetChild(i).GameObject);
    }

    private void ActivateTree(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        Activate(go);
        for (int i = 0; i < go.Transform.ChildCount; i++) ActivateTree(go.Transform.GetChild(i).GameObject);
    }

    private void Wake(Component c)
    {
        if (!c.IsCreated)
        {
            c.IsCreated = true;
            Call(c, static x => x.OnCreate(), "OnCreate");
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.IsLive) GoLive(c);
    }

    private void GoLive(Component c)
    {
        c.IsLive = true;
        if ((c.Hooks & ComponentHooks.Update) != 0) _update.Add(c);
        if ((c.Hooks & ComponentHooks.LateUpdate) != 0) _lateUpdate.Add(c);
        if ((c.Hooks & ComponentHooks.PhysicsTick) != 0) _physics.Add(c);
        Call(c, static x => x.OnEnable(), "OnEnable");
        if (!c.IsStarted && !c.StartQueued && c.IsLive)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    private void GoDormant(Component c)
    {
        c.IsLive = false;
        _update.Remove(c);
        _lateUpdate.Remove(c);
        _physics.Remove(c);
        Call(c, static x => x.OnDisable(), "OnDisable");
    }

    // ---- destruction ----

    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed || go.PendingDestroy) return;
        if (!go.InScene) { MarkDestroyed(go); return; }
        go.PendingDestroy = true;
        _destroyObjects.Add(go);
    }

    public void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.GameObject.InScene) { c.IsDestroyed = true; c.GameObject.RemoveComponent(c); return; }
        _destroyComponents.Add(c);
    }

    /// <summary>The safe point: carries out every destroy asked for since the last one.</summary>
    public void ApplyDestroys()
    {
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            if (_destroyComponents.Count > 0)
            {
                var c = _destroyComponents[^1];
                _destroyComponents.RemoveAt(_destroyComponents.Count - 1);
                DestroyComponentNow(c);
                continue;
            }
            var go = _destroyObjects[^1];
            _destroyObjects.RemoveAt(_destroyObjects.Count - 1);
            DestroyObjectNow(go);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsLive) GoDormant(c);
        _world.Routines.StopAll(c);
        _world.DelayedCalls.CancelAll(c);
        if (c.IsCreated) Call(c, static x => x.OnDestroy(), "OnDestroy");
        _world.DelayedCalls.Forget(c);
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
        _all.Remove(c);
    }

    private void DestroyObjectNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        var parent = go.Transform.Parent;
        if (parent != null) parent.DetachChildSilently(go.Transform);
        else _world.RemoveRoot(go);
        DisableTree(go);
        DestroyTree(go);
    }

    private void DisableTree(GameObject go)
    {
        Deactivate(go);
        for (int i = 0; i < go.Transform.ChildCount; i++) DisableTree(go.Transform.GetChild(i).GameObject);
    }

    private void DestroyTree(GameObject go)
    {
        foreach (var c in go.ComponentList)
        {
            if (c.IsCreated && !c.IsDestroyed) Call(c, static x => x.OnDestroy(), "OnDestroy");
            c.IsDestroyed = true;
            _all.Remove(c);
        }
        go.IsDestroyed = true;
        go.PendingDestroy = false;
        for (int i = 0; i < go.Transform.ChildCount; i++) DestroyTree(go.Transform.GetChild(i).GameObject);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.ComponentList) c.IsDestroyed = true;
        for (int i = 0; i < go.Transform.ChildCount; i++) MarkDestroyed(go.Transform.GetChild(i).GameObject);
    }

    // ---- passes of the frame ----

    /// <summary>First-frame hooks of every live component that has not had one; repeats for components created meanwhile.</summary>
    public void RunStarts()
    {
        for (int round = 0; round < 64 && _startQueue.Count > 0; round++)
        {
            int n = _startQueue.Count;
            if (_startBuffer.Length < n) _startBuffer = new Component[Math.Max(n, _startBuffer.Length * 2)];
            _startQueue.CopyTo(_startBuffer);
            _startQueue.Clear();
            for (int i = 0; i < n; i++)
            {
                var c = _startBuffer[i];
                _startBuffer[i] = null!;
                c.StartQueued = false;
                if (!c.IsLive || c.IsStarted || c.IsDestroyed) continue;
                c.IsStarted = true;
                Call(c, static x => x.OnStart(), "OnStart");
            }
            ApplyDestroys();
        }
    }

    public void RunPhysicsTick() => RunPass(_physics, ComponentHooks.PhysicsTick);

    public void RunUpdate() => RunPass(_update, ComponentHooks.Update);

    public void RunLateUpdate() => RunPass(_lateUpdate, ComponentHooks.LateUpdate);

    private void RunPass(SlotList<Component> list, ComponentHooks hook)
    {
        int n = list.Snapshot(out var buffer);
        for (int i = 0; i < n; i++)
        {
            var c = buffer[i];
            if (!c.IsLive || !c.IsStarted) continue;
            try
            {
                switch (hook)
                {
                    case ComponentHooks.Update: c.OnUpdate(); break;
                    case ComponentHooks.LateUpdate: c.OnLateUpdate(); break;
                    default: c.OnPhysicsTick(); break;
                }
            }
            catch (Exception e)
            {
                ReportHookFailure(c, hook.ToString(), e);
            }
        }
        ApplyDestroys();
    }

    public void BroadcastPause(bool paused)
    {
        foreach (var c in SnapshotAll())
            if (c.IsLive) Call(c, x => x.OnApplicationPause(paused), "OnApplicationPause");
    }

    public void BroadcastQuit()
    {
        foreach (var c in SnapshotAll())
            if (c.IsLive) Call(c, static x => x.OnApplicationQuit(), "OnApplicationQuit");
    }

    private Component[] SnapshotAll() => _all.ToArray();

    /// <summary>Runs one hook; a failing game component is logged and the frame goes on.</summary>
    public void Call(Component c, Action<Component> hook, string hookName)
    {
        try { hook(c); }
        catch (Exception e) { ReportHookFailure(c, hookName, e); }
    }

    /// <summary>Runs one hook that takes an argument; a static delegate keeps the call free of allocation.</summary>
    public void Call<T>(Component c, Action<Component, T> hook, T arg, string hookName)
    {
        try { hook(c, arg); }
        catch (Exception e) { ReportHookFailure(c, hookName, e); }
    }

    private void ReportHookFailure(Component c, string hook, Exception e) =>
        _world.Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed in {hook}: {e}");
}
