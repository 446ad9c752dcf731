using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;
using Emberwake.Engine.Logging;

namespace Emberwake.Engine.Services.Notifications;

/// <summary>
/// The scheduler's file. Every save is durable: a temporary file is written and flushed to disk,
/// then renamed over the old one. A file that cannot be read is kept aside as
/// "notifications.json.bad-&lt;timestamp&gt;" with a warning, and the scheduler starts empty.
/// </summary>
internal sealed class NotificationStore
{
    public const string FileName = "notifications.json";

    internal sealed class Contents
    {
        public int NextId { get; set; } = 1;
        public List<NotificationChannel> Channels { get; set; } = new();
        public List<Notification> Pending { get; set; } = new();
        public List<Notification> Displayed { get; set; } = new();
    }

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly Log _log;

    public NotificationStore(string folder, Log log)
    {
        _log = log;
        Path = System.IO.Path.Combine(folder, FileName);
    }

    public string Path { get; }

    public Contents Load(DateTime utcNow)
    {
        if (!File.Exists(Path)) return new Contents();
        try
        {
            var contents = JsonSerializer.Deserialize<Contents>(File.ReadAllBytes(Path), Json) ?? throw new JsonException("the file is empty");
            if (contents.Channels == null || contents.Pending == null || contents.Displayed == null) throw new JsonException("a list is missing");
            return contents;
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            KeepAside(utcNow, e.Message);
            return new Contents();
        }
    }

    public void Save(Contents contents)
    {
        string tmp = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
            {
                JsonSerializer.Serialize(stream, contents, Json);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not save notifications to '{Path}': {e.Message}");
        }
    }

    private void KeepAside(DateTime utcNow, string reason)
    {
        string target = $"{Path}.bad-{utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(Path, target, overwrite: true);
            _log.Warning($"Notifications file '{Path}' was damaged ({reason}); kept it as '{target}' and started with none pending.");
        }
        catch (IOException e)
        {
            _log.Warning($"Notifications file '{Path}' was damaged ({reason}) and could not be moved aside: {e.Message}. Starting with none pending.");
        }
    }
}
