using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Text;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;

namespace Emberwake.Bench.Game;

/// <summary>
/// Every frame's work time through one stretch of play, with the log lines written during the frame
/// as the note of what ran in it. Summarises median, p99 and max, and counts the frames over twice the median.
/// </summary>
public sealed class FrameTimeline : ILogSink
{
    /// <summary>
    /// A headless frame's median is a fraction of a millisecond, so scheduler noise on a shared
    /// machine alone doubles it; frames are listed only when they also pass this floor.
    /// </summary>
    public const double NoiseFloorMs = 1.0;

    private readonly List<double> _ms = new();
    private readonly List<string> _notes = new();
    private readonly List<double> _stepMs = new();
    private readonly StringBuilder _note = new();
    private bool _recording;

    public void Write(LogLevel level, string message)
    {
        if (!_recording || _note.Length > 160) return;
        if (_note.Length > 0) _note.Append(" | ");
        _note.Append(message.Length > 60 ? message[..60] : message);
    }

    private long _from;
    private double _step = double.NaN;

    /// <summary>Runs one frame of <paramref name="realSeconds"/> and records its work time.</summary>
    public void Step(World world, float realSeconds)
    {
        Begin();
        world.Step(realSeconds);
        End();
    }

    /// <summary>Starts timing a frame; its log lines from now on are its note.</summary>
    public void Begin()
    {
        _note.Clear();
        _recording = true;
        _step = double.NaN;
        _from = Stopwatch.GetTimestamp();
    }

    /// <summary>Adds to the note of the frame being timed.</summary>
    public void Note(string text) => Write(LogLevel.Info, text);

    /// <summary>Marks the end of the world's step in a frame that also draws, so spikes show which side they came from.</summary>
    public void EndOfStep() => _step = Stopwatch.GetElapsedTime(_from).TotalMilliseconds;

    public void End()
    {
        double ms = Stopwatch.GetElapsedTime(_from).TotalMilliseconds;
        _recording = false;
        _ms.Add(ms);
        _notes.Add(_note.ToString());
        _stepMs.Add(_step);
    }

    public int Count => _ms.Count;

    public void Clear()
    {
        _ms.Clear();
        _notes.Clear();
        _stepMs.Clear();
    }

    /// <summary>
    /// Median, p99 and max, the frames over twice the median, and the slowest of those (at most
    /// <see cref="Listed"/>, slowest first, each with its note), so the worst hitch is never hidden
    /// behind earlier, milder ones.
    /// </summary>
    public string Summary(string name)
    {
        if (_ms.Count == 0) return name + ": no frames";
        var sorted = _ms.ToArray();
        Array.Sort(sorted);
        double median = sorted[sorted.Length / 2];
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        var spikes = new List<int>();
        int over = 0;
        for (int i = 0; i < _ms.Count; i++)
        {
            if (_ms[i] <= 2 * median) continue;
            over++;
            if (_ms[i] > NoiseFloorMs) spikes.Add(i);
        }
        spikes.Sort((a, b) => _ms[b].CompareTo(_ms[a]));
        var text = new StringBuilder();
        for (int k = 0; k < spikes.Count && k < Listed; k++)
        {
            int i = spikes[k];
            text.Append($"\n      frame {i,4}: {_ms[i],7:F2} ms  ");
            if (!double.IsNaN(_stepMs[i])) text.Append($"(step {_stepMs[i]:F2} ms, drawing {_ms[i] - _stepMs[i]:F2} ms)  ");
            text.Append(_notes[i]);
        }
        return $"{name}: {_ms.Count} frames  median {median:F3} ms  p99 {p99:F2} ms  max {sorted[^1]:F2} ms ({sorted[^1] / median:F1}x the median)  " +
            $"over 2x median: {over}, of them over {NoiseFloorMs} ms: {spikes.Count}{text}";
    }

    /// <summary>The slow frames a summary lists.</summary>
    public const int Listed = 6;
}
