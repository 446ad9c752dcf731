/*
 * Prepares a stage once and then switches it on and off without loading again. Preload collects
 * spawn points, loads one hidden shrine per point, ties the shrines to the gate, and checks the
 * lever, vines and traps. It has to finish before EnableStage, which works on the arrays it fills.
 * EnableStage and DisableStage move the shrines between the running game and their holder and
 * switch the traps. Pulling the lever goes through LeverObjectDisable, whose effect on leverPulled
 * lasts until LeverObjectInit at the next start.
 */
using Emberwake.Engine.Animation;
using Quillfen;

// Preparing an instantiated stage once, and showing or hiding it at each start and despawn.
public sealed partial class StageData
{
    /// <summary>
    /// The lever's own trap, kept apart from trapsProp. It can be set even when a vine slot turns
    /// out empty, so its users check LeverAndVinesValid first.
    /// </summary>
    private ITraps? _leverTrap;

    /// <summary>Lever and vines take part only when the lever is set and every vine slot is filled.</summary>
    public bool LeverAndVinesValid
    {
        get
        {
            if (lever == null || vines.Length == 0) return false;
            for (int i = 0; i < vines.Length; i++)
                if (vines[i] == null) return false;
            return true;
        }
    }

    /// <summary>One-time preparation; it runs while the stage is hidden, so its loads run inline, not as routines of its own.</summary>
    public IEnumerator Preload()
    {
        enemySpawn = ChildrenOf(enemyP);
        shrineSpawn = new Transform[shrineP?.Transform.ChildCount ?? 0];
        yield return WaitForPhysicsTick.Instance;

        for (int i = 0; i < shrineSpawn.Length; i++) shrineSpawn[i] = shrineP!.Transform.GetChild(i);
        yield return WaitForPhysicsTick.Instance;

        if (obstacleP != null) obstacleSpawn = ChildrenOf(obstacleP);
        gateData = gate?.GetComponent<Gate>();
        // Emptied before the loop below adds to it, so the gate lists just the shrines loaded
        // here.
        gateData?.shrines.Clear();
        shrine = new GameObject?[shrineSpawn.Length];
        shrineData = new Shrine?[shrineSpawn.Length];

        var rm = ResourceManager.Instance;
        for (int i = 0; i < shrineSpawn.Length; i++)
        {
            // A for loop shares one i among its closures, so the callback gets a copy of its own.
            int slot = i;
            // The routine resumes only after the load has run its callback, so shrine[i] can be
            // read on the next line. The false keeps the shrine hidden until EnableStage.
            yield return PreLoader.Load(Const.SHRINE_PATH + ShrineName(shrineType), go => shrine[slot] = go, false);
            var go = shrine[i];
            // A failed load leaves null in both arrays rather than shortening them, so the later
            // slots still match their spawn points.
            if (go == null) continue;
            var data = go.GetComponent<Shrine>();
            shrineData[i] = data;
            go.Name = "Shrine" + chapter;
            go.Transform.SetParent(rm?.shrineParent?.Transform, true);
            // Placed after the parent change, so the spawn point's position is the one that holds.
            go.Transform.Position = shrineSpawn[i].Position;
            if (data == null) continue;
            data.gate = gateData;
            gateData?.shrines.Add(data);
        }

        yield return PrepareLeverAndVines();
        yield return CollectTraps();
    }

    /// <summary>
    /// Lever and vines work only together. With neither, nothing happens; with one but not the
    /// other, the one present is hidden; with any vine slot empty, the lever and all the vines are
    /// hidden. Each mismatch logs a warning.
    /// </summary>
    private IEnumerator PrepareLeverAndVines()
    {
        if (lever == null)
        {
            if (vines.Length == 0) yield break;
            VixLog.W("Vines detected on stage but there is no lever or interactable | Therefore, vines deactivated");
            for (int i = 0; i < vines.Length; i++) vines[i]?.SetActive(false);
            yield break;
        }
        if (vines.Length == 0)
        {
            VixLog.W("Lever Detected on stage but there is no Vines | Therefore, lever deactivated");
            lever.SetActive(false);
            yield break;
        }
        _leverTrap = lever.GetComponent<ITraps>();
        vineAnimator = new Animator?[vines.Length];
        for (int i = 0; i < vines.Length; i++)
        {
            var vine = vines[i];
            if (vine == null)
            {
                // Drops the animators gathered so far, so LeverObjectInit has nothing to loop
                // over.
                vineAnimator = [];
                VixLog.W("Vines object is not filled to the fullest | Therefore, deactivate all Switch Related Traps");
                for (int v = 0; v < vines.Length; v++) vines[v]?.SetActive(false);
                lever.SetActive(false);
                yield break;
            }
            vineAnimator[i] = vine.GetComponent<Animator>();
            // Waits a tick after indexes 0, 2, 4 and so on: five vines take three waits.
            if (i % 2 == 0) yield return WaitForPhysicsTick.Instance;
        }
    }

    private IEnumerator CollectTraps()
    {
        if (trapsP == null || trapsP.Transform.ChildCount == 0) yield break;
        var found = new List<ITraps>();
        for (int j = 0; j < trapsP.Transform.ChildCount; j++)
        {
            // Only direct children of the holder are looked at, and those without an ITraps are
            // left out: five children, two of them plain, give three traps.
            var trap = trapsP.Transform.GetChild(j).GameObject.GetComponent<ITraps>();
            if (trap != null) found.Add(trap);
            if (j % 2 == 0) yield return WaitForPhysicsTick.Instance;
        }
        trapsProp = found.ToArray();
    }

    private static Transform[] ChildrenOf(GameObject? holder)
    {
        if (holder == null) return [];
        var children = new Transform[holder.Transform.ChildCount];
        for (int i = 0; i < children.Length; i++) children[i] = holder.Transform.GetChild(i);
        return children;
    }

    public void EnableStage()
    {
        var rm = ResourceManager.Instance;
        // Shrines left lit by an earlier visit are put out here, so each start begins with cold
        // ones.
        PutShrines(rm?.inGameProcess, true);
        TrapsInit();
        gateData?.Activated();
        CheckTutorial();

        var gm = GameManager.Instance;
        // The chest needs a treasure point and a run in progress, so a stage enabled outside a run
        // gets none; a draw of exactly 0 also withholds it.
        if (World.Random.Value > 0f && treasure != null && gm != null && gm.isGameStarted && !gm.isGameEnded)
            rm?.SpawnTreasure(treasure.Position);
    }

    // The camera work of a stage tutorial is the transition's; here the settings are only checked.
    private void CheckTutorial()
    {
        // Valid indexes run from 0 to MAX_TUTORIAL - 1, and a negative one means no tutorial. The
        // branches only log; no setting is changed here.
        bool inRange = tutorial >= 0 && tutorial < Const.MAX_TUTORIAL;
        if (tutorial >= Const.MAX_TUTORIAL)
            VixLog.W("Tutorial enabled but it's out of tutorial index | Therefore disable the camera work");
        else if (tutorial < 0 && tutorialPoint.Length > 0)
            VixLog.W("Tutorial point detected, but tutorial isn't enabled | Therefore disable the camera work");
        else if (inRange && tutorialPoint.Length == 0)
            VixLog.W("Tutorial enabled but there is no tutorial point available | Therefore disable the camera work");
        else if (inRange && (GameManager.Instance?.saveData?.tutorialCompletion?[tutorial] ?? false))
        {
            for (int i = 0; i < tutorialPoint.Length; i++)
            {
                if (tutorialPoint[i] != null) continue;
                VixLog.W("Tutorial point isn't filled to the fullest | Therefore disable the camera work");
                break;
            }
        }
    }

    public void DisableStage()
    {
        PutShrines(ResourceManager.Instance?.shrineParent, false);
        TrapsDisable();
    }

    /// <summary>Every shrine put out and moved under <paramref name="parent"/>, shown or hidden.</summary>
    private void PutShrines(GameObject? parent, bool active)
    {
        for (int i = 0; i < shrine.Length; i++)
        {
            var go = shrine[i];
            if (go == null) continue;
            go.Transform.SetParent(parent?.Transform, true);
            // ShuffleArray reorders shrineData but not shrine, so on an ORDER stage this entry may
            // belong to another object than go. With all slots filled, the loop still puts out
            // each shrine once.
            shrineData[i]?.ShrineDeactivated();
            go.SetActive(active);
        }
    }

    public void TrapsInit()
    {
        for (int i = 0; i < trapsProp.Length; i++) trapsProp[i]?.EnableTraps();
        // Without a complete lever set, only the traps under trapsP are switched on.
        if (!LeverAndVinesValid) return;
        _leverTrap?.EnableTraps();
        LeverObjectInit();
    }

    public void TrapsDisable()
    {
        for (int i = 0; i < trapsProp.Length; i++) trapsProp[i]?.DisableTraps();
        if (LeverAndVinesValid) _leverTrap?.DisableTraps();
    }

    /// <summary>
    /// Reaches the traps in trapsProp only; the lever's own trap is not told.
    /// </summary>
    public void FireOil()
    {
        for (int i = 0; i < trapsProp.Length; i++) trapsProp[i]?.FireOil();
    }

    /// <summary>The lever has been pulled since the stage started: its vines are open.</summary>
    public bool leverPulled;

    /// <summary>Closes every vine for the stage start.</summary>
    public void LeverObjectInit()
    {
        leverPulled = false;
        // Clears an Open trigger that a pull during the previous visit may have left set.
        for (int i = 0; i < vineAnimator.Length; i++) vineAnimator[i]?.ResetTrigger("Open");
    }

    /// <summary>The lever was pulled: the vines open and the grid is rescanned once they have.</summary>
    public void LeverObjectDisable()
    {
        if (!LeverAndVinesValid) return;
        // From here on RunObjective stops offering the lever and moves on to the shrines.
        leverPulled = true;
        for (int i = 0; i < vineAnimator.Length; i++) vineAnimator[i]?.SetTrigger("Open");
        // The scan waits 1.75 seconds for the opening animation; done at once, it would still find
        // the vines in the way.
        Chronos.WaitOnSecond(RescanGrid, 1.75f);
    }

    private static void RescanGrid() => StageManager.Instance?.ScanGrid();
}
