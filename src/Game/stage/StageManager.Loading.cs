using Quillfen;

// Boot preparation, stage templates, instantiation and look-ahead.
public sealed partial class StageManager
{
    public IEnumerator Preload()
    {
        yield return StartRoutine(LoadRawStage());
        bool tutorialDone = GameManager.Instance?.saveData?.FirstTutorialCompletion ?? false;
        if (!tutorialDone) yield return StartRoutine(LoadRawStageTutorial());
        int latest = GameManager.Instance?.saveData?.LatestChapter ?? 1;
        for (int i = 0; i < nextStageLoaded; i++) yield return StartRoutine(LoadStage(latest - 1, i, false));
        if (!tutorialDone) yield return StartRoutine(LoadStageTutorial(0));
        if (aPath == null) CreateGrid(tutorialDone);
    }

    // While the first tutorial runs its stages lie 20 units east; the tutorial's end moves the grid back.
    private void CreateGrid(bool tutorialDone)
    {
        var holder = World.CreateObject("AStar");
        aPath = holder.AddComponent<Pathfinder>();
        pathData = aPath.AddGridGraph(aStarWidth, aStarDepth, aStarNodeSize);
        pathData.Center = tutorialDone ? Vector3.Zero : new Vector3(20f, 0f, 0f);
        pathData.HeightMask = aStarHeightMask;
        pathData.ObstacleMask = aStarObstacleMask;
    }

    public IEnumerator LoadRawStage()
    {
        for (int i = 0; i < Const.MAX_CHAPTER; i++)
            for (int j = 0; j < Const.MAX_STAGE; j++)
            {
                int c = i, s = j;
                VixLog.D("Load Raw Stage...Chapter" + (i + 1) + "...Stage" + (j + 1), Channel);
                yield return StartRoutine(PreLoader.LoadRaw(Const.STAGE_PATH + SBStage(i + 1, j + 1), go => rawStage[c, s] = go));
            }
    }

    public IEnumerator LoadRawStageTutorial()
    {
        for (int i = 0; i < 3; i++)
        {
            int slot = i;
            yield return StartRoutine(PreLoader.LoadRaw(Const.STAGE_PATH + SBStage(0, i), go => rawStageTutorial[slot] = go));
        }
    }

    /// <summary>Instantiates stage [index, tag] hidden and prepares it; shows and enables it when <paramref name="spawn"/>.</summary>
    public IEnumerator LoadStage(int index, int tag, bool spawn)
    {
        index = Math.Clamp(index, 0, Const.MAX_CHAPTER - 1);
        tag = Math.Clamp(tag, 0, Const.MAX_STAGE - 1);
        World.Log.Info(index + "----------------------------------" + tag);
        if (stage[index, tag] == null)
        {
            var sd = Instantiate(index, tag);
            if (sd != null)
            {
                yield return StartRoutine(sd.Preload());
                sd.DisableStage();
            }
            else VixLog.W("Stage Data not found on Chapter -> " + (index + 1) + " | Stage -> " + (tag + 1), Channel);
        }
        yield return WaitForPhysicsTick.Instance;
        if (!spawn) yield break;
        stage[index, tag]?.SetActive(true);
        stageData[index, tag]?.EnableStage();
    }

    /// <summary>Instantiates every missing stage of a chapter, unprepared and hidden.</summary>
    public IEnumerator LoadStage(int index)
    {
        index = Math.Clamp(index, 0, Const.MAX_CHAPTER - 1);
        for (int j = 0; j < Const.MAX_STAGE; j++)
        {
            if (stage[index, j] != null) continue;
            var sd = Instantiate(index, j);
            if (sd == null) VixLog.W("Stage Data not found on Chapter -> " + (index + 1) + " | Stage -> " + (j + 1), Channel);
        }
        yield break;
    }

    private StageData? Instantiate(int index, int tag)
    {
        VixLog.D("Load Stage...Chapter" + (index + 1) + "...Stage" + (tag + 1), Channel);
        var raw = rawStage[index, tag];
        var go = raw == null ? null : World.Instantiate(raw, ResourceManager.Instance?.stageParent?.Transform);
        stage[index, tag] = go;
        go?.SetActive(false);
        var sd = go?.GetComponent<StageData>();
        stageData[index, tag] = sd;
        return sd;
    }

    public IEnumerator LoadStageTutorial(int index)
    {
        if (stageTutor[index] != null) yield break;
        var raw = rawStageTutorial[index];
        var go = raw == null ? null : World.Instantiate(raw, ResourceManager.Instance?.stageParent?.Transform);
        stageTutor[index] = go;
        go?.SetActive(false);
        var sd = go?.GetComponent<StageDataTutorial>();
        stageDataTutorial[index] = sd;
        if (sd != null) yield return StartRoutine(sd.Preload());
    }

    /// <summary>Starts, without waiting, the preparation of the next stages of the chapter.</summary>
    private void LookAhead(int chapterIndex)
    {
        for (int i = 1; i <= nextStageLoaded; i++)
        {
            int next = currentStage + i;
            if (next >= Const.MAX_STAGE)
            {
                WarnPastLastStage();
                return;
            }
            if (stage[chapterIndex, next] == null) StartRoutine(LoadStage(chapterIndex, next, false));
        }
    }

    private void LookAheadTutorial()
    {
        for (int i = 1; i <= nextStageLoaded; i++)
        {
            int next = currentStage + i;
            if (next >= stageTutor.Length)
            {
                WarnPastLastStage();
                return;
            }
            if (stageTutor[next] == null) StartRoutine(LoadStageTutorial(next));
        }
    }

    private static void WarnPastLastStage() =>
        VixLog.W("Index was outside the bounds of the array. | Therefore break the loop", Channel);
}
