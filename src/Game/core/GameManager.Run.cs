using Emberwake.Engine.Services.Vibration;

// The run: starting a stage, tearing the last one down, and finishing it with a win or a loss.
public sealed partial class GameManager
{
    /// <summary>Starts the stage manager's current stage of the saved latest chapter.</summary>
    public void StartGame()
    {
        BeginStage();
        currentChapter = saveData != null ? PlayableChapter(saveData.LatestChapter) : currentChapter;
        StageManager.Instance?.StartStage();
    }

    /// <summary>Starts stage <paramref name="index"/> (0-based) of <see cref="currentChapter"/>.</summary>
    public void StartGame(int index) => StartRoutine(_StartGame(index));

    public IEnumerator _StartGame(int index)
    {
        BeginStage();
        var sm = StageManager.Instance;
        if (sm != null) yield return StartRoutine(sm._StartStage(index));
    }

    /// <summary>
    /// The chapter a run plays: the one asked for, but never past the chapters that exist, since
    /// winning the last chapter raises the latest chapter beyond them.
    /// </summary>
    public static int PlayableChapter(int chapter) => Math.Clamp(chapter, 1, Const.MAX_CHAPTER);

    private void BeginStage()
    {
        currentChapter = PlayableChapter(currentChapter);
        ResetGame();
        isGameStarted = true;
        isGameEnded = false;
        isGamePaused = false;
        var rm = ResourceManager.Instance;
        if (onStart)
        {
            totalPlays++;
            rm?.playerLife?.ResetLife();
            tempExp = 0;
            tempFang = 0;
            runPaid = false;
            onStart = false;
            GameAnalytics.Start();
        }
        if (rm?.playerMove != null && calculateModifier != null) rm.playerMove.speed = calculateModifier.CalculatedMovespeed();
    }

    /// <summary>Tears down the stage that was played.</summary>
    public void ResetGame()
    {
        isGameStarted = false;
        isGameEnded = false;
        playerEnemyDistances.Clear();
        var rm = ResourceManager.Instance;
        if (currentChapter > 0)
        {
            StageManager.Instance?.DespawnStage();
            if (rm != null)
            {
                rm.DespawnPlayer();
                rm.DespawnBullet();
                rm.DespawnEnemy();
                rm.DespawnBorder();
                rm.DespawnObstacle(currentChapter);
                rm.DespawnMud();
            }
        }
        if (rm == null) return;
        rm.DespawnTreasure();
        rm.progressBar?.Reset();
        rm.mainCam?.Transform.SetParent(null, true);
    }

    public void FinishGame(bool win) => StartRoutine(_FinishGame(win));

    /// <summary>
    /// Ends the stage. A win adds its rewards to the run and starts the next stage; winning the
    /// last stage of the chapter opens the next chapter and starts nothing. A loss or a chapter win
    /// ends the run, and its rewards are paid there and then.
    /// </summary>
    public IEnumerator _FinishGame(bool win)
    {
        yield return new WaitForRealSeconds(0.1f);
        isGameStarted = false;
        isGameEnded = true;
        isGamePaused = false;
        var haptics = World.Services.Vibration;
        if (!win)
        {
            var life = ResourceManager.Instance?.playerLife;
            if (life != null) life.curLife = 0f;
            haptics.Play(HapticKind.Failure);
            ResourceManager.Instance?.mainCam?.Transform.SetParent(null, true);
            RunRewards.PayRun(this);
            yield break;
        }

        var sm = StageManager.Instance!;
        GameAnalytics.StageWon(sm.currentStage + 1);
        tempExp += GetExp(currentChapter, sm.currentStage + 1);
        tempFang += GetFangReward(currentChapter, sm.currentStage + 1);
        sm.currentStage += 1;
        if (sm.currentStage < Const.MAX_STAGE)
        {
            haptics.Play(HapticKind.Success);
            yield return StartRoutine(_StartGame(sm.currentStage));
            yield break;
        }
        if (saveData != null) saveData.LatestChapter += 1;
        RunRewards.PayRun(this);
        haptics.Play(HapticKind.HeavyImpact);
    }
}
