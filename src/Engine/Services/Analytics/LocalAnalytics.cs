using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;

namespace Emberwake.Engine.Services.Analytics;

/// <summary>
/// Keeps every event in memory and appends it as one JSON line to "analytics.jsonl" in the data
/// folder, flushed at once so a crash loses nothing already reported. A line that would take the
/// file past <see cref="MaxFileBytes"/> first moves it to "analytics.jsonl.1" (replacing the one
/// before), so the folder holds at most two files' worth. Without a folder, memory only.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The older file's suffix: one generation is kept.</summary>
    public const string OlderSuffix = ".1";

    /// <summary>The most one file holds (1 MiB, some ten thousand events).</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// Shared by events without parameters, so AnalyticsJson can read Parameters.Count with no null
    /// check.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, object> NoParameters = new Dictionary<string, object>();

    private readonly List<AnalyticsEvent> _events = new();
    private readonly Clock _clock;
    private readonly Log _log;
    private bool _writeFailureReported;

    public LocalAnalytics(string? dataFolder, Log log, Clock clock)
    {
        _log = log;
        _clock = clock;
        if (dataFolder != null) FilePath = Path.Combine(dataFolder, FileName);
    }

    public string? FilePath { get; }

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <summary>
    /// Copied, so a caller may reuse or change its dictionary without altering the recorded event.
    /// </summary>
    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        Report(AnalyticsChannel.Custom, name, parameters == null ? NoParameters : new Dictionary<string, object>(parameters));

    public void DesignEvent(string name, float value) =>
        Report(AnalyticsChannel.Design, name, NoParameters, value: value);

    public void ProgressionEvent(ProgressionStatus status, string name) =>
        Report(AnalyticsChannel.Progression, name, NoParameters, status: status);

    public void AppEvent(string name, string parameter, string value) =>
        Report(AnalyticsChannel.App, name, new Dictionary<string, object> { [parameter] = value });

    public void AppEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        var copy = new Dictionary<string, object>(parameters.Count);
        foreach (var (key, value) in parameters) copy[key] = value;
        Report(AnalyticsChannel.App, name, copy);
    }

    private void Report(AnalyticsChannel channel, string name, IReadOnlyDictionary<string, object> parameters,
        float? value = null, ProgressionStatus? status = null)
    {
        if (string.IsNullOrEmpty(name))
        {
            _log.Warning($"An analytics event on the {AnalyticsJson.ChannelName(channel)} channel had no name and was dropped.");
            return;
        }
        var e = new AnalyticsEvent(_clock.UtcNow, channel, name, parameters, value, status);
        // Kept in memory first, so a failed write still leaves it in Events.
        _events.Add(e);
        Append(e);
    }

    private void Append(AnalyticsEvent e)
    {
        if (FilePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var bytes = Encoding.UTF8.GetBytes(AnalyticsJson.ToLine(e) + "\n");
            var file = new FileInfo(FilePath);
            if (file.Exists && file.Length > 0 && file.Length + bytes.Length > MaxFileBytes)
                File.Move(FilePath, FilePath + OlderSuffix, overwrite: true);
            using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (_writeFailureReported) return;
            _writeFailureReported = true;
            _log.Error($"Could not write analytics to '{FilePath}': {ex.Message}. Events stay in memory; further failures are not reported.");
        }
    }
}
