using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Routines;

/// <summary>
/// Delayed calls of a component: its own parameterless operation by name, in game time, or a given
/// action in game or real time, which a key can cancel apart from the component's other calls.
/// </summary>
/// <remarks>
/// PERF: monsters schedule and cancel calls on every state change, so the call records are pooled
/// and each (owner, operation) delegate is bound once: scheduling allocates nothing in steady state.
/// </remarks>
internal sealed class DelayedCallScheduler
{
    private sealed class Call
    {
        public Component Owner = null!;
        public string Name = "";
        public Action Action = null!;
        public object? Key;
        public double Due;
        public bool RealTime;
        public float Repeat;
        public bool Cancelled;
        public bool Running;
    }

    // PERF: pure reflection data shared by every world.
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly World _world;
    private readonly List<Call> _calls = new();
    private readonly Stack<Call> _free = new();
    private readonly Dictionary<Component, List<(string Name, Action Action)>> _bound = new();
    private Call[] _buffer = new Call[8];

    public DelayedCallScheduler(World world) => _world = world;

    public void Schedule(Component owner, string name, float delay, float repeat)
    {
        var method = Methods.GetOrAdd((owner.GetType(), name), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method == null || method.ReturnType != typeof(void))
        {
            _world.Log.Warning($"Delayed call ignored: {owner.GetType().Name} has no parameterless operation '{name}'.");
            return;
        }
        if (!owner.GameObject.ActiveInHierarchy || !owner.GameObject.InScene) return;
        Add(owner, name, Bound(owner, name, method), null, delay, realTime: false, repeat);
    }

    /// <summary>Runs <paramref name="action"/> once after the delay, unless the owner's object is not live in the scene.</summary>
    public void Schedule(Component owner, Action action, float delay, bool realTime, object? key)
    {
        if (!owner.GameObject.ActiveInHierarchy || !owner.GameObject.InScene) return;
        Add(owner, "", action, key, delay, realTime, -1f);
    }

    private void Add(Component owner, string name, Action action, object? key, float delay, bool realTime, float repeat)
    {
        var call = _free.Count > 0 ? _free.Pop() : new Call();
        call.Owner = owner;
        call.Name = name;
        call.Action = action;
        call.Key = key;
        call.RealTime = realTime;
        call.Due = Now(realTime) + Math.Max(0f, delay);
        call.Repeat = repeat;
        call.Cancelled = false;
        _calls.Add(call);
    }

    private double Now(bool realTime) => realTime ? _world.Clock.RealTimeAsDouble : _world.Clock.TimeAsDouble;

    private Action Bound(Component owner, string name, MethodInfo method)
    {
        if (!_bound.TryGetValue(owner, out var list)) _bound[owner] = list = new List<(string, Action)>(2);
        foreach (var (n, a) in list)
            if (n == name) return a;
        var action = method.CreateDelegate<Action>(owner);
        list.Add((name, action));
        return action;
    }

    /// <summary>Cancels a destroyed component's calls and forgets the delegates bound to it.</summary>
    public void Forget(Component owner)
    {
        Cancel(owner, null);
        _bound.Remove(owner);
    }

    // A record goes back to the pool only once no pass over the calls can still hold it.
    private void Release(Call c)
    {
        c.Cancelled = true;
        if (c.Running) return;
        c.Owner = null!;
        c.Action = null!;
        c.Key = null;
        _free.Push(c);
    }

    public void CancelAll(Component owner) => Cancel(owner, null);

    public void Cancel(Component owner, string? name) => Remove(owner, name, null);

    /// <summary>Cancels the owner's action calls scheduled with this key.</summary>
    public void CancelKeyed(Component owner, object key) => Remove(owner, null, key);

    // With a key, only the action calls made with it; else the named operation's calls, or all of them.
    private void Remove(Component owner, string? name, object? key)
    {
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            var c = _calls[i];
            if (c.Owner == owner && (key != null ? c.Key == key : name == null || c.Name == name))
            {
                _calls.RemoveAt(i);
                Release(c);
            }
        }
    }

    public bool IsInvoking(Component owner, string? name)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (name == null || c.Name == name)) return true;
        return false;
    }

    /// <summary>Runs every call that is due, in the order they were scheduled.</summary>
    public void Run()
    {
        if (_calls.Count == 0) return;
        double gameNow = _world.Clock.TimeAsDouble, realNow = _world.Clock.RealTimeAsDouble;
        int n = _calls.Count;
        if (_buffer.Length < n) _buffer = new Call[Math.Max(n, _buffer.Length * 2)];
        _calls.CopyTo(_buffer);
        for (int i = 0; i < n; i++) _buffer[i].Running = true;
        for (int i = 0; i < n; i++)
        {
            var c = _buffer[i];
            if (c.Cancelled || c.Due > (c.RealTime ? realNow : gameNow)) continue;
            if (c.Repeat > 0f) c.Due += c.Repeat;
            else
            {
                c.Cancelled = true;
                _calls.Remove(c);
            }
            try { c.Action(); }
            catch (Exception e) { _world.Log.Error($"Delayed call {c.Owner.GetType().Name}.{(c.Name.Length > 0 ? c.Name : c.Action.Method.Name)} failed: {e}"); }
        }
        for (int i = 0; i < n; i++)
        {
            var c = _buffer[i];
            _buffer[i] = null!;
            c.Running = false;
            if (c.Cancelled) Release(c);
        }
    }
}
