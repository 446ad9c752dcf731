using System;
using System.Collections.Generic;
using Emberwake.Engine.Logging;
using Xunit.Sdk;

namespace Emberwake.Tests.Kit;

/// <summary>
/// The log sink every test world carries: an error line the test did not declare with
/// <see cref="Expect"/> fails the test. Warnings and lower pass.
/// <para>
/// With <c>failAtOnce</c> (engine and desktop worlds) the sink throws from the logging call, so the
/// failure names the line and the stack shows who wrote it. Without it (game worlds, whose code logs
/// an error and carries on, as it does in play) the line is kept and <see cref="ThrowIfUnexpected"/>
/// fails the test with every such line at the kit's next step or when the kit is disposed.
/// </para>
/// </summary>
public sealed class ErrorGuard : ILogSink
{
    private readonly List<string> _expected = new();
    private readonly List<string> _unexpected = new();
    private readonly bool _failAtOnce;

    public ErrorGuard(bool failAtOnce = true) => _failAtOnce = failAtOnce;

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
        {
            foreach (var fragment in _expected)
                if (message.Contains(fragment, StringComparison.Ordinal)) return;
            _unexpected.Add(message);
        }
        if (_failAtOnce) ThrowIfUnexpected();
    }

    /// <summary>Fails the test, once, with every error line logged so far that nobody expected.</summary>
    public void ThrowIfUnexpected()
    {
        string lines;
        lock (_expected)
        {
            if (_unexpected.Count == 0) return;
            lines = string.Join("\n", _unexpected);
            _unexpected.Clear();
        }
        throw new XunitException(
            $"An error was logged that the test does not expect:\n{lines}\n" +
            "A test that expects it says so first: world.ExpectErrors(\"part of the line\") or game.ExpectErrors(\"part of the line\").");
    }
}
