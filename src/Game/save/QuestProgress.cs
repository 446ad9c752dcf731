/*
 * Keeps one count per accumulative quest, stored as it is set through the inherited indexer.
 */
using Emberwake.Engine.Prefs;

/// <summary>Progress of the accumulative quests (SaveKeys.QuestProgressPrefix + n).</summary>
public sealed class QuestProgress : PersistedArray<int>
{
    /// <summary>
    /// The base's own array; filling it directly stores nothing.
    /// </summary>
    public readonly int[] p;

    public QuestProgress(IPreferenceStore prefs) : this(prefs, new int[Const.MAX_ACCUMULATIVE_QUEST]) { }

    private QuestProgress(IPreferenceStore prefs, int[] values) : base(prefs, SaveKeys.QuestProgressPrefix, values, WriteInt) => p = values;
}
