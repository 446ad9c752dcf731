/*
 * Damages the text tables and reads them through the game's own readers, in a world that has its
 * tables registered but is not booted. A test registers a damaged text under the table's real
 * path, calls Read to count the entries that survive, and uses WarningsNaming to see whether the
 * loss was reported. The log keeps growing for the life of a TestGame, so a test that reads
 * repeatedly compares the warning count before and after each read.
 */
using System;
using System.Text;
using Emberwake.Content.Menu;
using Emberwake.Content.Texts;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Resources;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Hostile;

/// <summary>
/// The shipped text tables under their real resource names, cut short, grown huge or of the wrong
/// shape, read through the game's own readers: each keeps what it can read, says in a warning which
/// table lost something, and never throws or logs an error.
/// </summary>
public sealed class HostileTextTableTests
{
    public static TheoryData<string> Tables() => new()
    {
        UIQuest.QUEST_TABLE, UIQuest.DAILY_QUEST_TABLE, TutorialText.FIRST_TUTORIAL, TutorialText.STAGE_TUTORIALS,
        TutorialText.BUBBLES, TutorialText.PROMPTS, PushNotificationMessages.RESOURCE_PATH,
    };

    /// <summary>
    /// Registers the shipped tables, which the tests then overwrite one at a time. The caller owns
    /// the game and disposes it.
    /// </summary>
    private static TestGame Game()
    {
        var game = new TestGame();
        game.World.MakeCurrent();
        QuestTables.Register(game.World.Resources);
        TutorialTexts.Register(game.World.Resources);
        NotificationTexts.Register(game.World.Resources);
        return game;
    }

    /// <summary>How many entries the game's reader takes from the table now registered at <paramref name="path"/>.</summary>
    private static int Read(TestGame game, string path)
    {
        var world = game.World;
        int n = 0;
        switch (path)
        {
            case UIQuest.QUEST_TABLE or UIQuest.DAILY_QUEST_TABLE:
                return QuestTable.Read(QuestTable.Wrapped(world.Resources, path), path).Count;
            case TutorialText.FIRST_TUTORIAL or TutorialText.STAGE_TUTORIALS:
                // Dialogues that have something to say: a cut inside a dialogue's sentences looks like a shorter dialogue.
                foreach (var d in TutorialText.Dialogues(world, path, path == TutorialText.FIRST_TUTORIAL ? UIFirstTutorial.DIALOGUE_COUNT : Const.MAX_TUTORIAL, "Ember"))
                    if (d.sentences is not [""]) n++;
                return n;
            case TutorialText.BUBBLES or TutorialText.PROMPTS:
                // Only these three names are asked for, so a full read counts three, and a line
                // that comes back empty counts as lost.
                string[] names = path == TutorialText.BUBBLES ? ["SHRINE_ORDER", "SHRINE_TIME", "OIL_TEMPLE"] : ["moveTutorial", "tapToLit", "continueHint"];
                foreach (var line in TutorialText.Lines(world, path, names))
                    if (line.Length > 0) n++;
                return n;
            default:
                var property = PushNotificationMessages.Load(world.Resources, path).pushNotificationProperty;
                // An entry needs both arrays, so the shorter one decides and a missing one gives
                // zero: lengths 5 and 3 count as 3.
                return Math.Min(property.t?.Length ?? 0, property.b?.Length ?? 0);
        }
    }

    /// <summary>
    /// Accepts the path in double or single quotes, or followed by a colon or by the word line. The
    /// mark after the path keeps a longer path that merely begins with this one from being counted.
    /// </summary>
    private static int WarningsNaming(TestGame game, string path) =>
        game.Lines(LogLevel.Warning).FindAll(l => l.Contains('"' + path + '"', StringComparison.Ordinal)
            || l.Contains('\'' + path + '\'', StringComparison.Ordinal) || l.Contains(path + ":", StringComparison.Ordinal)
            || l.Contains(path + " line", StringComparison.Ordinal)).Count;

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_table_cut_short_anywhere_keeps_what_it_can_and_warns_naming_itself(string path)
    {
        using var game = Game();
        string whole = game.World.Resources.Load<TextResource>(path)!.Text;
        // The undamaged table sets the measure. It must give at least one entry and no warning, or
        // the comparisons below would prove nothing.
        int full = Read(game, path);
        Assert.True(full > 0 && WarningsNaming(game, path) == 0, $"the shipped {path} reads {full} entries with {WarningsNaming(game, path)} warnings");
        // The step grows with the text, so there are at most 200 cuts: 1000 characters give a step
        // of 6 and 167 cuts, and a text under 200 characters is cut at every position.
        for (int cut = 0; cut < whole.Length; cut += 1 + whole.Length / 200)
        {
            game.World.Resources.Register(path, new TextResource(path, whole[..cut]));
            // Warnings from earlier cuts are still in the log, so only a rise above this count
            // shows that this read reported its loss.
            int warned = WarningsNaming(game, path);
            int read = Read(game, path);
            game.CheckErrors();
            Assert.True(read <= full, $"{path} cut at {cut} of {whole.Length} reads {read} entries, more than the whole table's {full}");
            // A cut that drops nothing but closing characters may still yield every entry, and
            // then no warning is asked for.
            Assert.True(read == full || WarningsNaming(game, path) > warned, $"{path} cut at {cut} of {whole.Length} lost {full - read} entries without a warning naming it");
        }
    }

    /// <summary>
    /// Pairs each of five damages with four tables, one for each kind of reader. The expected fault
    /// depends on the table alone, except for quests: the wrong kinds of values are valid JSON, so
    /// that text gets as far as the check of a quest's shape.
    /// </summary>
    public static TheoryData<string, string, string> Damages()
    {
        var all = new TheoryData<string, string, string>();
        foreach (var damage in new[] { "20 MB of one line", "nested 100000 deep", "NUL bytes", "wrong kinds of values", "a stage file" })
        {
            all.Add(damage, UIQuest.QUEST_TABLE, damage == "wrong kinds of values" ? "has a quest of the wrong shape" : "is not valid JSON");
            all.Add(damage, TutorialText.FIRST_TUTORIAL, "no dialogue 0, 1, 2");
            all.Add(damage, TutorialText.BUBBLES, "no line SHRINE_ORDER, SHRINE_TIME, OIL_TEMPLE");
            all.Add(damage, PushNotificationMessages.RESOURCE_PATH, "could not be read");
        }
        return all;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void An_oversized_or_wrong_shaped_table_is_read_as_empty_with_a_warning_naming_it(string damage, string path, string fault)
    {
        using var game = Game();
        // The text with wrong kinds of values holds both a quest list and a notification object,
        // so one text can stand in for any of the tables.
        string text = damage switch
        {
            "20 MB of one line" => new string('x', 20 << 20),
            "nested 100000 deep" => new StringBuilder().Append('[', 100_000).Append(']', 100_000).ToString(),
            "NUL bytes" => new string('\0', 4096),
            "wrong kinds of values" => "{\"Quest\": [{\"questType\": \"one\", \"requirement\": [], \"expReward\": {}}], \"pushNotificationProperty\": {\"t\": 5, \"b\": \"x\"}}",
            _ => Emberwake.Content.Stages.StageFiles.All["chapter1/stage01.txt"],
        };
        game.World.Resources.Register(path, new TextResource(path, text));

        int read = Read(game, path);

        game.CheckErrors();
        Assert.Equal(0, read);
        Assert.True(WarningsNaming(game, path) > 0, $"no warning names {path}: {string.Join("\n", game.Lines(LogLevel.Warning))}");
        Assert.Contains(game.Lines(LogLevel.Warning), l => l.Contains(path, StringComparison.Ordinal) && l.Contains(fault, StringComparison.Ordinal));
        // Holds for every warning logged, so a reader cannot copy a 20 MB line into its message.
        foreach (var line in game.Lines(LogLevel.Warning))
            Assert.True(line.Length < 2000, $"a warning of {line.Length} characters: {line[..Math.Min(line.Length, 200)]}…");
    }
}
