namespace Emberwake.Desktop.Hosting;

/// <summary>What the command line asked of the host.</summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool Help { get; init; }
    public bool Fullscreen { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public string? DataDir { get; init; }

    /// <summary>Move the data folder aside before starting, so the game starts fresh.</summary>
    public bool Reset { get; init; }

    /// <summary>Run this many frames and exit; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file that receives the last frame (needs <see cref="Frames"/>).</summary>
    public string? Screenshot { get; init; }

    /// <summary>No window: the world runs on a simulated clock (needs <see cref="Frames"/> or <see cref="Replay"/>).</summary>
    public bool Headless { get; init; }

    public bool ShowFps { get; init; }

    /// <summary>Debug and info lines reach the console and the log file from the start (F3 toggles them later).</summary>
    public bool Verbose { get; init; }
    /// <summary>Draws every step at the game's rate whatever the screen, as the window did before it idled (for measuring what idling saves).</summary>
    public bool DrawEveryFrame { get; init; }
    /// <summary>A sandbox scene to open instead of the game; null opens the game.</summary>
    public string? Sandbox { get; init; }

    /// <summary>A stage number (1 to 25) to start once the game reaches its menu; 0 starts none.</summary>
    public int Stage { get; init; }

    /// <summary>A menu screen to open once the game reaches its menu; null opens none.</summary>
    public Enums.UISTATE? Screen { get; init; }
    public bool ListSandboxes { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>File that receives the session's input recording when the run ends.</summary>
    public string? Record { get; init; }

    /// <summary>A recording to play back instead of reading the player's input.</summary>
    public string? Replay { get; init; }
}
