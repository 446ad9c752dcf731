/*
 * Assembles one stage into a running scene as a routine spread over frames. The chapter starts
 * meet in one builder, which checks the indices, resets the timed-monster counters, spawns the
 * surroundings, makes sure the stage is loaded and shown, then adds the player, monsters and
 * obstacles. The tutorial start follows a shorter path with its own arrays and a single enemy.
 * Both set off the look-ahead loads, which read currentStage, so that field must be set before
 * them.
 */
using Quillfen;

// Assembling a started stage. The indexed start (chapter select, the next stage after a win)
// scans the grid and places the player before the monsters; the plain start spawns them first.
public sealed partial class StageManager
{
    // Each random placement gets its own frame: the wait is shorter than any frame.
    private static readonly WaitForRealSeconds NextFrame = new(0.001f);

    public void StartStage() => StartRoutine(_StartStage());

    public void StartStage(int index) => StartRoutine(_StartStage(index));

    /// <summary>
    /// Builds whichever stage currentStage already names.
    /// </summary>
    public IEnumerator _StartStage() => BuildStage(indexed: false);

    /// <summary>
    /// Not an iterator itself: currentStage changes as soon as this is called, while the builder's
    /// body waits until the returned routine is stepped.
    /// </summary>
    public IEnumerator _StartStage(int index)
    {
        currentStage = index;
        return BuildStage(indexed: true);
    }

    public void StartStageTutorial(int index) => StartRoutine(_StartStageTutorial(index));

    private IEnumerator BuildStage(bool indexed)
    {
        var rm = ResourceManager.Instance!;
        int ch = GameManager.Instance!.currentChapter;
        int ci = ch - 1;
        // Chapters count from 1 and stages from 0, so chapter 1 with currentStage 0 reads element
        // [0, 0]. Anything outside the arrays ends here, before a spawn or a counter reset.
        if (ch < 1 || ch > Const.MAX_CHAPTER || currentStage < 0 || currentStage >= Const.MAX_STAGE)
        {
            VixLog.W("Chapter " + ch + " has no stage " + (currentStage + 1) + " | Therefore the stage is not started", Channel);
            yield break;
        }

        // Every stage start, whichever way it comes, gets its own timed monsters.
        enemySpawnTimer = 0f;
        // OnUpdate stops adding monsters once this reaches the stage's shrine count, so a total
        // carried over would cost the new stage some of its own.
        enemySpawned = 0;
        rm.SpawnBorder(ch);
        rm.SpawnGround(ch);
        rm.SpawnEnvironment(ch);

        // A stage the look-ahead has not reached or not finished yet is loaded here and waited for,
        // so that it starts prepared (spawn points, shrines, traps) rather than half-built.
        if (!StageReady(ci, currentStage)) yield return StartRoutine(LoadStage(ci, currentStage, true));
        else
        {
            stage[ci, currentStage]!.SetActive(true);
            stageData[ci, currentStage]?.EnableStage();
        }
        var sd = stageData[ci, currentStage];
        // Null when the template is missing or has no StageData; the border, ground and
        // environment spawned above stay.
        if (sd == null) yield break;

        shrineType = sd.shrineType;
        sd.ShrineType(shrineType);
        LookAhead(ci);

        if (!indexed) SpawnMonsters(rm, ch, sd);
        ScanGrid();
        if (sd.playerSpawn != null) rm.SpawnPlayer(sd.playerSpawn.Position);
        if (shrineType == Enums.SHRINE_TYPE.ORDER) sd.OrderTypeShrine();
        if (indexed) SpawnMonsters(rm, ch, sd);
        if (rm.player != null) rm.FollowWithCamera(rm.player.Transform);

        yield return StartRoutine(PlaceObstacles(rm, ch, sd, indexed));

        // The earlier scan ran before the obstacles were placed, so the grid is scanned again
        // after a delay.
        Chronos.WaitOnSecond(ScanGrid, 1f);
        // Placement spans many frames in which OnUpdate may add time; the first interval counts
        // from here.
        enemySpawnTimer = 0f;
    }

    private static void SpawnMonsters(ResourceManager rm, int ch, StageData sd)
    {
        for (int i = 0; i < sd.enemySpawn.Length; i++) rm.SpawnEnemy(ch, sd.enemySpawn[i].Position);
    }

    private IEnumerator PlaceObstacles(ResourceManager rm, int ch, StageData sd, bool logVectors)
    {
        if (sd.obstacleP != null)
        {
            // An obstacleCount of 3 fills points 0 to 3, or fewer when the array is shorter.
            // Stages with fixed obstacles return before the mud loop.
            for (int k = 0; k < sd.obstacleCount + 1 && k < sd.obstacleSpawn.Length; k++)
                rm.SpawnObstacle(ch, sd.obstacleSpawn[k].Position);
            yield break;
        }
        if (sd.area == null) yield break;

        for (int k = 0; k < sd.obstacleCount + 1; k++)
        {
            // A failed search still uses up its turn, so a crowded area can end with fewer
            // obstacles.
            bool free = TryFreeSpot(sd, out var v);
            if (logVectors) VixLog.D(v);
            if (free) rm.SpawnObstacle(ch, v);
            yield return NextFrame;
        }
        // Without save data the mud tutorial counts as done, and the stage's tutorial fields stay
        // untouched.
        bool mudTutorialDone = GameManager.Instance?.saveData?.tutorialCompletion?[2] ?? true;
        for (int k = 0; k < sd.mudCount; k++)
        {
            bool free = TryFreeSpot(sd, out var v);
            if (logVectors)
            {
                VixLog.D(v);
                World.Log.Info(v.ToString());
            }
            if (free)
            {
                var mud = rm.SpawnMud(v);
                if (!mudTutorialDone && mud != null)
                {
                    sd.tutorial = 2;
                    // Each mud replaces the previous point, so the last one placed is kept.
                    sd.tutorialPoint = [mud.Transform];
                }
            }
            yield return NextFrame;
        }
    }

    public IEnumerator _StartStageTutorial(int index)
    {
        // Checked before the enemies are despawned, so a bad index leaves the scene as it was.
        if (index < 0 || index >= stageTutor.Length)
        {
            VixLog.W("Tutorial stage " + index + " does not exist | Therefore the stage is not started", Channel);
            yield break;
        }
        var rm = ResourceManager.Instance!;
        rm.DespawnEnemy();
        currentStage = index;
        if (stageTutor[index] == null) yield return StartRoutine(LoadStageTutorial(index));
        else stageTutor[index]!.SetActive(true);
        LookAheadTutorial();
        ScanGrid();

        var sd = stageDataTutorial[currentStage];
        if (sd?.playerSpawn != null) rm.SpawnPlayerTutorial(sd.playerSpawn.Position);
        if (sd?.enemySpawn != null) rm.enemyTutorial = rm.SpawnEnemy(1, 1, sd.enemySpawn.Position);
        if (rm.playerTutorial != null) rm.FollowWithCamera(rm.playerTutorial.Transform);
        yield return NextFrame;
    }
}
