using Emberwake.Engine.Animation;
using Emberwake.Engine.Physics;

/// <summary>
/// On the root of every stage template: the stage's spawn points, counts, traps, lever and vines,
/// tutorial camera points, and its objective rule.
/// </summary>
public sealed class StageData : Component
{
    public int chapter;
    public GameObject? enemyP;
    public GameObject? shrineP;
    public GameObject? trapsP;
    public GameObject? obstacleP;
    public Transform[] enemySpawn = [];
    public Transform? playerSpawn;
    public Transform[] shrineSpawn = [];
    public GameObject? gate;
    public bool timeIsOn;
    public BoxCollider? area;
    public int obstacleCount;
    public int mudCount;
    public Transform[] obstacleSpawn = [];
    public GameObject?[] shrine = [];
    public ITraps?[] trapsProp = [];
    public Gate? gateData;
    public Shrine?[] shrineData = [];
    public Enums.SHRINE_TYPE shrineType;
    public float shrineActiveDuration = 5f;
    public Transform? treasure;
    public GameObject? lever;
    public GameObject?[] vines = [];
    public Animator?[] vineAnimator = [];
    public int tutorial = -1;
    public Transform?[] tutorialPoint = [];
    public int timeRush;

    /// <summary>The number of shrines that are lit.</summary>
    public int ShrineLeft()
    {
        int lit = 0;
        for (int i = 0; i < shrine.Length && i < shrineData.Length; i++)
            if (shrineData[i] is { isLighted: true }) lit++;
        return lit;
    }

    /// <summary>Judges the lighting order; the rule comes with the stage's objective behaviour.</summary>
    public void OrderTypeShrine() { }

    /// <summary>Time-limit bookkeeping; the rule comes with the stage's objective behaviour.</summary>
    public void ShrineTimer() { }

    /// <summary>The lever was pulled: the vines it controls open.</summary>
    public void LeverObjectDisable()
    {
        foreach (var vine in vineAnimator) vine?.SetTrigger("Open");
    }
}
