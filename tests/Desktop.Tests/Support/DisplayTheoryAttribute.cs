using System;
using Emberwake.Desktop.Native;
using Xunit;

namespace Emberwake.Desktop.Tests.Support;

/// <summary>A table of cases that each open a real window: skipped, saying why, when no display takes one.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    private static readonly string? Problem = DisplayProbe.Problem(Environment.GetEnvironmentVariable);

    public DisplayTheoryAttribute()
    {
        if (Problem != null) Skip = $"No usable display: {Problem} Run the window tests under a virtual display: bash .ci/run.";
    }
}
