/// <summary>The shrine of the tutorial stages.</summary>
public sealed class ShrineTutorial : Component
{
    public StageDataTutorial? stageData;
    public Gate? gate;
}
