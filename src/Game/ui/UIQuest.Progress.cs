using System.Globalization;
using Enums;

// Quest progress: play reports what it did through Count and Reach; a quest whose total reaches
// its requirement can be claimed on its row, which marks it complete and pays its gems and
// experience once. The daily quests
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
            save.questProgress[key - 1] = Counted(save.questProgress[key - 1], amount, best);
        }
        for (int key = 1; key <= Const.MAX_DAILY_QUEST; key++)
        {
            if (!dailyQuestDictionary.TryGetValue(key, out var queue) || queue.Count == 0) continue;
            if (queue.Peek().questType != (int)goal) continue;
            save.dailyQuestProgress[key - 1] = Counted(save.dailyQuestProgress[key - 1], amount, best);
        }
        if (GameObject.ActiveInHierarchy) ShowRows();
    }

    /// <summary>A quest has reached its requirement and waits on its row to be claimed; read by the menu's badge.</summary>
    public bool AnyClaimable()
    {
        var save = GameManager.Instance?.saveData;
        if (!_prepared || save == null) return false;
        CheckDailyReset();
        foreach (var (key, queue) in questDictionary)
            if (queue.Count > 0 && Progress(save, key - 1) >= queue.Peek().requirement) return true;
        foreach (var (key, queue) in dailyQuestDictionary)
            if (queue.Count > 0 && (save.dailyQuestProgress?[key - 1] ?? 0) >= queue.Peek().requirement) return true;
        return false;
    }

    private static int Counted(int total, int amount, bool best) => best ? Math.Max(total, amount) : total + amount;

    /// <summary>The running total of accumulative category <paramref name="i"/> (0-based).</summary>
    private static int Progress(SaveData? save, int i) => save?.questProgress?[i] ?? 0;

    /// <summary>
    /// Claims the current quest of a row once its total reaches the requirement: it is marked
    /// complete, pays its gems and experience, and the category moves on to its next quest.
    /// </summary>
    public bool Claim(bool daily, int key)
    {
        var save = GameManager.Instance?.saveData;
        var dictionary = daily ? dailyQuestDictionary : questDictionary;
        if (save == null || !dictionary.TryGetValue(key, out var queue) || queue.Count == 0) return false;
        var q = queue.Peek();
        int total = daily ? save.dailyQuestProgress?[key - 1] ?? 0 : Progress(save, key - 1);
        if (total < q.requirement) return false;
        queue.Dequeue();
        if (daily)
        {
            if (save.dailyQuestCompletion != null) save.dailyQuestCompletion[key - 1] = true;
        }
        else if (save.questCompletion != null) save.questCompletion[key - 1, _questNumbers[key].Dequeue()] = true;
        AudioManager.Instance?.PlaySound(SFX.CLICK);
        Pay(save, q);
        if (daily) Count(QUEST_GOAL.DAILY_QUESTS_DONE, 1);
        ShowRows();
        return true;
    }

    private static void Pay(SaveData save, global::Quest q)
    {
        var gm = GameManager.Instance;
        if (q.itemReward > 0) save.Diamond += q.itemReward;
        if (gm == null || q.expReward <= 0) return;
        int levels = RunRewards.Pay(gm, save, q.expReward, out int experience);
        save.Experience = experience;
        if (levels == 0) return;
        UIManager.Instance?.uiUpgrade?.CheckSkillPoint();
        Count(QUEST_GOAL.LEVELS_GAINED, levels);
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
