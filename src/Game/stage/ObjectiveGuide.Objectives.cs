// Which objective is next, on a stage of a run and on a tutorial stage, and the words for it.
public sealed partial class ObjectiveGuide
{
    public const string LeverLine = "Pull the lever";
    public const string PortalLine = "The gate is open: reach the portal";
    public const string TutorialShrineLine = "Light the shrine";
    public const string TutorialBarrierLine = "Light the shrine to open the way";
    public const string TutorialBushLine = "The way is open: keep to the bushes and reach the portal";

    /// <summary>Counts up to this many shrines have their line kept; a stage with more makes its line each frame.</summary>
    private const int KeptShrineLines = 12;

    // PERF: the shrine lines are made once per count, not each frame.
    private static readonly string?[,] s_shrineLines = new string?[KeptShrineLines + 1, KeptShrineLines + 1];

    /// <summary>"Light the shrines lit/all".</summary>
    public static string ShrineLine(int lit, int all)
    {
        if ((uint)lit > KeptShrineLines || (uint)all > KeptShrineLines) return "Light the shrines " + lit + "/" + all;
        return s_shrineLines[lit, all] ??= "Light the shrines " + lit + "/" + all;
    }

    /// <summary>Sets the objective, its line and its target; false when nothing is in play.</summary>
    private bool FindObjective()
    {
        var rm = ResourceManager.Instance;
        var gm = GameManager.Instance;
        if (rm == null || gm == null) return false;
        if (rm.player is { ActiveInHierarchy: true } player && gm.isGameStarted && !gm.isGameEnded && CurrentStage.Data() is { } sd)
            return RunObjective(sd, player.Transform);
        if (rm.playerTutorial is { ActiveInHierarchy: true } tutor && !CurrentStage.FirstTutorialDone)
            return TutorialObjective(tutor.Transform);
        return false;
    }

    private bool RunObjective(StageData sd, Transform player)
    {
        Bearer = player;
        CountdownLeft = 0f;
        var gate = sd.gateData;
        if (gate?.portal is { ActiveSelf: true })
            return Aim(ObjectiveKind.Portal, PortalLine, gate);
        if (sd.LeverAndVinesValid && sd.lever!.ActiveSelf && !sd.leverPulled)
            return Aim(ObjectiveKind.Lever, LeverLine, sd);
        var shrine = NextShrine(sd, player.Position);
        if (shrine == null) return false;
        CountdownLeft = sd.CountdownLeft;
        return Aim(ObjectiveKind.Shrine, ShrineLine(sd.ShrineLeft(), sd.shrineData.Length), shrine);
    }

    /// <summary>ORDER: the first cold shrine of the order (the lit ones are always its first ones). Elsewhere the one chosen stays until lit; then the nearest by the route.</summary>
    private Shrine? NextShrine(StageData sd, Vector3 from)
    {
        var shrines = sd.shrineData;
        if (sd.shrineType == Enums.SHRINE_TYPE.ORDER)
        {
            foreach (var s in shrines)
                if (s != null && !s.isLighted) return s;
            return null;
        }
        if (_targetObject is Shrine kept && !kept.isLighted && Array.IndexOf(shrines, kept) >= 0) return kept;
        Shrine? best = null;
        float bestLength = float.MaxValue;
        var grid = StageManager.Instance?.pathData;
        foreach (var s in shrines)
        {
            if (s == null || s.isLighted) continue;
            float length = grid != null && grid.FindPath(from, s.Transform.Position, _route) ? RouteLength() : Flat(s.Transform.Position - from).Length();
            if (length < bestLength) (best, bestLength) = (s, length);
        }
        return best;
    }

    private bool TutorialObjective(Transform player)
    {
        var sm = StageManager.Instance;
        if (sm == null || (uint)sm.currentStage >= (uint)sm.stageDataTutorial.Length) return false;
        var stage = sm.stageDataTutorial[sm.currentStage];
        if (stage?.shrine == null) return false;
        Bearer = player;
        CountdownLeft = 0f;
        bool barrier = stage.secondTutorial != null || stage.thirdTutorial != null;
        if (!stage.shrine.isLighted)
            return Aim(ObjectiveKind.Shrine, barrier ? TutorialBarrierLine : TutorialShrineLine, stage.shrine);
        if (stage.gateData == null) return false;
        // The bush path is the way past the stalker's field; the line says so where that lesson is.
        return Aim(ObjectiveKind.Portal, stage.bush != null ? TutorialBushLine : PortalLine, stage.gateData);
    }

    private bool Aim(ObjectiveKind kind, string line, Component target) => Aim(kind, line, target, target.Transform.Position);

    /// <summary>The lever has no component of its own to name it by, so its stage's data stands for it.</summary>
    private bool Aim(ObjectiveKind kind, string line, StageData lever) => Aim(kind, line, lever, lever.lever!.Transform.Position);

    private bool Aim(ObjectiveKind kind, string line, Component key, Vector3 at)
    {
        Kind = kind;
        Line = line;
        Target = at;
        _targetObject = key;
        return true;
    }

    private float RouteLength()
    {
        float length = 0f;
        for (int i = 1; i < _route.Count; i++) length += Flat(_route[i] - _route[i - 1]).Length();
        return length;
    }
}
