using System;
using System.Collections.Generic;

namespace Emberwake.Engine.Animation;

/// <summary>A named state of a controller: how long one cycle lasts, whether it loops, its clips and events.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController _controller;
    internal readonly List<AnimationClip> ClipList = new();
    internal readonly List<AnimationEvent> EventList = new();
    internal readonly List<AnimatorTransition> Outgoing = new();

    internal AnimatorState(AnimatorController controller, string name, float duration, bool loop, float speed)
    {
        if (!(duration > 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, $"State '{name}' must last some time.");
        _controller = controller;
        Name = name;
        Duration = duration;
        Loop = loop;
        Speed = speed;
    }

    public string Name { get; }

    /// <summary>Seconds of one cycle at speed 1.</summary>
    public float Duration { get; }
    public bool Loop { get; }
    public float Speed { get; }
    public IReadOnlyList<AnimationClip> Clips => ClipList;
    public IReadOnlyList<AnimationEvent> Events => EventList;
    public IReadOnlyList<AnimatorTransition> Transitions => Outgoing;

    /// <summary>A procedural clip that drives the object while this state plays.</summary>
    public AnimatorState AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _controller.EnsureEditable();
        ClipList.Add(clip);
        return this;
    }

    /// <summary>Calls the parameterless operation <paramref name="operation"/> on the object's components at that point of every cycle.</summary>
    public AnimatorState AddEvent(float normalizedTime, string operation)
    {
        if (normalizedTime is < 0f or > 1f) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An event sits between 0 and 1 of its state.");
        ArgumentException.ThrowIfNullOrEmpty(operation);
        _controller.EnsureEditable();
        EventList.Add(new AnimationEvent(normalizedTime, operation));
        return this;
    }

    public override string ToString() => Name;
}
