/*
 * Builds and then freezes the graph that animators play. Parameters and states must be added
 * before the transitions and conditions that name them, because names are resolved during
 * building. Assigning the controller to an Animator calls MarkInUse, after which the building
 * methods here, and those of its states and transitions, throw through EnsureEditable. At run time
 * animators look names up with FindState and FindParameter and keep times and parameter values
 * themselves.
 */
using System;
using System.Collections.Generic;

namespace Emberwake.Engine.Animation;

/// <summary>
/// The definition an animator plays: parameters, states with their clips and events, and
/// transitions. Plain data built by object templates; one controller may serve many animators,
/// each keeping its own runtime state, so it cannot change once an animator uses it.
/// Mistakes in the definition (unknown names, wrong parameter kinds) throw at once.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    /// <summary>
    /// Maps a name to its position in _parameters, which is also its position in each animator's
    /// value array and in AnimatorCondition.Parameter.
    /// </summary>
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    /// <summary>
    /// List order is priority: Animator.TryTransition takes the first ready entry and tests the
    /// state's own transitions only when none here fires.
    /// </summary>
    internal readonly List<AnimatorTransition> AnyState = new();
    /// <summary>
    /// Goes from false to true and is not reset; volatile makes a mark set on one thread visible to
    /// building code on another.
    /// </summary>
    private volatile bool _inUse;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => AnyState;

    /// <summary>The state an animator starts in: the first one added unless chosen.</summary>
    public AnimatorState? DefaultState { get; private set; }

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);

    public AnimatorState AddState(string name, float duration = 1f, bool loop = true, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        EnsureEditable();
        if (_stateByName.ContainsKey(name)) throw new ArgumentException($"Animator controller '{Name}' already has a state '{name}'.", nameof(name));
        // The constructor throws unless duration is above zero, which also rejects NaN, so a bad
        // state reaches neither collection.
        var state = new AnimatorState(this, name, duration, loop, speed);
        _states.Add(state);
        _stateByName.Add(name, state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorController SetDefaultState(string name)
    {
        EnsureEditable();
        DefaultState = RequireState(name);
        return this;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        EnsureEditable();
        var source = RequireState(from);
        // RequireState throws on an unknown target before Outgoing changes, so a failed call
        // leaves no half-built transition.
        var t = new AnimatorTransition(this, source, RequireState(to));
        source.Outgoing.Add(t);
        return t;
    }

    /// <summary>A transition tested in every state, before the current state's own ones.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        EnsureEditable();
        // The null source marks a transition from any state; one leading to the current state is
        // skipped unless AllowTransitionToSelf was called.
        var t = new AnimatorTransition(this, null, RequireState(to));
        AnyState.Add(t);
        return t;
    }

    internal int FindParameter(string name) => _parameterIndex.TryGetValue(name, out int i) ? i : -1;

    internal AnimatorState? FindState(string name) => _stateByName.TryGetValue(name, out var s) ? s : null;

    internal int RequireParameter(string name)
    {
        int i = FindParameter(name);
        if (i < 0) throw new ArgumentException($"Animator controller '{Name}' has no parameter '{name}'.", nameof(name));
        return i;
    }

    internal void MarkInUse() => _inUse = true;

    /// <summary>
    /// Guards the layout animators rely on: they size their value arrays from Parameters.Count on
    /// assignment, so a parameter added later would be indexed past the end.
    /// </summary>
    internal void EnsureEditable()
    {
        if (_inUse) throw new InvalidOperationException($"Animator controller '{Name}' already drives an animator; build it completely before use.");
    }

    private AnimatorState RequireState(string name) =>
        FindState(name) ?? throw new ArgumentException($"Animator controller '{Name}' has no state '{name}'.", nameof(name));

    private AnimatorController AddParameter(string name, AnimatorParameterType type, double defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        EnsureEditable();
        if (_parameterIndex.ContainsKey(name)) throw new ArgumentException($"Animator controller '{Name}' already has a parameter '{name}'.", nameof(name));
        // Count is read before the append, so it equals the new parameter's position: the third
        // one gets index 2.
        _parameterIndex.Add(name, _parameters.Count);
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }
}
