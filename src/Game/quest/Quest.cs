/// <summary>One quest of a quest table: what it counts, its text, the amount to reach and its rewards.</summary>
[Serializable]
public sealed class Quest
{
    /// <summary>What the quest counts, a <see cref="Enums.QUEST_GOAL"/>.</summary>
    public int questType;
    public string description = "";
    public int requirement;

    /// <summary>Gems (diamonds) paid on completion.</summary>
    public int itemReward;

    /// <summary>Experience paid on completion; 0 means none.</summary>
    public int expReward;
}
