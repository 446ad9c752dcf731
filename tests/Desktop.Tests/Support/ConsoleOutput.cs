using Xunit;

namespace Emberwake.Desktop.Tests.Support;

/// <summary>
/// Tests that run the host's entry point in this process and read what it writes to the
/// process-wide standard error: they take turns, so that no two capture the other's lines.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ConsoleOutput
{
    public const string Name = "console output";
}
