using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Routines;

/// <summary>Delayed calls of a component's own parameterless operation by name, in game time.</summary>
internal sealed class DelayedCallScheduler
{
    private sealed class Call
    {
        public required Component Owner;
        public required string Name;
        public required Action Action;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    // PERF: pure reflection data shared by every world.
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly World _world;
    private readonly List<Call> _calls = new();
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
        _calls.Add(new Call
        {
            Owner = owner,
            Name = name,
            Action = method.CreateDelegate<Action>(owner),
            Due = _world.Clock.TimeAsDouble + Math.Max(0f, delay),
            Repeat = repeat,
        });
    }

    public void CancelAll(Component owner) => Cancel(owner, null);

    public void Cancel(Component owner, string? name)
    {
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            var c = _calls[i];
            if (c.Owner == owner && (name == null || c.Name == name))
            {
                c.Cancelled = true;
                _calls.RemoveAt(i);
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
        double now = _world.Clock.TimeAsDouble;
        int n = _calls.Count;
        if (_buffer.Length < n) _buffer = new Call[Math.Max(n, _buffer.Length * 2)];
        _calls.CopyTo(_buffer);
        for (int i = 0; i < n; i++)
        {
            var c = _buffer[i];
            _buffer[i] = null!;
            if (c.Cancelled || c.Due > now) continue;
            if (c.Repeat > 0f) c.Due += c.Repeat;
            else
            {
                c.Cancelled = true;
                _calls.Remove(c);
            }
            try { c.Action(); }
            catch (Exception e) { _world.Log.Error($"Delayed call {c.Owner.GetType().Name}.{c.Name} failed: {e}"); }
        }
    }
}
