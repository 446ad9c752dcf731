/*
 * Drives the quest screen through a booted game and checks its rows, claims, daily reset, table
 * errors and back key. Open and PlayOneStage do the shared steps: one enters the screen through
 * the menu, the other plays far enough to bring the first quest within reach. The tests then act
 * on UIQuest and read the outcome from both the row texts and the save, since a claim has to
 * change the two together. Time moves only when a test advances it: GameSeconds and Frames run the
 * game, while WallClock.Skip moves the date that daily quests depend on.
 */
using System;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Resources;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Menus;

public class QuestTests
{
    /// <summary>
    /// Goes in through the menu's own Quests call, so the menu must be the current screen. The 0.4
    /// seconds let the opening finish, and the assertion stops a test here rather than at a later,
    /// less clear failure.
    /// </summary>
    private static UIQuest Open(MenuGame menu)
    {
        menu.UI.uiMenu!.Quests();
        menu.Game.GameSeconds(0.4f, "the quest screen opens");
        Assert.True(menu.UI.questScreen!.ActiveSelf);
        return menu.UI.uiQuest!;
    }

    /// <summary>A run that clears one stage and then dies, through to the paid result.</summary>
    private static void PlayOneStage(MenuGame menu)
    {
        var gm = menu.Manager;
        // Chapter and stage are set explicitly: StartGame takes a zero-based stage, so 0 is stage
        // 1. The pause after each step lets the next stage come into play before the following
        // call acts on it.
        gm.currentChapter = 1;
        gm.StartGame(0);
        menu.Game.GameSeconds(1.5f, "stage 1 is in play");
        gm.FinishGame(true);
        menu.Game.GameSeconds(1.5f, "stage 2 is in play");
        // The result screen is entered directly instead of through a death. Continue must wait
        // until the 2.7 seconds have passed, because the reward is paid during that time.
        menu.UI.UIState(Enums.UISTATE.RESULT);
        menu.Game.GameSeconds(2.7f, "the result is paid");
        menu.UI.uiResult!.Continue();
    }

    [Fact]
    public void Rows_show_the_first_quest_of_each_category_and_the_daily_quests()
    {
        using var menu = new MenuGame();
        var quests = Open(menu);
        Assert.Equal(79, quests.quest.Count);
        Assert.Equal(5, quests.dailyQuest.Count);
        // Index in the flat quest list at which each of the ten categories begins. The gaps give
        // the category sizes, 25, 8, 5, 10, 6, 5, 5, 5 and 5, and the last runs from 74 to 78,
        // which adds up to the 79 quests counted above.
        int[] firsts = { 0, 25, 33, 38, 48, 54, 59, 64, 69, 74 };
        for (int c = 0; c < firsts.Length; c++)
            Assert.Equal(quests.quest[firsts[c]].description, quests.questUI[c]!.description!.Content);
        Assert.Equal(quests.dailyQuest[4].description, quests.dailyQuestUI[4]!.description!.Content);
        // FindIndex gives -1 when no row hides its experience, so the next assertion has to come
        // before the index is used.
        var noExp = Array.FindIndex(quests.questUI.ToArray(), r => r!.exp!.GameObject.ActiveSelf == false);
        Assert.True(noExp >= 0, "a quest without experience hides its experience");
        Assert.False(quests.questUI[noExp]!.expIcon!.ActiveSelf);
    }

    [Fact]
    public void A_quest_completed_by_play_pays_once_and_stays_complete_after_a_restart()
    {
        // Not a using declaration, because this game has to be disposed halfway through, once the
        // second one has been opened from it.
        var first = new MenuGame();
        Assert.False(first.UI.uiMenu!.canClaim!.ActiveSelf);
        PlayOneStage(first);
        Assert.True(first.UI.uiMenu.canClaim.ActiveSelf, "the menu shows that a quest waits");
        var quests = Open(first);
        var row = quests.questUI[0]!;
        var cleared = quests.quest[0];
        Assert.True(row.claimable, "one stage cleared reaches the first quest");
        Assert.True(row.claim!.GameObject.ActiveSelf);
        // Read before the claim, so that the checks below measure only what the claim adds,
        // whatever the run itself has already paid.
        int diamonds = first.Save.Diamond, experience = first.Save.Experience;

        // The first argument picks the daily list or the categories, and the second counts rows
        // from one, so 1 is questUI[0]. Once paid, the row moves on to quest[1], which one cleared
        // stage doesn't satisfy, and the second call is refused.
        Assert.True(quests.Claim(false, 1));
        Assert.False(quests.Claim(false, 1), "the next quest needs more stages");

        Assert.Equal(diamonds + cleared.itemReward, first.Save.Diamond);
        Assert.Equal(experience + cleared.expReward, first.Save.Experience);
        Assert.Equal(quests.quest[1].description, row.description!.Content);
        // Progress carries over to the next quest in the category: the stage already cleared still
        // counts, so the text starts at 1 and not 0.
        Assert.Equal("1/" + quests.quest[1].requirement, row.progress!.Content);
        quests.BackHome();
        Assert.False(first.UI.uiMenu.canClaim.ActiveSelf);

        // Reopen needs the first game, so it runs before the Dispose. The five minutes make the
        // restart a later session.
        using var again = new MenuGame(first.Game.Reopen(TimeSpan.FromMinutes(5)));
        first.Dispose();
        Assert.True(again.Save.questCompletion![0, 0]);
        var reopened = Open(again);
        Assert.Equal(reopened.quest[1].description, reopened.questUI[0]!.description!.Content);
        Assert.False(reopened.Claim(false, 1));
        // Compared with the amount held before the first claim, so a reward paid a second time
        // after the restart would show up here.
        Assert.Equal(diamonds + cleared.itemReward, again.Save.Diamond);
    }

    [Fact]
    public void Daily_quests_start_again_when_the_local_date_changes()
    {
        // The start time is fixed so that the test doesn't depend on the day or hour at which it
        // runs.
        using var menu = new MenuGame(new TestGame(startUtc: new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc)));
        var quests = Open(menu);
        // The quest is looked up by its goal, not by a fixed position, so reordering the daily
        // table doesn't break the test. Row numbers passed to Claim are this index plus one.
        int runs = Array.FindIndex(quests.dailyQuest.ToArray(), q => q.questType == (int)Enums.QUEST_GOAL.RUNS_PLAYED);
        int need = quests.dailyQuest[runs].requirement;
        UIQuest.Count(Enums.QUEST_GOAL.RUNS_PLAYED, need);
        Assert.True(quests.Claim(true, runs + 1));
        Assert.True(menu.Save.dailyQuestCompletion![runs]);
        Assert.Equal(QuestDetail.DAILY_DONE, quests.dailyQuestUI[runs]!.description!.Content);
        // Counts the full requirement again after the claim, so the refusal that follows comes
        // from the completion flag and not from missing progress.
        UIQuest.Count(Enums.QUEST_GOAL.RUNS_PLAYED, need);
        Assert.False(quests.Claim(true, runs + 1), "a daily quest pays once a day");

        var now = menu.Game.World.Clock.Now;
        // Stops five seconds short of local midnight: from 12:00:00 the skip would be 11:59:55.
        // The later skip of ten seconds then lands at 00:00:05 on the next day, so the two checks
        // sit close on either side of the date change.
        menu.Game.WallClock.Skip(now.Date.AddDays(1) - now - TimeSpan.FromSeconds(5));
        // Refreshing the screen is what compares the dates here. Moving the clock alone isn't
        // expected to reset anything, so the call is repeated after the second skip.
        quests.EnableUIQuest();
        Assert.True(menu.Save.dailyQuestCompletion[runs], "still the same day");

        menu.Game.WallClock.Skip(TimeSpan.FromSeconds(10));
        quests.EnableUIQuest();

        Assert.False(menu.Save.dailyQuestCompletion[runs]);
        Assert.Equal(0, menu.Save.dailyQuestProgress![runs]);
        Assert.Equal(quests.dailyQuest[runs].description, quests.dailyQuestUI[runs]!.description!.Content);
        Assert.Equal("0/" + need, quests.dailyQuestUI[runs]!.progress!.Content);
    }

    [Theory]
    [InlineData("[{\"questType\": 1, \"description\": \"broken\"", "is not valid JSON")]
    [InlineData("{\"Quests\": []}", "has no \"Quest\" list")]
    public void A_bad_table_logs_one_warning_naming_it_and_shows_no_rows(string text, string why)
    {
        // The text is registered before boot so that it is in place when the quest table is read.
        // The first case is cut off before its closing brackets; the second is valid JSON whose
        // list has the wrong key, \"Quests\" instead of \"Quest\".
        using var menu = new MenuGame(beforeBoot: g => g.World.Resources.Register("Quest", new TextResource("Quest", text)));
        var quests = Open(menu);

        var warnings = menu.Game.Lines(LogLevel.Warning).FindAll(l => l.Contains("Quest table \"Quest\"", StringComparison.Ordinal));
        Assert.Single(warnings);
        Assert.Contains(why, warnings[0]);
        Assert.Empty(quests.quest);
        Assert.All(quests.questUI, r => Assert.False(r!.GameObject.ActiveSelf));
        Assert.True(quests.dailyQuestUI[0]!.GameObject.ActiveSelf, "the daily table is still shown");
        quests.BackHome();
        Assert.Equal(Enums.UISTATE.MENU, menu.UI.currState);
        Assert.True(menu.UI.mainMenu!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_on_the_quest_screen_returns_to_the_menu_without_the_leave_dialog()
    {
        using var menu = new MenuGame();
        Open(menu);
        // The key is held for one frame and then released, which makes a single press. The three
        // frames after it give the screen change time to finish.
        menu.Game.World.Input.SetKey(Emberwake.Engine.Input.Key.Back, true);
        menu.Game.Frame();
        menu.Game.World.Input.SetKey(Emberwake.Engine.Input.Key.Back, false);
        menu.Game.Frames(3);

        Assert.Equal(Enums.UISTATE.MENU, menu.UI.currState);
        Assert.False(menu.UI.questScreen!.ActiveSelf);
        Assert.False(menu.UI.leaveConfirm!.ActiveSelf);
    }
}
