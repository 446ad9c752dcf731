using Enums;

/// <summary>
/// The bookkeeping of experience, shared by the result screen, leaving from pause and quest
/// rewards: one level at most per payment, the surplus kept for the next time; and the quests'
/// count of what a run did.
/// </summary>
public static class RunRewards
{
    /// <summary>
    /// Adds <paramref name="gained"/> experience: one level at most is gained (written at once),
    /// and <paramref name="experience"/> is what is left to store; true when a level was gained.
    /// </summary>
    public static bool Pay(GameManager gm, SaveData save, int gained, out float experience)
    {
        experience = save.Experience + gained;
        int requirement = gm.ExpRequirement(save.Level);
        bool levelUp = experience > requirement;
        if (levelUp)
        {
            experience -= requirement;
            save.Level += 1;
            save.SkillPoint += 1;
        }
        return levelUp;
    }

    /// <summary>Counts the run towards the quests: stages cleared, deepest stage, fang, experience, level.</summary>
    public static void CountQuests(GameManager gm, bool levelUp)
    {
        int cleared = Math.Clamp(StageManager.Instance?.currentStage ?? 0, 0, Const.MAX_STAGE);
        UIQuest.Count(QUEST_GOAL.STAGES_CLEARED, cleared);
        UIQuest.Reach(QUEST_GOAL.BEST_STAGE, Math.Min(cleared + 1, Const.MAX_STAGE));
        UIQuest.Count(QUEST_GOAL.FANG_EARNED, gm.tempFang);
        UIQuest.Count(QUEST_GOAL.EXPERIENCE_EARNED, gm.tempExp);
        if (levelUp) UIQuest.Count(QUEST_GOAL.LEVELS_GAINED, 1);
    }
}
