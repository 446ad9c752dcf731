/// <summary>Loads, prepares and starts the stages.</summary>
public sealed class StageManager : Singleton<StageManager>
{
    /// <summary>0-based index of the stage in play.</summary>
    public int currentStage;
    public Enums.SHRINE_TYPE shrineType;
    public StageData?[,] stageData = new StageData?[Const.MAX_CHAPTER, Const.MAX_STAGE];
}
