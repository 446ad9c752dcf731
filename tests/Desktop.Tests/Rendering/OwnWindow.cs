using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>
/// Tests that open a window in the test process: the native layer holds one window, so they run
/// on their own, after the tests that may run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OwnWindow
{
    public const string Name = "own window";
}
