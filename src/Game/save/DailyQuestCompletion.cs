/*
 * Keeps one flag per daily quest, stored as it is set through the inherited indexer.
 */
using Emberwake.Engine.Prefs;

/// <summary>Claimed daily quests (SaveKeys.DailyQuestCompletionPrefix + n).</summary>
public sealed class DailyQuestCompletion : PersistedArray<bool>
{
    /// <summary>
    /// Shared with the base; a direct write here is not stored.
    /// </summary>
    public readonly bool[] dqc;

    public DailyQuestCompletion(IPreferenceStore prefs) : this(prefs, new bool[Const.MAX_DAILY_QUEST]) { }

    private DailyQuestCompletion(IPreferenceStore prefs, bool[] values) : base(prefs, SaveKeys.DailyQuestCompletionPrefix, values, WriteBool) => dqc = values;
}
