using System;
using System.IO;
using System.Text;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Prefs;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Hostile;

/// <summary>
/// The whole game booted on a data folder whose preferences or pending notifications are damaged:
/// it reaches the menu from defaults, a warning names the file and what is wrong with it, and the
/// file is kept aside byte for byte under a new name, never deleted.
/// </summary>
public sealed class HostileDataFolderBootTests
{
    // The pending notifications' file; its store is the engine's own.
    private const string NotificationsFile = "notifications.json";

    public static TheoryData<string, string, string> Damages() => new()
    {
        { FilePreferenceStore.FileName, "cut short", "was damaged" },
        { FilePreferenceStore.FileName, "2 MiB", "more than the 1048576" },
        { FilePreferenceStore.FileName, "not UTF-8", "it is not UTF-8 text" },
        { FilePreferenceStore.FileName, "an array", "the top level is not an object" },
        { NotificationsFile, "cut short", "was damaged" },
        { NotificationsFile, "2 MiB", "more than the 1048576" },
        { NotificationsFile, "not UTF-8", "it is not UTF-8 text" },
    };

    private static byte[] Damaged(string damage) => damage switch
    {
        "cut short" => "{\"Gold\": 150, \"FirstTutorialCompl"u8.ToArray(),
        "2 MiB" => Encoding.UTF8.GetBytes("{\"pad\": \"" + new string('x', 2 << 20) + "\"}"),
        "not UTF-8" => [(byte)'{', (byte)'"', 0xC3, 0x28, 0xFF, (byte)'"', (byte)':', (byte)'1', (byte)'}'],
        _ => "[{\"Gold\": 150}]"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_boots_past_a_damaged_data_file_which_is_named_and_kept_aside(string fileName, string damage, string fault)
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, fileName);
        byte[] bytes = Damaged(damage);
        File.WriteAllBytes(path, bytes);

        using var game = new TestGame(folder: folder);
        GameBoot.Boot(game, tutorialDone: true);

        game.CheckErrors();
        Assert.Contains(game.Lines(LogLevel.Warning), l => l.Contains(path, StringComparison.Ordinal) && l.Contains(fault, StringComparison.Ordinal));
        var kept = Directory.GetFiles(folder, fileName + ".bad-*");
        Assert.True(kept.Length == 1, $"{kept.Length} copies of the damaged {fileName} are kept aside");
        Assert.True(File.ReadAllBytes(kept[0]).AsSpan().SequenceEqual(bytes), $"{kept[0]} is not the damaged file as it was");
        Assert.Equal(0, game.Save.Gold);
    }
}
