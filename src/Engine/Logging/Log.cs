/*
 * Drops lines below the minimum level and hands the rest to the sinks in the order they were
 * added; the level-named methods all go through Write.
 */
using System.Collections.Generic;

namespace Emberwake.Engine.Logging;

/// <summary>The world's log: every line goes to each sink at or above <see cref="MinimumLevel"/>.</summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        // Loops over the live list: a sink that adds or removes sinks here breaks the enumeration,
        // and one that throws keeps the line from later sinks.
        foreach (var sink in _sinks) sink.Write(level, message);
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);
}
