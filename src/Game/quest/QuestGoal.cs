namespace Enums;

/// <summary>
/// What a quest counts (its questType). Totals grow over all play; a quest is complete once the
/// total reaches its requirement. <see cref="BEST_STAGE"/> keeps the deepest stage reached in one run.
/// </summary>
public enum QUEST_GOAL
{
    NONE = 0,
    STAGES_CLEARED = 1,
    RUNS_PLAYED = 2,
    UPGRADES_BOUGHT = 3,
    FANG_EARNED = 4,
    EXPERIENCE_EARNED = 5,
    BEST_STAGE = 6,
    REVIVES = 7,
    LEVELS_GAINED = 8,
    DAILY_QUESTS_DONE = 9,
    FANG_SPENT = 10,
}
