/*
 * Checks what the save loads at boot, what it writes and under which preference keys. Stored
 * values have to be put into the preferences before BootGameManager, since that is when they are
 * loaded. Arrays count from zero while their keys count from one, so index 5 of the tutorials is
 * "Tutorial6"; many expectations rest on this shift. The last test uses the collection components
 * directly, without booting the manager.
 */
using System.Collections.Generic;
using Emberwake.Engine.Prefs;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Save;

public class SaveDataTests
{
    [Fact]
    public void A_first_start_gives_the_defaults()
    {
        using var game = new TestGame();
        game.BootGameManager();
        var s = game.Save;
        Assert.Equal((1, 1, 5), (s.Level, s.LatestChapter, s.Energy));
        Assert.Equal((0, 0, 0, 0, 0, 0), (s.Gold, s.Diamond, s.Experience, s.SkillPoint, s.TotalFangSpent, s.TutorialCompletion));
        Assert.Equal((0, 0, 0, 0), (s.Upgrade_Health, s.Upgrade_MovementSpeed, s.Upgrade_InteractTime, s.Upgrade_TorchCooldown));
        Assert.False(s.FirstTutorialCompletion);
        for (int i = 0; i < 6; i++) Assert.False(s.tutorialCompletion![i]);
    }

    [Fact]
    public void Loading_writes_every_quest_daily_quest_and_tutorial_key_but_no_plain_value()
    {
        using var game = new TestGame();
        game.BootGameManager();
        var prefs = game.World.Prefs;
        // Built from MaximumAccumulativeQuest, because the number of completion keys differs by
        // quest: 25 for quest 1, 8 for quest 2.
        var expected = new List<string>();
        for (int q = 1; q <= 10; q++)
        {
            for (int t = 1; t <= SaveData.MaximumAccumulativeQuest(q); t++) expected.Add($"Quest{q}_Completion{t}");
            expected.Add($"QuestType{q}");
        }
        for (int n = 1; n <= 5; n++) { expected.Add($"DailyQuest{n}"); expected.Add($"DailyQuestType{n}"); }
        for (int n = 1; n <= 6; n++) expected.Add($"Tutorial{n}");
        foreach (var key in expected)
        {
            Assert.True(prefs.HasKey(key), key);
            // The default of -1 tells a stored zero from a missing key.
            Assert.Equal(0, prefs.GetInt(key, -1));
        }
        // One past the last tier of quests 1, 2 and 6, so loading must stop exactly at the tier
        // count.
        Assert.False(prefs.HasKey("Quest1_Completion26"));
        Assert.False(prefs.HasKey("Quest2_Completion9"));
        Assert.False(prefs.HasKey("Quest6_Completion6"));
        foreach (var key in new[] { "Gold", "Energy", "Level", "LatestChapter", "FirstTutorialCompletion" })
            Assert.False(prefs.HasKey(key), key);
    }

    [Fact]
    public void Stored_values_are_loaded_unchanged()
    {
        using var game = new TestGame();
        var prefs = game.World.Prefs;
        prefs.SetInt("Gold", 40);
        prefs.SetInt("Level", 3);
        // Above the cap of 5 on purpose: loading must not cut it down.
        prefs.SetInt("Energy", 9);
        prefs.SetInt("LatestChapter", 2);
        prefs.SetInt("Upgrade_TorchCooldown", 7);
        prefs.SetInt("FirstTutorialCompletion", 1);
        prefs.SetInt("Tutorial2", 1);
        // Quest 3, tier 2 is read back below as questCompletion[2, 1], and DailyQuestType4 as
        // dailyQuestProgress[3].
        prefs.SetInt("Quest3_Completion2", 1);
        prefs.SetInt("DailyQuestType4", 12);
        var gm = game.BootGameManager();
        var s = game.Save;
        Assert.Equal((40, 3, 9, 2, 7), (s.Gold, s.Level, s.Energy, s.LatestChapter, s.Upgrade_TorchCooldown));
        Assert.True(s.FirstTutorialCompletion);
        Assert.True(s.tutorialCompletion![1]);
        Assert.False(s.tutorialCompletion[0]);
        Assert.True(s.questCompletion![2, 1]);
        Assert.Equal(12, s.dailyQuestProgress![3]);
        Assert.Equal(2, gm.currentChapter);
    }

    [Fact]
    public void Every_setter_is_durable_at_once()
    {
        using var first = new TestGame();
        first.BootGameManager();
        first.Save.Gold = 120;
        first.Save.Upgrade_MovementSpeed = 3;
        first.Save.FirstTutorialCompletion = true;
        // Writing through the array's indexer must reach the store as the property setters do; no
        // save call is made before reopening.
        first.Save.tutorialCompletion![5] = true;
        first.Save.dailyQuestCompletion![0] = true;
        first.Save.questCompletion![2, 1] = true;
        using var second = first.Reopen(System.TimeSpan.FromSeconds(1));
        second.BootGameManager();
        var prefs = second.World.Prefs;
        Assert.Equal(1, prefs.GetInt("Tutorial6"));
        Assert.Equal(1, prefs.GetInt("DailyQuest1"));
        Assert.Equal(1, prefs.GetInt("Quest3_Completion2"));
        Assert.Equal((120, 3, true), (second.Save.Gold, second.Save.Upgrade_MovementSpeed, second.Save.FirstTutorialCompletion));
    }

    [Fact]
    public void Setting_a_value_it_already_has_still_writes_the_key()
    {
        using var game = new TestGame();
        game.BootGameManager();
        Assert.False(game.World.Prefs.HasKey("Gold"));
        // The value stays 0, yet the key appears, so the setter must not skip a write because
        // nothing changed.
        game.Save.Gold = game.Save.Gold;
        Assert.True(game.World.Prefs.HasKey("Gold"));
    }

    /// <summary>
    /// Quest keys run from 1 to 10, but type 0 is answered as well, with 5 tiers.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 25)]
    [InlineData(2, 8)]
    [InlineData(3, 5)]
    [InlineData(4, 10)]
    [InlineData(5, 6)]
    [InlineData(6, 5)]
    [InlineData(10, 5)]
    public void Tiers_of_accumulative_quests(int type, int tiers) => Assert.Equal(tiers, SaveData.MaximumAccumulativeQuest(type));

    [Fact]
    public void Loading_logs_the_loaded_values_in_order()
    {
        using var game = new TestGame();
        // A value other than the default shows that the log reports what was loaded.
        game.World.Prefs.SetInt("Diamond", 4);
        game.BootGameManager();
        var lines = game.LinesStartingWith("[Vix >> SAVEDATA >> DEBUG]: ");
        // Compares the complete list, so an added, missing or moved line with this prefix fails
        // the test.
        Assert.Equal(new[]
        {
            "Energy Default: 5", "Experience Default: 0", "Latest Chapter: 1", "Diamond: 4", "Upgrade | Health: 0",
            "Upgrade | Movement Speed: 0", "Upgrade | Interact Time: 0", "Upgrade | Torch Cooldown: 0",
        }, lines.ConvertAll(l => l["[Vix >> SAVEDATA >> DEBUG]: ".Length..]));
    }

    [Fact]
    public void Collection_components_store_writes_under_one_based_keys_and_never_on_reads()
    {
        using var game = new TestGame();
        var go = game.World.CreateObject("collections");
        var ints = go.AddComponent<IntegerCollection>();
        var grid = go.AddComponent<IntegerCollection2D>();
        var flags = go.AddComponent<BoolCollection2D>();
        var data = go.AddComponent<DataCollection2D<string>>();
        ints[2] = 7;
        grid[0, 1] = 4;
        flags[2, 0] = true;
        // Only the value itself is checked for this collection, at a high index; no key is looked
        // up for it.
        data[99, 4] = "last";
        // Reads one untouched entry from each of three collections. The missing "ic1" and
        // "Quest2_Type2" below prove that reading stores nothing.
        _ = ints[0] + grid[1, 1] + (flags[0, 0] ? 1 : 0);
        var prefs = (FilePreferenceStore)game.World.Prefs;
        Assert.Equal(7, prefs.GetInt("ic3"));
        Assert.Equal(4, prefs.GetInt("Quest1_Type2"));
        // The boolean grid uses the same key pattern as the save's quest completions, so both
        // address the same stored entries.
        Assert.Equal(1, prefs.GetInt("Quest3_Completion1"));
        Assert.False(prefs.HasKey("ic1"));
        Assert.False(prefs.HasKey("Quest2_Type2"));
        Assert.Equal("last", data[99, 4]);
        Assert.Equal(500, go.GetComponent<IntegerCollection>()!.arr.Length);
    }
}
