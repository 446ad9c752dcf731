/*
 * Puts out-of-range, malformed or far-future values into a game's stored preferences, boots the
 * game manager, and checks what the save then exposes and which warnings were logged. The bad
 * value arrives by one of two routes: the setters of the world's Prefs, or a prefs.json that
 * FolderWith writes before the TestGame is constructed on its folder. By either route it has to be
 * in place before BootGameManager, whose load is the step under test. Each test builds and
 * disposes its own game, so no state passes between them.
 */
using System;
using System.Globalization;
using System.IO;
using Emberwake.Engine.Logging;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Save;

/// <summary>Stored numbers a hand-edited, damaged or future-dated save holds: loaded as values the game can reach.</summary>
public sealed class StoredNumberTests
{
    /// <summary>
    /// Rows give the key, the stored number and the number expected after loading. A stored number
    /// must lie outside its range, because the test also demands a warning: Level 0 loads as 1 and
    /// int.MaxValue as 9999, while a row storing 5 would log nothing to find.
    /// </summary>
    public static TheoryData<string, int, int> OutOfReach() => new()
    {
        { "Gold", -5, 0 },
        { "Gold", 2147483646, 999_999_999 },
        { "Diamond", int.MinValue, 0 },
        { "Level", -1, 1 },
        { "Level", 0, 1 },
        { "Level", int.MaxValue, 9999 },
        { "SkillPoint", int.MaxValue, 9998 },
        { "Experience", -40, 0 },
        { "Energy", 9999, 99 },
        { "Energy", -3, 0 },
        { "LatestChapter", 0, 1 },
        { "LatestChapter", -1, 1 },
        { "LatestChapter", 40, 2 },
        { "Upgrade_Health", -7, 0 },
        { "Upgrade_MovementSpeed", 1_000_000, 199 },
        { "Upgrade_InteractTime", 5000, 199 },
        { "Upgrade_TorchCooldown", int.MaxValue, 199 },
        { "TotalFangSpent", -1, 0 },
    };

    [Theory]
    [MemberData(nameof(OutOfReach))]
    public void A_stored_number_out_of_reach_is_clamped_on_load_with_one_warning_naming_the_key(string key, int stored, int loaded)
    {
        using var game = new TestGame();
        game.World.Prefs.SetInt(key, stored);
        game.BootGameManager();
        var s = game.Save;
        // TotalFangSpent is read by the default arm, so a new key in the table needs an arm of its
        // own here, or its row is compared with the wrong property.
        int value = key switch
        {
            "Gold" => s.Gold,
            "Diamond" => s.Diamond,
            "Level" => s.Level,
            "SkillPoint" => s.SkillPoint,
            "Experience" => s.Experience,
            "Energy" => s.Energy,
            "LatestChapter" => s.LatestChapter,
            "Upgrade_Health" => s.Upgrade_Health,
            "Upgrade_MovementSpeed" => s.Upgrade_MovementSpeed,
            "Upgrade_InteractTime" => s.Upgrade_InteractTime,
            "Upgrade_TorchCooldown" => s.Upgrade_TorchCooldown,
            _ => s.TotalFangSpent,
        };
        Assert.Equal(loaded, value);
        // The space after the number stops -1 from matching a warning about -10. Single fails on a
        // repeated warning as well as on a missing one.
        Assert.Single(game.Lines(LogLevel.Warning), l => l.Contains($"Saved {key} {stored} ", StringComparison.Ordinal));

        // What the stats and screens make of the clamped values stays playable.
        var stats = game.Manager.calculateModifier!;
        Assert.True(stats.CalculatedInteractTime() > 0f && stats.CalculatedTorchCooldown() > 0f, "an upgrade level took a stat to zero or below");
        Assert.True(game.Manager.ExpRequirement(s.Level) > 0, $"level {s.Level} needs {game.Manager.ExpRequirement(s.Level)} experience");
        Assert.InRange(game.Manager.currentChapter, 1, Const.MAX_CHAPTER + 1);
    }

    [Fact]
    public void Earning_at_the_top_saturates_instead_of_turning_negative()
    {
        using var game = new TestGame();
        // One below int.MaxValue: adding 4 to it unclamped would wrap to a negative number.
        // Loading must first bring it down to 999,999,999, and the setter must then hold it there.
        game.World.Prefs.SetInt("Gold", 2147483646);
        game.World.Prefs.SetInt("Level", 9999);
        game.BootGameManager();
        var s = game.Save;

        s.Gold += 4;
        s.Diamond += int.MaxValue;
        s.Level += 1;
        Assert.Equal((999_999_999, 999_999_999, 9999), (s.Gold, s.Diamond, s.Level));
        // Reads the preference itself, so a limit applied just when the property is read would not
        // pass.
        Assert.Equal(999_999_999, game.World.Prefs.GetInt("Gold"));
    }

    [Theory]
    [InlineData("12/31/9999 23:59:59")]
    [InlineData("06/01/2620 10:00:00")]
    public void An_energy_time_far_ahead_waits_one_period_at_most(string stored)
    {
        using var game = new TestGame();
        game.World.Prefs.SetInt("Energy", 0);
        game.World.Prefs.SetString("nextEnergyTime", stored);
        game.World.Prefs.SetString("lastAddedTime", stored);
        game.BootGameManager();
        var display = new RecordingEnergyDisplay();
        game.Save.energyDisplay = display;
        game.Frame();
        Assert.Equal("0:09", display.Timer);

        // The limit of 11 is far shorter than a wait counted from the stored date, so the unit can
        // come back in time just if that date was cut down on load.
        game.Until(() => game.Save.Energy == 1, "the first unit comes back", 11f);
        foreach (var key in new[] { "nextEnergyTime", "lastAddedTime" })
            Assert.Single(game.Lines(LogLevel.Warning), l => l.StartsWith($"Saved {key} {stored} ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("\"5000\"", 5000)]
    [InlineData("5000.0", 5000)]
    public void A_count_stored_as_text_or_with_a_decimal_point_is_read(string stored, int gold)
    {
        // The row's text is spliced in raw, so it decides the JSON kind: the first row makes Gold
        // a string, the second a number with a fraction part of zero. Both hold 5000 exactly,
        // hence no warning.
        using var game = new TestGame(folder: FolderWith("{\"Gold\": " + stored + ", \"FirstTutorialCompletion\": \"1\"}"));
        game.BootGameManager();
        Assert.Equal(gold, game.Save.Gold);
        Assert.True(game.Save.FirstTutorialCompletion);
        Assert.Empty(game.Lines(LogLevel.Warning));
    }

    [Theory]
    [InlineData("5.5")]
    [InlineData("3000000000")]
    [InlineData("\"lots\"")]
    public void A_count_the_game_cannot_hold_is_named_and_the_file_kept_aside(string stored)
    {
        // Three ways to miss an int: a real fraction, a number above 2,147,483,647, and text that
        // is no number.
        string text = "{\"Gold\": " + stored + "}";
        string folder = FolderWith(text);
        using var game = new TestGame(folder: folder);
        game.BootGameManager();
        // Changes the save after the load, so the check below shows that the unreadable text
        // outlives new progress, character for character.
        game.Save.Gold = 3;

        Assert.Single(game.Lines(LogLevel.Warning), l => l.Contains("'Gold'", StringComparison.Ordinal));
        var kept = Directory.GetFiles(folder, "prefs.json.bad-*");
        Assert.Single(kept);
        Assert.Equal(text, File.ReadAllText(kept[0]));
    }

    /// <summary>
    /// The fresh GUID gives each call a folder of its own, so the search for kept copies cannot
    /// meet those of another test or an earlier run.
    /// </summary>
    private static string FolderWith(string prefs)
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), prefs);
        return folder;
    }
}
