using System.Collections.Generic;
using Emberwake.Engine.Core;
using Raylib_cs;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// A strip along the bottom of the window that says, for the whole session, why the game is not
/// saving (a data file it could not read or keep aside). The same lines are in the log.
/// </summary>
public sealed class DataProblemPainter : IOverlayPainter
{
    private const int FontSize = 18;
    private const int LineHeight = 24;
    private static readonly Color Strip = new(20, 8, 8, 220);
    private static readonly Color Ink = new(255, 196, 150, 255);

    private readonly string[] _lines;

    public DataProblemPainter(IReadOnlyList<string> problems)
    {
        _lines = new string[problems.Count];
        for (int i = 0; i < problems.Count; i++) _lines[i] = "Not saving: " + problems[i];
    }

    /// <summary>Above the game's interface, below advertisements.</summary>
    public int Order => 5_000;

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        int top = screenHeight - LineHeight * _lines.Length - 8;
        Raylib.DrawRectangle(0, top, screenWidth, screenHeight - top, Strip);
        for (int i = 0; i < _lines.Length; i++) Raylib.DrawText(_lines[i], 10, top + 6 + i * LineHeight, FontSize, Ink);
    }

    public void Dispose() { }

    /// <summary>Why each of the world's data files is not being saved; empty while everything saves.</summary>
    public static List<string> ProblemsOf(World world)
    {
        var problems = new List<string>();
        if (world.Prefs is Engine.Prefs.FilePreferenceStore { Problem: { } prefs }) problems.Add(prefs);
        if (world.Services.Notifications is Engine.Services.Notifications.LocalNotificationScheduler { Problem: { } notes }) problems.Add(notes);
        return problems;
    }
}
