/// <summary>
/// Owns the state of a run (started, ended, paused, the run's experience and fang, the chapter)
/// and the progression formulas; prepares the save store and the derived stats at boot.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    // Template settings.
    public bool allowMultiTouch = true;
    public bool allowDebugLog = true;

    // Per-level upgrade steps.
    public int u_BaseHealth = 25;
    public float u_BaseMoveSpeed = 0.5f;
    public float u_BaseInteractTime = 0.5f;
    public float u_BaseTorchCooldown = 0.5f;

    public bool isGameStarted;
    public bool isGameEnded;
    public bool isGamePaused;

    public SaveData? saveData;
    public CalculateModifier? calculateModifier;

    /// <summary>1-based chapter being played.</summary>
    public int currentChapter;
    public int tutorialCount;
    public int tempExp;
    public int tempFang;

    /// <summary>This run's experience and fang are in the save store; cleared when a new run starts.</summary>
    public bool runPaid;

    /// <summary>What the last run's payment did (see <see cref="RunRewards.PayRun"/>).</summary>
    public RunPayment runPayment;
    public bool howlingSound;
    public bool onStart = true;
    public bool firstPlay = true;

    /// <summary>Distances of the monsters terrorising the player now, for the heartbeat.</summary>
    public readonly List<float> playerEnemyDistances = new();

    /// <summary>Seconds of unpaused play since the last return to the menu.</summary>
    public float gameSessionTime;

    /// <summary>Runs started since the application started.</summary>
    public int totalPlays;

    protected override void OnStart()
    {
        VixLog.debugActive = allowDebugLog;
        NavigationLog.SetEnabled(World, false);
        World.Input.MultiTouchEnabled = allowMultiTouch;
        World.Rendering.TargetFrameRate = QualityLevels.FrameRate(QualityLevels.Stored(World.Prefs));
    }

    protected override void OnUpdate()
    {
        if (isGameStarted && !isGameEnded && !isGamePaused) gameSessionTime += Time.DeltaTime;
    }

    protected override void OnApplicationQuit()
    {
        float seconds = Time.Time;
        GameAnalytics.LifetimeAnalytics((int)seconds, totalPlays);
        VixLog.D("Application ending after " + seconds + " seconds");
        VixLog.D(totalPlays + " Plays were initiated in 1 Session");
    }

    /// <summary>Boot preparation: the save store is loaded, then the derived stats are available.</summary>
    public IEnumerator Preload()
    {
        string type = GetType().Name;
        VixLog.D("Init...", type);
        var save = GameObject.GetComponent<SaveData>() ?? GameObject.AddComponent<SaveData>();
        saveData = save;
        yield return WaitForPhysicsTick.Instance;
        save.Preload();
        calculateModifier = GameObject.GetComponent<CalculateModifier>() ?? GameObject.AddComponent<CalculateModifier>();
        currentChapter = save.LatestChapter;
        VixLog.D("Init Done!", type);
    }
}
