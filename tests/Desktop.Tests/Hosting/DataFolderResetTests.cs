/*
 * Checks how a data folder is set aside on a reset: MoveAside moves it to a time-stamped name next
 * to the old one and returns the new path, or null when there is no folder. Each test works in its
 * own TempFolder and passes the same fixed Moment, so the resulting name is predictable.
 */
using System;
using System.IO;
using Emberwake.Desktop.Hosting;
using Emberwake.Desktop.Tests.Support;
using Xunit;

namespace Emberwake.Desktop.Tests.Hosting;

public sealed class DataFolderResetTests
{
    private static readonly DateTime Moment = new(2026, 3, 4, 5, 6, 7);

    [Fact]
    public void MovesTheFolderAsideWithItsContentKept()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{}");

        // Even with a trailing slash on the path, the suffix must join the folder's own name,
        // giving "data.old-20260304-050607" beside it.
        string? moved = DataFolderReset.MoveAside(data + "/", Moment);

        Assert.Equal(temp.File("data.old-20260304-050607"), moved);
        Assert.False(Directory.Exists(data));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(moved!, "prefs.json")));
    }

    [Fact]
    public void ASecondResetInTheSameSecondFindsAFreeName()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        string? first = DataFolderReset.MoveAside(data, Moment);
        // The first call moved the folder away, so it is made again; the same Moment then leads to
        // a name already taken.
        Directory.CreateDirectory(data);
        string? second = DataFolderReset.MoveAside(data, Moment);
        Assert.NotEqual(first, second);
        Assert.True(Directory.Exists(first) && Directory.Exists(second));
    }

    [Fact]
    public void NoFolderMeansNothingToMove()
    {
        using var temp = new TempFolder();
        Assert.Null(DataFolderReset.MoveAside(temp.File("missing"), Moment));
    }
}
