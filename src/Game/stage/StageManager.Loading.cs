using Quillfen;

// Boot preparation, stage templates, instantiation and look-ahead.
public sealed partial class StageManager
{
    // Stages whose build has begun and whose preparation has not ended; only one is instantiated at a time.
    private readonly bool[,] _building = new bool[Const.MAX_CHAPTER, Const.MAX_STAGE];
    private bool _instantiating;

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
        // A load of a stage another load is building waits for that build rather than making a second copy.
        if (_building[index, tag]) yield return new WaitWhile(() => _building[index, tag]);
        else if (stage[index, tag] == null) yield return BuildHidden(index, tag);
        yield return WaitForPhysicsTick.Instance;
        if (!spawn) yield break;
        stage[index, tag]?.SetActive(true);
        stageData[index, tag]?.EnableStage();
    }

    /// <summary>
    /// Builds stage [index, tag] a part per frame, from the frame after the call on and one stage at a
    /// time, so that the look-ahead never adds a whole stage to one frame of play; then prepares it hidden.
    /// </summary>
    private IEnumerator BuildHidden(int index, int tag)
    {
        _building[index, tag] = true;
        do yield return null;
        while (_instantiating);
        _instantiating = true;
        VixLog.D("Load Stage...Chapter" + (index + 1) + "...Stage" + (tag + 1), Channel);
        var raw = rawStage[index, tag];
        var job = raw == null ? null : World.InstantiateInParts(raw, ResourceManager.Instance?.stageParent?.Transform);
        while (job != null && !job.Step()) yield return null;
        _instantiating = false;

        var sd = Keep(index, tag, job?.Result);
        if (sd != null)
        {
            yield return StartRoutine(sd.Preload());
            sd.DisableStage();
        }
        else WarnNoStageData(index, tag);
        ShowSoon(stage[index, tag]);
        _building[index, tag] = false;
    }

    /// <summary>Stage [chapterIndex, index] is instantiated and its preparation has ended.</summary>
    public bool StageReady(int chapterIndex, int index) => stage[chapterIndex, index] != null && !_building[chapterIndex, index];

    /// <summary>Instantiates every missing stage of a chapter at once, unprepared and hidden.</summary>
    public IEnumerator LoadStage(int index)
    {
        index = Math.Clamp(index, 0, Const.MAX_CHAPTER - 1);
        for (int j = 0; j < Const.MAX_STAGE; j++)
        {
            if (stage[index, j] != null || _building[index, j]) continue;
            VixLog.D("Load Stage...Chapter" + (index + 1) + "...Stage" + (j + 1), Channel);
            var raw = rawStage[index, j];
            if (Keep(index, j, raw == null ? null : World.Instantiate(raw, ResourceManager.Instance?.stageParent?.Transform)) == null)
                WarnNoStageData(index, j);
            ShowSoon(stage[index, j]);
        }
        yield break;
    }

    /// <summary>Stores an instantiated stage hidden, with its data.</summary>
    private StageData? Keep(int index, int tag, GameObject? go)
    {
        stage[index, tag] = go;
        go?.SetActive(false);
        var sd = go?.GetComponent<StageData>();
        stageData[index, tag] = sd;
        return sd;
    }

    private static void WarnNoStageData(int index, int tag) =>
        VixLog.W("Stage Data not found on Chapter -> " + (index + 1) + " | Stage -> " + (tag + 1), Channel);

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
        ShowSoon(go);
    }

    /// <summary>A stage kept hidden is shown later: the host prepares its drawing meanwhile.</summary>
    private void ShowSoon(GameObject? go)
    {
        if (go != null) World.Rendering.PrepareAhead(go);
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
            if (stage[chapterIndex, next] == null && !_building[chapterIndex, next]) StartRoutine(LoadStage(chapterIndex, next, false));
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
