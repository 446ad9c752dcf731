using System;
using System.IO;
using System.Reflection;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input.Recording;
using Emberwake.Engine.Platform;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// The host's side of --record and --replay: which build a recording belongs to, the data files it
/// keeps from the start of the session, and the fresh folder a replay runs in, so a replay never
/// touches the player's own saves.
/// </summary>
public static class SessionTape
{
    /// <summary>Files of the data folder a run starts from; their bytes go into the recording.</summary>
    public static readonly string[] DataFiles = { FilePreferenceStoreName, "notifications.json" };

    private const string FilePreferenceStoreName = Engine.Prefs.FilePreferenceStore.FileName;

    /// <summary>The game build: a recording made by another one is refused, since its runs may differ.</summary>
    public static string Build { get; } =
        typeof(GameStateHash).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameStateHash).Assembly.GetName().Version?.ToString()
        ?? "unknown";

    /// <summary>An empty recording of a session about to start on <paramref name="folder"/>.</summary>
    public static InputRecording Begin(HostOptions options, string folder, DateTime startUtc, TimeSpan localOffset)
    {
        var recording = new InputRecording
        {
            Build = Build,
            Seed = options.Seed,
            Stage = options.Stage,
            Sandbox = options.Sandbox ?? "",
            StartUtc = startUtc,
            LocalOffset = localOffset,
        };
        recording.KeepDataFiles(folder, DataFiles);
        return recording;
    }

    /// <summary>The options the recorded session ran with.</summary>
    public static HostOptions OptionsOf(InputRecording recording, HostOptions options) => options with
    {
        Seed = recording.Seed,
        Stage = recording.Stage,
        Sandbox = recording.Sandbox.Length == 0 ? null : recording.Sandbox,
    };

    /// <summary>A new temporary data folder holding the files the recorded session started from.</summary>
    public static string ReplayFolder(InputRecording recording)
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-replay", Guid.NewGuid().ToString("N"));
        recording.RestoreDataFiles(folder);
        return folder;
    }

    /// <summary>Removes a replay's folder; one that cannot be removed is left in the temporary folder.</summary>
    public static void RemoveReplayFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>The wall clock of a recorded session: it starts when the session started and moves only with the recorded frame times.</summary>
    public static SimulatedWallClock ClockFor(InputRecording recording) => new(recording.StartUtc, recording.LocalOffset);

    public static readonly Func<World, ulong> StateHash = GameStateHash.Of;
}
