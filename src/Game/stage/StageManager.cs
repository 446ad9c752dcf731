using Emberwake.Engine.Physics;

/// <summary>
/// Loads, prepares and starts the stages: every stage template is loaded at boot, stages are
/// instantiated ahead of need and kept, a started stage is assembled in a fixed order, the
/// path-finding grid is owned and rescanned here, and extra monsters come on a timer while a run
/// is in play. Arrays are indexed [chapter - 1, stage index]; stage indices are 0-based.
/// </summary>
public sealed partial class StageManager : Singleton<StageManager>
{
    public int currentStage;
    public GameObject?[,] stage = new GameObject?[Const.MAX_CHAPTER, Const.MAX_STAGE];
    public int nextStageLoaded = 2;
    public bool hideAStar = true;
    public int aStarWidth = 50;
    public int aStarDepth = 50;
    public float aStarNodeSize = 1f;
    public int aStarObstacleMask;
    public int aStarHeightMask;
    public GameObject?[,] rawStage = new GameObject?[Const.MAX_CHAPTER, Const.MAX_STAGE];
    public StageData?[,] stageData = new StageData?[Const.MAX_CHAPTER, Const.MAX_STAGE];
    public GameObject?[] stageTutor = new GameObject?[3];
    public StageDataTutorial?[] stageDataTutorial = new StageDataTutorial?[3];
    public GameObject?[] rawStageTutorial = new GameObject?[3];
    public int maxSpawnAttempts = 20;
    public float enemySpawnTimer;
    public int enemySpawned;
    public Pathfinder? aPath;
    public GridGraph? pathData;
    public Enums.SHRINE_TYPE shrineType = Enums.SHRINE_TYPE.NORMAL;
    public int layer;

    private const string Channel = nameof(StageManager);
    private static readonly string[] FreeSpotBlockers = ["EnviObject", "Shrine", "GateJewel", "Player", "Enemy"];
    // PERF: one buffer for every placement query.
    private readonly Collider[] _overlaps = new Collider[256];

    protected override void OnStart()
    {
        if (nextStageLoaded <= 1) nextStageLoaded = 2;
    }

    public static string SBStage(int chapter, int tag) => "Chapter" + chapter + "_Stage" + tag;

    /// <summary>Timed monsters: one per shrine of the stage in play, each after 25 s x (shrines + 1) of play.</summary>
    protected override void OnUpdate()
    {
        var gm = GameManager.Instance;
        if (gm == null || !gm.isGameStarted || gm.isGameEnded || gm.isGamePaused) return;
        int chapter = gm.currentChapter;
        if (chapter < 1 || chapter > Const.MAX_CHAPTER || currentStage < 0 || currentStage >= Const.MAX_STAGE) return;
        var sd = stageData[chapter - 1, currentStage];
        int n = sd == null ? 0 : sd.shrineData.Length;
        if (enemySpawned >= n) return;
        enemySpawnTimer += Time.DeltaTime;
        if (enemySpawnTimer < Const.ENEMY_SPAWN_INTERVAL * (n + 1)) return;
        enemySpawnTimer = 0f;
        enemySpawned++;
        // The zero vector is the map's origin, which may lie in water, rock or a wall: a monster
        // with no free spot is left out rather than dropped there.
        if (!TryFreeSpot(sd!, out var v))
        {
            VixLog.W("No free spot for a timed monster in the spawn area | Therefore no monster this time", Channel);
            return;
        }
        ResourceManager.Instance?.SpawnEnemy(chapter, v);
        ParticleManager.Instance?.InstantiateVfx("EnemySpawn", v, new Vector3(-90f, 0f, 0f), 2.25f);
    }

    /// <summary>
    /// Up to <see cref="maxSpawnAttempts"/> random spots of the spawn area, then a random one of
    /// the free cell centres; false only when no cell centre of the area is free.
    /// </summary>
    public bool TryFreeSpot(StageData sd, out Vector3 spot)
    {
        spot = Vector3.Zero;
        if (sd.area == null) return false;
        var bounds = sd.area.Bounds;
        for (int attempt = 0; attempt < maxSpawnAttempts; attempt++)
        {
            float x = World.Random.Range(bounds.Min.X, bounds.Max.X);
            float z = World.Random.Range(bounds.Min.Z, bounds.Max.Z);
            var v = new Vector3(x, 0f, z);
            if (!IsFree(v)) continue;
            spot = v;
            return true;
        }
        // A crowded area (rocks inside it, walls close round it) can defeat a few random tries
        // while free ground remains: the sweep finds it, so a stage gets all it asks for.
        int free = FreeNodes(bounds, -1, out _);
        if (free == 0) return false;
        FreeNodes(bounds, World.Random.Range(0, free), out spot);
        return true;
    }

    // Counts the free cell centres of the area (cells are one unit, centred on half units like the
    // stage maps'); the one numbered pick (when not -1) is given back.
    private int FreeNodes(Bounds bounds, int pick, out Vector3 picked)
    {
        picked = Vector3.Zero;
        int free = 0;
        for (float x = MathF.Floor(bounds.Min.X) + 0.5f; x < bounds.Max.X; x += 1f)
            for (float z = MathF.Floor(bounds.Min.Z) + 0.5f; z < bounds.Max.Z; z += 1f)
            {
                var v = new Vector3(x, 0f, z);
                if (x < bounds.Min.X || z < bounds.Min.Z || !IsFree(v)) continue;
                if (free == pick)
                {
                    picked = v;
                    return free + 1;
                }
                free++;
            }
        return free;
    }

    // Only bodies take room: a monster's sight sphere or a shrine's reach is a trigger many units
    // wide, and counting those left most of a stage's spawn area taken. A body belongs to an object
    // when it or one of its parents carries the tag (a shrine's pedestal is a child of the shrine).
    private bool IsFree(Vector3 v)
    {
        int count = World.Physics.OverlapSphere(v, 2f, _overlaps, hitTriggers: false);
        for (int i = 0; i < count; i++)
            for (var t = _overlaps[i].Transform; t != null; t = t.Parent)
                if (IsBlocker(t.GameObject.Tag)) return false;
        return true;
    }

    private static bool IsBlocker(string tag)
    {
        for (int b = 0; b < FreeSpotBlockers.Length; b++)
            if (tag == FreeSpotBlockers[b]) return true;
        return false;
    }

    public void DespawnStage(int chapter, int stageIndex)
    {
        var go = stage[chapter, stageIndex];
        if (go == null) return;
        go.SetActive(false);
        stageData[chapter, stageIndex]?.DisableStage();
    }

    public void DespawnStage(int chapter)
    {
        for (int s = 0; s < Const.MAX_STAGE; s++) DespawnStage(chapter, s);
    }

    public void DespawnStage()
    {
        for (int c = 0; c < Const.MAX_CHAPTER; c++) DespawnStage(c);
    }

    public void DespawnStageTutorial()
    {
        for (int i = 0; i < stageTutor.Length; i++) stageTutor[i]?.SetActive(false);
    }

    /// <summary>A full rescan of the grid, when it exists.</summary>
    public void ScanGrid() => aPath?.Scan();
}
