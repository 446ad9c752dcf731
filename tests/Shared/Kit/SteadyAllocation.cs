using System;
using System.Text;
using Xunit;
using Xunit.Sdk;

namespace Emberwake.Tests.Kit;

/// <summary>
/// Checks that a step allocates nothing on the test's thread once warm. The runtime itself may
/// allocate on that thread now and then (a method promoted to its optimised form while the machine
/// is loaded), so the step is warmed up several times, then measured over several windows, and the
/// smallest of them must be zero: a step that allocates every time fails every window, and the
/// message lists every window's bytes.
/// </summary>
public static class SteadyAllocation
{
    public const int WarmUps = 3;
    public const int Windows = 5;

    /// <summary>Runs <paramref name="window"/> <see cref="WarmUps"/> times unmeasured, then <see cref="Windows"/> times measured.</summary>
    public static void AssertNone(string what, Action window) => AssertNone(what, () => Bytes(window));

    /// <summary>
    /// As <see cref="AssertNone(string, Action)"/> for a window that measures itself with
    /// <see cref="Bytes"/>, so that what it does between the measured steps (letting game time
    /// pass) is left out.
    /// </summary>
    public static void AssertNone(string what, Func<long> window)
    {
        for (int i = 0; i < WarmUps; i++) window();
        var bytes = new long[Windows];
        for (int i = 0; i < Windows; i++) bytes[i] = window();
        long smallest = long.MaxValue;
        var text = new StringBuilder();
        foreach (long b in bytes)
        {
            smallest = Math.Min(smallest, b);
            text.Append(text.Length == 0 ? "" : ", ").Append(b);
        }
        if (smallest != 0) throw new XunitException($"{what} allocated in every measured window; bytes per window: {text}.");
    }

    /// <summary>The bytes <paramref name="step"/> allocates on this thread.</summary>
    public static long Bytes(Action step)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

/// <summary>
/// The allocation checks run on their own, after the tests that run side by side, so that no other
/// class's work shares the machine while they measure.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "allocation";
}
