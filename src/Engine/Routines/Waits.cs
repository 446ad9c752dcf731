using System;

namespace Emberwake.Engine.Routines;

// What a routine may yield. Yielding null waits for the next frame; yielding a Routine waits for it
// to finish; yielding another IEnumerator runs it inline as a nested routine.

/// <summary>Resume after the next physics tick's hooks.</summary>
public sealed class WaitForPhysicsTick
{
    /// <summary>Shared instance: it holds no state.</summary>
    public static readonly WaitForPhysicsTick Instance = new();
}

/// <summary>Resume after this many game seconds (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Resume after this many real seconds, whatever the time scale.</summary>
public sealed class WaitForRealSeconds
{
    public WaitForRealSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Resume on the first frame on which the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));
    public Func<bool> Condition { get; }
}

/// <summary>Resume on the first frame on which the condition no longer holds.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));
    public Func<bool> Condition { get; }
}
