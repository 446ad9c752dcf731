/*
 * Runs SteadyAllocation.AssertNone on a step that allocates on each run and on one that does so
 * only once.
 */
using System;
using Xunit;
using Xunit.Sdk;

namespace Emberwake.Engine.Tests.Core;

/// <summary>The allocation check itself: a step that allocates each time fails it, with every window's bytes named.</summary>
[Collection(AllocationCollection.Name)]
public sealed class SteadyAllocationTests
{
    [Fact]
    public void A_step_that_allocates_every_time_fails_with_every_window_named()
    {
        // On a 64-bit runtime an int[4] takes 40 bytes: 16 of header, 8 for the padded length and
        // 16 of data.
        var e = Assert.Throws<XunitException>(() => SteadyAllocation.AssertNone("making a list", () => GC.KeepAlive(new int[4])));
        Assert.Contains("making a list allocated in every measured window; bytes per window: 40, 40, 40, 40, 40.", e.Message);
    }

    [Fact]
    public void A_step_that_allocates_only_while_warming_up_passes()
    {
        int runs = 0;
        SteadyAllocation.AssertNone("growing once", () =>
        {
            if (runs++ == 0) GC.KeepAlive(new int[4]);
        });
        // The step runs once per warm-up and once per window.
        Assert.Equal(SteadyAllocation.WarmUps + SteadyAllocation.Windows, runs);
    }
}
