using System;
using Xunit;

namespace Emberwake.Desktop.Tests.Support;

/// <summary>A test that opens a real window: skipped, saying why, when no X display is named.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No X display (DISPLAY is unset): run the window tests under xvfb-run -a dotnet test.";
    }
}
