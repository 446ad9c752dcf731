/*
 * Appends each line to a list in arrival order, which can be searched by text or counted by level
 * until cleared.
 */
using System.Collections.Generic;

namespace Emberwake.Engine.Logging;

/// <summary>Keeps every line, for tests to read.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public readonly record struct Entry(LogLevel Level, string Message);

    private readonly List<Entry> _entries = new();

    /// <summary>
    /// The live list, not a copy: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<Entry> Entries => _entries;

    public void Write(LogLevel level, string message) => _entries.Add(new Entry(level, message));

    public bool Contains(string fragment)
    {
        foreach (var e in _entries)
            if (e.Message.Contains(fragment, System.StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Matches the level exactly, so counting Warning leaves out Error lines.
    /// </summary>
    public int Count(LogLevel level)
    {
        int n = 0;
        foreach (var e in _entries)
            if (e.Level == level) n++;
        return n;
    }

    public void Clear() => _entries.Clear();
}
