using System.Collections;
using System.Collections.Generic;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Routines;

/// <summary>A running resumable routine: a C# iterator stepped by the world between its waits.</summary>
public sealed class Routine
{
    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitKind Kind;
    internal double ResumeAt;
    internal int ResumeAfterFrame;
    internal object? WaitTarget;
    internal int Slot = -1;

    internal Routine(Component? owner) => Owner = owner;

    /// <summary>The component it runs on; it stops when that component's object is deactivated.</summary>
    public Component? Owner { get; }

    /// <summary>Finished, stopped or failed.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Ended by a stop rather than by running to its end.</summary>
    public bool WasStopped { get; internal set; }

    internal static Routine Finished(Component? owner) => new(owner) { IsDone = true };
}

internal enum WaitKind
{
    NextFrame,
    PhysicsTick,
    GameSeconds,
    RealSeconds,
    Until,
    While,
    Routine,
}
