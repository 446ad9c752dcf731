using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Animation;

/// <summary>
/// Calls a parameterless operation by name on every component of one object that has it.
/// The calls are bound once per name and bound again only when the object's components change.
/// </summary>
internal sealed class AnimationEventDispatcher
{
    private sealed class Binding
    {
        public int ComponentCount = -1;
        public Action[] Calls = Array.Empty<Action>();
    }

    // PERF: pure reflection data shared by every world.
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Operations = new();

    private readonly GameObject _owner;
    private readonly Dictionary<string, Binding> _bindings = new(StringComparer.Ordinal);

    public AnimationEventDispatcher(GameObject owner) => _owner = owner;

    /// <summary>Calls every receiver, logging failures; false when no component has the operation.</summary>
    public bool Fire(string operation)
    {
        var calls = Bind(operation);
        foreach (var call in calls)
        {
            try { call(); }
            catch (Exception e) { _owner.World.Log.Error($"Animation event '{operation}' on '{_owner.Name}' failed: {e}"); }
        }
        return calls.Length > 0;
    }

    private Action[] Bind(string operation)
    {
        if (!_bindings.TryGetValue(operation, out var binding)) _bindings.Add(operation, binding = new Binding());
        if (binding.ComponentCount == _owner.ComponentCount) return binding.Calls;
        var calls = new List<Action>();
        for (int i = 0; i < _owner.ComponentCount; i++)
        {
            var c = _owner.GetComponentAt(i);
            var method = Operations.GetOrAdd((c.GetType(), operation), static key =>
                key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
            if (method != null && method.ReturnType == typeof(void)) calls.Add(method.CreateDelegate<Action>(c));
        }
        binding.ComponentCount = _owner.ComponentCount;
        binding.Calls = calls.ToArray();
        return binding.Calls;
    }
}
