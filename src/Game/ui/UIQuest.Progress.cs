using System.Globalization;
using Enums;

// Quest progress: play reports what it did through Count and Reach; a quest whose total reaches
// its requirement is marked complete and pays its gems and experience once. The daily quests
// start again from nothing on the first look after the local date has changed.
public sealed partial class UIQuest
{
    /// <summary>The local date whose daily quests are being counted.</summary>
    public const string DAILY_DAY_KEY = "DailyQuestDay";

    /// <summary>Counts <paramref name="amount"/> towards every open quest of <paramref name="goal"/>.</summary>
    public static void Count(QUEST_GOAL goal, int amount)
    {
        if (amount <= 0) return;
        UIManager.Instance?.uiQuest?.Add(goal, amount, best: false);
    }

    /// <summary>Reports a new value for a goal that keeps its best (the deepest stage of a run).</summary>
    public static void Reach(QUEST_GOAL goal, int value) => UIManager.Instance?.uiQuest?.Add(goal, value, best: true);

    private void Add(QUEST_GOAL goal, int amount, bool best)
    {
        var save = GameManager.Instance?.saveData;
        if (!_prepared || save?.questProgress == null || save.dailyQuestProgress == null) return;
        CheckDailyReset();
        for (int key = 1; key <= Const.MAX_ACCUMULATIVE_QUEST; key++)
        {
            if (!questDictionary.TryGetValue(key, out var queue) || queue.Count == 0) continue;
            if (queue.Peek().questType != (int)goal) continue;
            int i = key - 1;
            save.questProgress[i] = best ? Math.Max(save.questProgress[i], amount) : save.questProgress[i] + amount;
            CompleteReached(save, key, queue);
        }
        for (int key = 1; key <= Const.MAX_DAILY_QUEST; key++)
        {
            if (!dailyQuestDictionary.TryGetValue(key, out var queue) || queue.Count == 0) continue;
            var q = queue.Peek();
            if (q.questType != (int)goal) continue;
            int d = key - 1;
            save.dailyQuestProgress[d] = best ? Math.Max(save.dailyQuestProgress[d], amount) : save.dailyQuestProgress[d] + amount;
            if (save.dailyQuestProgress[d] < q.requirement) continue;
            if (save.dailyQuestCompletion != null) save.dailyQuestCompletion[d] = true;
            queue.Clear();
            Pay(save, q);
            Count(QUEST_GOAL.DAILY_QUESTS_DONE, 1);
        }
    }

    /// <summary>The running total of accumulative category <paramref name="i"/> (0-based).</summary>
    private static int Progress(SaveData? save, int i) => save?.questProgress?[i] ?? 0;

    // A category's total may reach several of its quests at once; each is paid in turn.
    private void CompleteReached(SaveData save, int key, Queue<global::Quest> queue)
    {
        var numbers = _questNumbers[key];
        while (queue.Count > 0 && save.questProgress![key - 1] >= queue.Peek().requirement)
        {
            var q = queue.Dequeue();
            int k = numbers.Dequeue();
            if (save.questCompletion != null) save.questCompletion[key - 1, k] = true;
            Pay(save, q);
        }
    }

    private static void Pay(SaveData save, global::Quest q)
    {
        if (q.itemReward > 0) save.Diamond += q.itemReward;
        if (q.expReward > 0) save.Experience += q.expReward;
        VixLog.D("Quest done: " + q.description, nameof(UIQuest));
    }

    /// <summary>On a new local date the daily quests start again: progress and completion cleared.</summary>
    public void CheckDailyReset()
    {
        var save = GameManager.Instance?.saveData;
        if (save == null) return;
        string today = World.Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        string stored = World.Prefs.GetString(DAILY_DAY_KEY, "");
        if (stored != today)
        {
            World.Prefs.SetString(DAILY_DAY_KEY, today);
            if (stored.Length > 0)
                for (int d = 0; d < Const.MAX_DAILY_QUEST; d++)
                {
                    if (save.dailyQuestProgress != null) save.dailyQuestProgress[d] = 0;
                    if (save.dailyQuestCompletion != null) save.dailyQuestCompletion[d] = false;
                }
            FillDaily();
        }
    }

    private void FillDaily()
    {
        var save = GameManager.Instance?.saveData;
        dailyQuestDictionary.Clear();
        for (int d = 0; d < Const.MAX_DAILY_QUEST && d < dailyQuest.Count; d++)
        {
            if (save?.dailyQuestCompletion?[d] == true) continue;
            var queue = new Queue<global::Quest>();
            queue.Enqueue(dailyQuest[d]);
            dailyQuestDictionary[d + 1] = queue;
        }
    }
}
