using Emberwake.Engine.Prefs;
using Quillfen;

/// <summary>Claimed tiers of the accumulative quests; a write is stored at once.</summary>
public sealed class QuestCompletion
{
    private readonly IPreferenceStore _prefs;
    public readonly bool[,] qc = new bool[Const.MAX_ACCUMULATIVE_QUEST, 25];

    public QuestCompletion(IPreferenceStore prefs) => _prefs = prefs;

    public bool this[int i, int j]
    {
        get => qc[i, j];
        set
        {
            qc[i, j] = value;
            PlayerPrefsExt.SetBool(_prefs, SaveKeys.QuestCompletion(i, j), value);
        }
    }
}
