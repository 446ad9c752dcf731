/// <summary>What the objects ask of the stage in play.</summary>
internal static class CurrentStage
{
    /// <summary>The stage data of the current chapter and stage, or null when none is in play.</summary>
    public static StageData? Data()
    {
        var sm = StageManager.Instance;
        var gm = GameManager.Instance;
        if (sm == null || gm == null) return null;
        int chapter = gm.currentChapter - 1, stage = sm.currentStage;
        if (chapter < 0 || stage < 0 || chapter >= sm.stageData.GetLength(0) || stage >= sm.stageData.GetLength(1)) return null;
        return sm.stageData[chapter, stage];
    }

    public static CalculateModifier? Modifier => GameManager.Instance?.calculateModifier;

    public static bool FirstTutorialDone => GameManager.Instance?.saveData is { FirstTutorialCompletion: true };
}
