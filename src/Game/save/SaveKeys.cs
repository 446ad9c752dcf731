/// <summary>
/// Every preference-store key of the save, spelled once. Indexed keys are built from 0-based
/// indices and written 1-based, in decimal.
/// </summary>
public static class SaveKeys
{
    /// <summary>
    /// Changing the text of a key makes progress saved under the old text unreachable, and Preload
    /// then falls back to the default.
    /// </summary>
    public const string Gold = "Gold";
    public const string Diamond = "Diamond";
    public const string SkillPoint = "SkillPoint";
    public const string Level = "Level";
    public const string Energy = "Energy";
    public const string Experience = "Experience";
    public const string LatestChapter = "LatestChapter";
    public const string UpgradeHealth = "Upgrade_Health";
    public const string UpgradeMovementSpeed = "Upgrade_MovementSpeed";
    public const string UpgradeInteractTime = "Upgrade_InteractTime";
    public const string UpgradeTorchCooldown = "Upgrade_TorchCooldown";
    public const string TotalFangSpent = "TotalFangSpent";
    /// <summary>
    /// Holds a single int; the per-tutorial flags use TutorialPrefix plus a number, such as
    /// "Tutorial1", so the keys don't collide.
    /// </summary>
    public const string TutorialCompletion = "TutorialCompletion";
    public const string FirstTutorialCompletion = "FirstTutorialCompletion";
    public const string NextEnergyTime = "nextEnergyTime";
    public const string LastAddedTime = "lastAddedTime";

    /// <summary>Prefixes of the indexed keys.</summary>
    public const string QuestProgressPrefix = "QuestType";
    public const string DailyQuestCompletionPrefix = "DailyQuest";
    public const string DailyQuestProgressPrefix = "DailyQuestType";
    public const string TutorialPrefix = "Tutorial";

    /// <summary>
    /// The parentheses make this an addition: index 0 gives "Tutorial1", whereas without them the
    /// digits would be joined as "Tutorial01".
    /// </summary>
    public static string Indexed(string prefix, int i) => prefix + (i + 1);

    /// <summary>
    /// The infix keeps the two numbers apart; without it, indices (0, 10) and (10, 0) would both
    /// end in "111".
    /// </summary>
    public static string Indexed(string prefix, int i, string infix, int j) => prefix + (i + 1) + infix + (j + 1);

    /// <summary>
    /// Quest 0, tier 24 gives "Quest1_Completion25".
    /// </summary>
    public static string QuestCompletion(int i, int j) => Indexed("Quest", i, "_Completion", j);
}
