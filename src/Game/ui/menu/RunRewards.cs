using Enums;

/// <summary>
/// The bookkeeping of experience, shared by the end of a run and quest rewards: every level the
/// experience pays for is gained, so what is left to store is always short of the next level; the
/// run's payment, made once when the run ends; and the quests' count of what a run did.
/// </summary>
public static class RunRewards
{
    /// <summary>
    /// Adds <paramref name="gained"/> experience: each level it reaches is gained (written at once,
    /// a skill point each), and <paramref name="experience"/> is what is left to store; gives the
    /// number of levels gained.
    /// </summary>
    public static int Pay(GameManager gm, SaveData save, int gained, out int experience)
    {
        experience = save.Experience + gained;
        int levels = 0;
        for (int requirement = gm.ExpRequirement(save.Level); requirement > 0 && experience > requirement;
             requirement = gm.ExpRequirement(save.Level))
        {
            experience -= requirement;
            save.Level += 1;
            save.SkillPoint += 1;
            levels++;
        }
        return levels;
    }

    /// <summary>
    /// Pays the run's experience and fang into the save store, once per run, the moment the run ends
    /// (lost, chapter won, or left from the pause): a game closed on the result screen keeps them, and
    /// a second way out of the same run pays nothing more. The result screen only shows what was paid.
    /// </summary>
    public static void PayRun(GameManager gm)
    {
        var save = gm.saveData;
        if (gm.runPaid || save == null) return;
        gm.runPaid = true;
        int levelBefore = save.Level, experienceBefore = save.Experience;
        int levels = Pay(gm, save, gm.tempExp, out int experience);
        save.Experience = experience;
        save.Gold += gm.tempFang;
        var life = ResourceManager.Instance?.playerLife;
        // The next run may revive again.
        if (life != null) life.isRevived = false;
        gm.runPayment = new RunPayment(levelBefore, experienceBefore, levels, experience);
        CountQuests(gm, levels);
    }

    /// <summary>Counts the run towards the quests: stages cleared, deepest stage, fang, experience, levels.</summary>
    public static void CountQuests(GameManager gm, int levels)
    {
        int cleared = Math.Clamp(StageManager.Instance?.currentStage ?? 0, 0, Const.MAX_STAGE);
        UIQuest.Count(QUEST_GOAL.STAGES_CLEARED, cleared);
        UIQuest.Reach(QUEST_GOAL.BEST_STAGE, Math.Min(cleared + 1, Const.MAX_STAGE));
        UIQuest.Count(QUEST_GOAL.FANG_EARNED, gm.tempFang);
        UIQuest.Count(QUEST_GOAL.EXPERIENCE_EARNED, gm.tempExp);
        if (levels > 0) UIQuest.Count(QUEST_GOAL.LEVELS_GAINED, levels);
    }
}
