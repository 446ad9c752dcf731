using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Platform;

namespace Emberwake.Engine.Services.Notifications;

/// <summary>
/// The scheduler's file, given the same care as the preferences (see <see cref="DataFile"/>): every
/// save is durable and a temporary file left by a killed save is removed at start. Loading keeps
/// what it can: a byte-order mark is skipped; entries of the wrong shape (null, or missing a
/// title, body or channel) are dropped with a warning and the original is copied aside as
/// "notifications.json.bad-&lt;timestamp&gt;"; a file that cannot be parsed, is not UTF-8 or is larger
/// than <see cref="DataFile.MaxBytes"/> is moved aside under
/// that name and the scheduler starts empty. A file that cannot be read, or a damaged one that
/// cannot be kept aside, is left untouched: the scheduler runs with saving off and
/// <see cref="Problem"/> says why.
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

    /// <summary>Why saving is off; null while saving works.</summary>
    public string? Problem { get; private set; }

    public Contents Load(DateTime utcNow)
    {
        var contents = Read(utcNow);
        if (Problem == null) DataFile.RemoveStaleTemporary(Path, _log);
        return contents;
    }

    public void Save(Contents contents)
    {
        if (Problem != null) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            DataFile.WriteDurably(Path, stream => JsonSerializer.Serialize(stream, contents, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not save notifications to '{Path}': {e.Message}");
        }
    }

    private Contents Read(DateTime utcNow)
    {
        if (!File.Exists(Path)) return new Contents();
        ReadOnlyMemory<byte> bytes;
        try
        {
            if (DataFile.ReadText(Path, out bytes) is { } unusable) return Damaged(utcNow, unusable);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveNothing($"Cannot read the notifications file '{Path}' ({e.Message}); the game runs with notifications unsaved and leaves the file as it is.");
            return new Contents();
        }

        Contents? contents;
        try
        {
            contents = JsonSerializer.Deserialize<Contents>(bytes.Span, Json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return Damaged(utcNow, e.Message);
        }

        var dropped = new List<string>();
        var result = Tidy(contents, dropped);
        if (dropped.Count > 0 && KeepAside(utcNow, move: false, "holds entries of the wrong shape", out string copy))
            _log.Warning($"Notifications file '{Path}': dropped {string.Join(", ", dropped)}; the original file is kept as '{copy}'.");
        return result;
    }

    /// <summary>Moves a file that cannot be used aside and starts with none pending.</summary>
    private Contents Damaged(DateTime utcNow, string why)
    {
        if (KeepAside(utcNow, move: true, $"is damaged ({why})", out string aside))
            _log.Warning($"Notifications file '{Path}' was damaged ({why}); kept it as '{aside}' and started with none pending.");
        return new Contents();
    }

    /// <summary>The readable part of what was parsed: no null lists, no null or incomplete entries, ids that stay unique.</summary>
    private static Contents Tidy(Contents? parsed, List<string> dropped)
    {
        var result = new Contents();
        if (parsed == null)
        {
            dropped.Add("the whole content (null)");
            return result;
        }
        foreach (var c in parsed.Channels ?? [])
            if (c is { Id: not null, Name: not null, Description: not null } && Enum.IsDefined(c.Importance)) result.Channels.Add(c);
            else dropped.Add("a channel of the wrong shape");
        int maxId = 0;
        KeepWhole(parsed.Pending, result.Pending, "a pending notification of the wrong shape", dropped, ref maxId);
        KeepWhole(parsed.Displayed, result.Displayed, "a displayed notification of the wrong shape", dropped, ref maxId);
        result.NextId = Math.Max(parsed.NextId, maxId + 1);
        return result;
    }

    private static void KeepWhole(List<Notification>? from, List<Notification> into, string what, List<string> dropped, ref int maxId)
    {
        foreach (var n in from ?? [])
        {
            if (n is not { Title: not null, Body: not null, ChannelId: not null, SmallIcon: not null, LargeIcon: not null })
            {
                dropped.Add(what);
                continue;
            }
            into.Add(n.FireTimeUtc.Kind == DateTimeKind.Utc ? n : n with { FireTimeUtc = DateTime.SpecifyKind(n.FireTimeUtc.ToUniversalTime(), DateTimeKind.Utc) });
            maxId = Math.Max(maxId, n.Id);
        }
    }

    private bool KeepAside(DateTime utcNow, bool move, string what, out string aside)
    {
        try
        {
            aside = DataFile.KeepAside(Path, utcNow, move);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = "";
            SaveNothing($"The notifications file '{Path}' {what} and cannot be kept aside ({e.Message}); the game runs with notifications unsaved and leaves the file as it is.");
            return false;
        }
    }

    private void SaveNothing(string problem)
    {
        Problem = problem;
        _log.Error(problem);
    }
}
