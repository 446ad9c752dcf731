using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Text;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;

namespace Emberwake.Bench.Game;

/// <summary>
/// Every frame's work time through one stretch of play, with the log lines written during the frame
/// as the note of what ran in it. Summarises median, p99 and max, and lists the frames over twice the median.
/// </summary>
public sealed class FrameTimeline : ILogSink
{
    private readonly List<double> _ms = new();
    private readonly List<string> _notes = new();
    private readonly StringBuilder _note = new();
    private bool _recording;

    public void Write(LogLevel level, string message)
    {
        if (!_recording || _note.Length > 160) return;
        if (_note.Length > 0) _note.Append(" | ");
        _note.Append(message.Length > 60 ? message[..60] : message);
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> and records its work time.</summary>
    public void Step(World world, float realSeconds)
    {
        _note.Clear();
        _recording = true;
        long from = Stopwatch.GetTimestamp();
        world.Step(realSeconds);
        double ms = Stopwatch.GetElapsedTime(from).TotalMilliseconds;
        _recording = false;
        _ms.Add(ms);
        _notes.Add(_note.ToString());
    }

    public int Count => _ms.Count;

    public void Clear()
    {
        _ms.Clear();
        _notes.Clear();
    }

    public string Summary(string name)
    {
        if (_ms.Count == 0) return name + ": no frames";
        var sorted = _ms.ToArray();
        Array.Sort(sorted);
        double median = sorted[sorted.Length / 2];
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        var text = new StringBuilder();
        int over = 0;
        for (int i = 0; i < _ms.Count; i++)
        {
            if (_ms[i] <= 2 * median) continue;
            over++;
            if (over <= 6) text.Append($"\n      frame {i,4}: {_ms[i],7:F2} ms  {_notes[i]}");
        }
        return $"{name}: {_ms.Count} frames  median {median:F3} ms  p99 {p99:F2} ms  max {sorted[^1]:F2} ms  over 2x median: {over}{text}";
    }
}
