using System;
using System.Collections.Generic;
using Emberwake.Engine.Logging;
using Xunit.Sdk;

namespace Emberwake.Tests.Kit;

/// <summary>
/// The log sink every test world carries: an error line fails the test at once, unless the test
/// declared it first with <see cref="Expect"/>. Throwing from the sink puts the offending line in
/// the failure and the code that wrote it on the stack. Warnings and lower pass.
/// </summary>
public sealed class ErrorGuard : ILogSink
{
    private readonly List<string> _expected = new();

    /// <summary>From now on, error lines containing <paramref name="fragment"/> (ordinal) are allowed.</summary>
    public void Expect(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        lock (_expected) _expected.Add(fragment);
    }

    public void Write(LogLevel level, string message)
    {
        if (level < LogLevel.Error) return;
        lock (_expected)
            foreach (var fragment in _expected)
                if (message.Contains(fragment, StringComparison.Ordinal)) return;
        throw new XunitException(
            $"An error was logged that the test does not expect:\n{message}\n" +
            "A test that expects it says so first: world.ExpectErrors(\"part of the line\") or game.ExpectErrors(\"part of the line\").");
    }
}
