using System;
using System.IO;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Prefs;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Save;

/// <summary>A first start stores some hundred defaults: one durable write, and on a full disk one error line.</summary>
public sealed class FirstStartWriteTests
{
    [Fact]
    public void Loading_the_save_on_a_first_start_writes_the_file_once()
    {
        using var game = new TestGame();
        var store = Assert.IsType<FilePreferenceStore>(game.World.Prefs);
        game.BootGameManager();
        Assert.Equal(1, store.Writes);
        Assert.True(store.HasKey("Quest10_Completion5") && store.HasKey("Tutorial6"));

        // After the batch every change is on disk at once again.
        game.Save.Gold = 7;
        Assert.Equal(2, store.Writes);
    }

    [Fact]
    public void A_first_start_on_a_full_disk_logs_one_error_and_leaves_no_temporary_file()
    {
        using var game = new TestGame(expectErrors: ["Could not save preferences"]);
        GameBoot.Build(game, tutorialDone: true);
        string tmp = Path.Combine(game.Folder, FilePreferenceStore.FileName + ".tmp");
        // The first write the boot makes lands on the device that answers every write with "no space left".
        File.CreateSymbolicLink(tmp, "/dev/full");

        game.Until(() => GameBoot.UI(game).bootComplete, "boot completes", 20f);

        var error = Assert.Single(game.Lines(LogLevel.Error));
        Assert.Contains("No space left", error, StringComparison.OrdinalIgnoreCase);
        Assert.False(File.Exists(tmp) || new FileInfo(tmp).LinkTarget != null, "the failed write left its temporary file");
    }
}
