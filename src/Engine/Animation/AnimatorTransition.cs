using System;
using System.Collections.Generic;

namespace Emberwake.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to another once every condition holds and, when set,
/// the current state has reached the exit time. Triggers it tests are consumed when it fires.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    internal readonly List<AnimatorCondition> ConditionList = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        _controller = controller;
        From = from;
        To = to;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => ConditionList;

    /// <summary>The normalized time of the current state (loops counted) it waits for; null fires at any time.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds over which the clips of the old state fade out and those of the new fade in.</summary>
    public float FadeSeconds { get; private set; }

    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition WhenTrue(string parameter) => Add(parameter, AnimatorConditionMode.IsTrue, 0, AnimatorParameterType.Bool);

    public AnimatorTransition WhenFalse(string parameter) => Add(parameter, AnimatorConditionMode.IsFalse, 0, AnimatorParameterType.Bool);

    public AnimatorTransition WhenTriggered(string parameter) => Add(parameter, AnimatorConditionMode.TriggerSet, 0, AnimatorParameterType.Trigger);

    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Greater, threshold, null);

    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Less, threshold, null);

    public AnimatorTransition WhenEqual(string parameter, int value) => Add(parameter, AnimatorConditionMode.EqualTo, value, AnimatorParameterType.Int);

    public AnimatorTransition WhenNotEqual(string parameter, int value) => Add(parameter, AnimatorConditionMode.NotEqualTo, value, AnimatorParameterType.Int);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        _controller.EnsureEditable();
        ExitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition WithFade(float seconds)
    {
        _controller.EnsureEditable();
        FadeSeconds = Math.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf()
    {
        _controller.EnsureEditable();
        CanTransitionToSelf = true;
        return this;
    }

    internal bool IsReady(double[] values, double stateTime)
    {
        if (ExitTime is { } exit && stateTime < exit) return false;
        foreach (var c in ConditionList)
            if (!c.IsMet(values)) return false;
        return true;
    }

    internal void ConsumeTriggers(double[] values)
    {
        foreach (var c in ConditionList)
            if (c.Mode == AnimatorConditionMode.TriggerSet) values[c.Parameter] = 0;
    }

    private AnimatorTransition Add(string parameter, AnimatorConditionMode mode, double threshold, AnimatorParameterType? required)
    {
        _controller.EnsureEditable();
        var p = _controller.RequireParameter(parameter);
        var type = _controller.Parameters[p].Type;
        bool fits = required == null
            ? type is AnimatorParameterType.Float or AnimatorParameterType.Int
            : type == required;
        if (!fits)
            throw new ArgumentException($"Animator controller '{_controller.Name}': parameter '{parameter}' is a {type} and cannot be tested with {mode}.", nameof(parameter));
        ConditionList.Add(new AnimatorCondition(p, mode, threshold));
        return this;
    }
}
