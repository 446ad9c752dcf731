using System;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Prefs;

namespace Emberwake.Engine.Core;

/// <summary>What a world is made with. Every field has a headless default.</summary>
public sealed record WorldOptions
{
    /// <summary>Seed of the world's random source.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The calendar; a simulated one unless the host gives the system's.</summary>
    public IWallClock? WallClock { get; init; }

    /// <summary>The data folder (saves, analytics, notifications); null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The preference store; by default one in the data folder, or in memory without one.</summary>
    public Func<World, IPreferenceStore>? Prefs { get; init; }

    public ILogSink[] LogSinks { get; init; } = Array.Empty<ILogSink>();
}
