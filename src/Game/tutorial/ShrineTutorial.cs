/// <summary>The shrine of the tutorial stages.</summary>
public sealed class ShrineTutorial : Component
{
    public StageDataTutorial? stageData;
    public Gate? gate;
    public bool isLighted;
    public float callDuration = 3f;

    public void ShrineActivated()
    {
        isLighted = true;
        gate?.UpdateShrine();
    }
}
