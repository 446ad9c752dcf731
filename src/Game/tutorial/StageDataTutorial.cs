using Emberwake.Engine.Physics;

/// <summary>On the root of each first-run tutorial stage: where its actors start and its scripted zones.</summary>
public sealed class StageDataTutorial : Component
{
    public Transform? enemySpawn;
    public Transform? shrineSpawn;
    public Transform? playerSpawn;
    public Transform? gobletRestartPlayer;
    public Transform? gobletRestartEnemy;
    public Transform? bush;
    public GameObject? gate;
    public Gate? gateData;
    public ShrineTutorial? shrine;
    public BoxCollider? secondTutorial;
    public BoxCollider? thirdTutorial;
    public BoxCollider? gobletTutorial;

    /// <summary>Prepares the tutorial gate: it serves the tutorial and has no shrines of its own.</summary>
    public IEnumerator Preload()
    {
        gateData = gate?.GetComponent<Gate>();
        yield return WaitForPhysicsTick.Instance;
        if (gateData == null) yield break;
        gateData.onTutorial = true;
        gateData.Activated();
        gateData.shrines.Clear();
    }
}
