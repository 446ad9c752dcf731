using Emberwake.Engine.Rendering;
using Quillfen;

/// <summary>
/// Templates and pools of everything gameplay spawns, and the one-of-a-kind run objects (player,
/// tutorial character, howl area, treasure chest, each chapter's scenery, fog, camera clip, dash
/// effect). Pooled objects are never destroyed: a spawn rotates its queue, a despawn deactivates.
/// Chapters and tags are 1-based.
/// </summary>
public sealed partial class ResourceManager : Singleton<ResourceManager>
{
    // Scene objects set by the game scene.
    public Camera? mainCam;
    public Light? mainLight;
    public GameObject? gameParent;
    public GameObject? playerParent;
    public GameObject? stageParent;
    public GameObject? enemyParent;
    public GameObject? bulletParent;
    public GameObject? shrineParent;
    public GameObject? obstacleParent;
    public GameObject? trapParent;
    public GameObject? particleParent;
    public GameObject? campfireParent;
    public bool hideParental;
    public bool hideInGameProcess;

    /// <summary>Parent of everything active in a run.</summary>
    public GameObject? inGameProcess { get; set; }

    public readonly List<BulletStruct> bulletPool = new();
    public readonly List<EnemyStruct> enemyPool = new();
    public readonly List<ObstacleStruct> obstaclePool = new();
    public readonly Dictionary<int, Queue<GameObject>> bulletDict = new();
    public readonly Dictionary<int, Dictionary<int, Queue<GameObject>>> enemyDict = new();
    public readonly Dictionary<int, Dictionary<int, Queue<GameObject>>> obstacleDict = new();
    public readonly Queue<GameObject> mudQueue = new();

    public GameObject?[] rawBullet = new GameObject?[Const.MAX_BULLET_VARIANT];
    public GameObject?[,] rawEnemy = new GameObject?[Const.MAX_CHAPTER, Const.MAX_ENEMY];
    public GameObject?[,] rawObstacle = new GameObject?[Const.MAX_CHAPTER, Const.MAX_OBSTACLE];
    public GameObject? rawMud;
    public bool bulletInit;
    public bool enemyInit;
    public bool obstacleInit;

    public GameObject? dashParticle;
    public GameObject? player;
    public GameObject? howl;
    public GameObject?[] border = new GameObject?[Const.MAX_CHAPTER];
    public GameObject?[] ground = new GameObject?[Const.MAX_CHAPTER];
    public GameObject?[] environment = new GameObject?[Const.MAX_CHAPTER];
    public GameObject? playerTutorial;
    public GameObject? shrineTutorial;
    public GameObject? enemyTutorial;
    public GameObject? clipCam;
    public GameObject? treasureChest;
    public GameObject? fogOfWar;
    public GroundAmbient?[] groundAmbient = new GroundAmbient?[Const.MAX_CHAPTER];
    public TorchLife? playerTorch;
    public TorchLife? playerTutorTorch;
    public PlayerLife? playerLife;
    public PlayerLifeTutorial? playerTutorLife;
    public ProgressBar? progressBar;
    public PlayerMovement? playerMove;
    public PlayerMovementTutorial? playerTutorMove;
    public HowlArea? howlScript;
    public CamParticle? camParticle;
    public FogOfWar? fogOfWarData;

    private string LoadChannel => nameof(ResourceManager);

    /// <summary>Boot preparation: raw templates, filled pools, the saved chapter's scenery and the single objects.</summary>
    public IEnumerator Preload()
    {
        border = new GameObject?[Const.MAX_CHAPTER];
        ground = new GameObject?[Const.MAX_CHAPTER];
        environment = new GameObject?[Const.MAX_CHAPTER];
        groundAmbient = new GroundAmbient?[Const.MAX_CHAPTER];
        rawBullet = new GameObject?[Const.MAX_BULLET_VARIANT];
        rawEnemy = new GameObject?[Const.MAX_CHAPTER, Const.MAX_ENEMY];
        rawObstacle = new GameObject?[Const.MAX_CHAPTER, Const.MAX_OBSTACLE];
        yield return StartRoutine(Init());

        yield return StartRoutine(LoadRawBullet());
        yield return StartRoutine(LoadRawEnemy());
        yield return StartRoutine(LoadRawObstacle());
        yield return StartRoutine(PreLoader.LoadRaw(Const.TRAP_PATH + "Mud", go => rawMud = go));

        yield return StartRoutine(LoadBullet(bulletInit));
        yield return StartRoutine(LoadEnemy(enemyInit));
        yield return StartRoutine(LoadObstacle(obstacleInit));

        int c = GameManager.PlayableChapter(GameManager.Instance?.saveData?.LatestChapter ?? 1);
        yield return StartRoutine(LoadBorder(c, false));
        yield return StartRoutine(LoadGround(c, false));
        yield return StartRoutine(LoadEnvironment(c, false));

        yield return StartRoutine(PreLoader.Load(Const.CHARACTER_PATH, go => player = go, false));
        yield return StartRoutine(PreLoader.Load(Const.RESOURCE_PATH + "SourceClip", go => clipCam = go, true));
        yield return StartRoutine(PreLoader.Load(Const.TREASURE_PATH + "Treasure", go => treasureChest = go, false));
        yield return StartRoutine(PreLoader.Load(Const.RESOURCE_PATH + "Fog Of War", go => fogOfWar = go, true));
        yield return StartRoutine(PreLoader.Load(Const.PARTICLE_PATH + "DashParticle", go => dashParticle = go, false));

        if (dashParticle != null && mainCam != null) dashParticle.Transform.SetParent(mainCam.Transform, true);
        fogOfWarData = fogOfWar?.GetComponent<FogOfWar>();
        if (rawMud != null && trapParent != null)
        {
            var mud = World.Instantiate(rawMud, trapParent.Transform);
            if (mud != null) mudQueue.Enqueue(mud);
            if (mudQueue.Count > 0) mudQueue.Peek().SetActive(false);
        }
        if (player != null && playerParent != null) player.Transform.SetParent(playerParent.Transform, true);
        playerTorch = player?.GetComponent<TorchLife>();
        playerTutorTorch = playerTutorial?.GetComponent<TorchLife>();
        playerMove = player?.GetComponent<PlayerMovement>();
        playerLife = player?.GetComponent<PlayerLife>();
        playerTutorLife = playerTutorial?.GetComponent<PlayerLifeTutorial>();
        camParticle = mainCam?.GameObject.GetComponent<CamParticle>();
        progressBar = player?.GetComponentInChildren<ProgressBar>(includeInactive: true);
        progressBar?.GameObject.SetActive(false);
        yield return WaitForPhysicsTick.Instance;
    }

    /// <summary>The pool descriptors, the howl area, the run container and the tutorial character.</summary>
    public IEnumerator Init()
    {
        VixLog.D("Init....", LoadChannel);
        bulletPool.Clear();
        enemyPool.Clear();
        obstaclePool.Clear();
        bulletDict.Clear();
        enemyDict.Clear();
        obstacleDict.Clear();
        yield return WaitForPhysicsTick.Instance;

        for (int t = 1; t <= Const.MAX_BULLET_VARIANT; t++) bulletPool.Add(new BulletStruct { tag = t, size = Const.MAX_BULLET_POOL });
        yield return WaitForPhysicsTick.Instance;

        for (int c = 1; c <= Const.MAX_CHAPTER; c++)
            for (int t = 1; t <= Const.MAX_ENEMY; t++)
                enemyPool.Add(new EnemyStruct { chapter = c, tag = t, size = Const.MAX_ENEMY_POOL });
        yield return WaitForPhysicsTick.Instance;

        for (int c = 1; c <= Const.MAX_CHAPTER; c++)
            for (int t = 1; t <= TotalObstacleOnChapter(c); t++)
                obstaclePool.Add(new ObstacleStruct { chapter = c, tag = t, size = Const.MAX_OBSTACLE_POOL });
        yield return StartRoutine(PreLoader.Load(Const.BULLET_PATH + "Howl", go => howl = go, false));

        howlScript = howl?.GetComponent<HowlArea>();
        var process = World.CreateObject("InGameProcess", gameParent?.Transform);
        inGameProcess = process;
        yield return StartRoutine(PreLoader.Load(Const.CHARACTER_PATH + "Tutorial", go => playerTutorial = go, false));

        playerTutorMove = playerTutorial?.GetComponent<PlayerMovementTutorial>();
        // The engine has no hierarchy listing to hide from; the warning is kept because it always printed.
        if (hideParental)
        {
            bool debug = VixLog.debugActive;
            VixLog.debugActive = true;
            VixLog.W("GAME IN HIERARCHY IS HIDED!!");
            VixLog.debugActive = debug;
        }
    }

    public static string ChapterName(int chapter) => chapter switch
    {
        1 => "Forest",
        2 => "Cave",
        3 => "Metro",
        4 => "Barn",
        5 => "Graveyard",
        _ => "",
    };

    public static int TotalEnemyOnChapter(int chapter) => 2;

    public static int TotalObstacleOnChapter(int chapter) => chapter switch
    {
        1 => 6,
        2 or 3 => 10,
        _ => 2,
    };
}
