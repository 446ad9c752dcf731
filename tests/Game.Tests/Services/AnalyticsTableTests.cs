/*
 * Checks what the game's analytics calls append to the analytics file. Table pairs each call with
 * the lines it must write; ReadLines parses the file and Describe flattens each JSON line into the
 * short text used in the table. The rows are run one per game to compare the lines, and all in one
 * game to inspect fields and values for anything personal. Another test plays two stages, so the
 * same events come from play and not from direct calls. The calls are static, so a TestGame has to
 * exist before they are made.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Emberwake.Engine.Services.Analytics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Services;

public class AnalyticsTableTests
{
    /// <summary>Each moment the game reports, and the lines it must append, written as channel, status, name, value and parameters.</summary>
    public static TheoryData<string, Action, string[]> Table => new()
    {
        { "boot begins", GameAnalytics.LoadStart, new[] { "custom LoadStart" } },
        { "tutorial dialogue starts", GameAnalytics.TutorialStart, new[] { "custom TutorialStart" } },
        { "boot ends", GameAnalytics.LoadComplete, new[] { "custom LoadComplete" } },
        { "tutorial portal", GameAnalytics.TutorialFinish, new[] { "custom TutorialFinish" } },
        { "first stage starts", GameAnalytics.Start, new[] { "custom Start" } },
        { "quit", () => GameAnalytics.LifetimeAnalytics(754, 3), new[] { "custom LifetimeAnalytics sessionTime=754 playCount=3" } },
        { "chapter card", () => GameAnalytics.GameStart(1), new[] { "progression start 00001", "app GameStart Chapter=\"1\"" } },
        { "result step after a loss", () => GameAnalytics.GameResult(12, lost: true), new[] { "progression fail 00012", "app GameResult Stage=\"12\"" } },
        { "result step after the chapter's last stage", () => GameAnalytics.GameResult(25, lost: false), new[] { "app GameResult Stage=\"25\"" } },
        { "stage won", () => GameAnalytics.StageWon(3), new[] { "progression complete 00003" } },
        { "revive accepted", () => GameAnalytics.ClickAdsRevive(3), new[] { "design ClickAdsRevive value=3", "app ClickAdsRevive Stage=\"3\"" } },
        { "revive earned", () => GameAnalytics.SuccessReviveAds(3), new[] { "design SuccessReviveAds value=3", "app SuccessReviveAds Stage=\"3\"" } },
        { "interstitial shown", () => GameAnalytics.ShowInterstitial(1), new[] { "design ShowInterstitial value=1", "app ShowInterstitial InterstitialCount=\"1\"" } },
        { "health bought", () => GameAnalytics.Upgrade(0, 2), new[] { "design Health value=2", "app Upgrade Health=\"2\"" } },
        { "movement bought", () => GameAnalytics.Upgrade(1, 5), new[] { "design Movement value=5", "app Upgrade Movement=\"5\"" } },
        { "interaction bought", () => GameAnalytics.Upgrade(2, 1), new[] { "design Interact value=1", "app Upgrade Interact=\"1\"" } },
        { "cooldown bought", () => GameAnalytics.Upgrade(3, 7), new[] { "design Cooldown value=7", "app Upgrade Cooldown=\"7\"" } },
        { "vibration on", () => GameAnalytics.Haptic(true), new[] { "design Haptic value=1", "app Haptic Haptic=\"True\"" } },
        { "vibration off", () => GameAnalytics.Haptic(false), new[] { "design Haptic value=0", "app Haptic Haptic=\"False\"" } },
        { "settings confirmed", () => GameAnalytics.SoundAndBgm(0f, 0.5f), new[] { "app Sound Sound=\"False\"", "app BGM BGM=\"True\"" } },
    };

    /// <summary>
    /// Compares the whole list in order, so an extra line fails like a missing one. The row for the
    /// last stage relies on this: a won stage 25 must write the app line without a progression line
    /// beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Every_event_of_the_table_is_appended_to_the_analytics_file(string moment, Action send, string[] lines)
    {
        // The game comes before the call, so the line lands in its folder. Starting the game must
        // itself leave no line there, or the comparison fails.
        using var game = new TestGame();

        send();

        Assert.True(lines.SequenceEqual(ReadLines(game)), $"'{moment}' wrote [{string.Join(" | ", ReadLines(game))}]");
    }

    /// <summary>
    /// Wins stage 1 and loses stage 2 through the manager, then reads back the progression lines
    /// the run left behind.
    /// </summary>
    [Fact]
    public void Only_a_won_stage_is_recorded_complete_and_the_stage_a_run_is_lost_on_is_recorded_failed()
    {
        using var menu = new MenuGame();
        var game = menu.Game;
        menu.Manager.currentChapter = 1;
        menu.Manager.StartGame(0);
        game.GameSeconds(1.5f, "stage 1 is in play");
        menu.UI.UIState(Enums.UISTATE.INGAME);
        menu.Manager.FinishGame(true);
        game.GameSeconds(1.5f, "stage 2 is in play");
        menu.Manager.FinishGame(false);
        game.GameSeconds(0.5f, "the run is lost");
        // The failed line comes from the result step, not from FinishGame, so the result screen is
        // opened and given real time before the file is read.
        menu.UI.UIState(Enums.UISTATE.RESULT);
        game.RealSeconds(3f);

        // Drops the start lines, which read like "progression start 00001"; the spaces around the
        // word match the status and not a part of some name. The rest must stand in the order
        // played.
        var progression = ReadLines(game).Where(l => l.StartsWith("progression ", StringComparison.Ordinal) && !l.Contains(" start ")).ToList();
        Assert.Equal(new[] { "progression complete 00001", "progression fail 00002" }, progression);
    }

    [Fact]
    public void An_unknown_upgrade_sends_nothing_and_says_so()
    {
        using var game = new TestGame();
        // The table's upgrades use skills 0 to 3, so 4 is the first number past them.
        GameAnalytics.Upgrade(4, 1);
        Assert.Empty(game.World.Services.Analytics.Events);
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("unknown skill 4"));
    }

    [Fact]
    public void No_line_carries_anything_about_the_player_or_the_machine()
    {
        using var game = new TestGame();
        // Element 1 of a row is its Action. Sending them all into one game gives a file that holds
        // each kind of line the table knows.
        foreach (var row in Table) ((Action)row[1])();

        string file = File.ReadAllText(AnalyticsFile(game));
        // Names under three characters are skipped because they turn up by chance: a user called
        // "al" would be found in "Interstitial". This also passes over an empty profile path,
        // which any text contains.
        foreach (var personal in new[] { Environment.UserName, Environment.MachineName, game.Folder, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) })
            if (personal.Length >= 3) Assert.DoesNotContain(personal, file, StringComparison.OrdinalIgnoreCase);

        // An allow list, so a field added to the file's format fails here until someone has judged
        // it and listed it.
        var allowed = new HashSet<string> { "timestamp", "channel", "name", "status", "value", "parameters" };
        foreach (var line in File.ReadLines(AnalyticsFile(game)))
        {
            using var doc = JsonDocument.Parse(line);
            foreach (var field in doc.RootElement.EnumerateObject()) Assert.Contains(field.Name, allowed);
            if (!doc.RootElement.TryGetProperty("parameters", out var parameters)) continue;
            // Numbers pass on their kind, which matters because GetString throws on them. Text
            // must be a flag or parse as an int: "True" and "12" pass, while a name or a path does
            // not.
            foreach (var p in parameters.EnumerateObject())
                Assert.True(p.Value.ValueKind == JsonValueKind.Number || p.Value.GetString() is "True" or "False" || int.TryParse(p.Value.GetString(), out _),
                    $"parameter {p.Name} of '{line}' is a count, a level or a flag");
        }
    }

    private static string AnalyticsFile(TestGame game) => Path.Combine(game.Folder, LocalAnalytics.FileName);

    /// <summary>
    /// A missing file gives an empty list, so a call that wrote nothing fails with a readable
    /// comparison instead of an exception. ToList finishes the read and releases the file.
    /// </summary>
    private static List<string> ReadLines(TestGame game)
    {
        var path = AnalyticsFile(game);
        return File.Exists(path) ? File.ReadLines(path).Select(Describe).ToList() : new List<string>();
    }

    /// <summary>
    /// Joins channel, status, name, value and parameters in that fixed order and leaves out what
    /// the line lacks. GetRawText keeps the JSON quotes, which is how the table tells a number from
    /// text: sessionTime=754 against Chapter="1".
    /// </summary>
    private static string Describe(string line)
    {
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        var parts = new List<string> { root.GetProperty("channel").GetString()! };
        if (root.TryGetProperty("status", out var status)) parts.Add(status.GetString()!);
        parts.Add(root.GetProperty("name").GetString()!);
        if (root.TryGetProperty("value", out var value)) parts.Add("value=" + value.GetRawText());
        if (root.TryGetProperty("parameters", out var parameters))
            foreach (var p in parameters.EnumerateObject()) parts.Add(p.Name + "=" + p.Value.GetRawText());
        return string.Join(' ', parts);
    }
}
