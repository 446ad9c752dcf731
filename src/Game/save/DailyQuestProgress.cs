/*
 * Keeps one count per daily quest, stored as it is set through the inherited indexer.
 */
using Emberwake.Engine.Prefs;

/// <summary>Progress of the daily quests (SaveKeys.DailyQuestProgressPrefix + n).</summary>
public sealed class DailyQuestProgress : PersistedArray<int>
{
    public readonly int[] dp;

    /// <summary>
    /// Allocates the array first so that dp and the base share it.
    /// </summary>
    public DailyQuestProgress(IPreferenceStore prefs) : this(prefs, new int[Const.MAX_DAILY_QUEST]) { }

    private DailyQuestProgress(IPreferenceStore prefs, int[] values) : base(prefs, SaveKeys.DailyQuestProgressPrefix, values, WriteInt) => dp = values;
}
