// The stage's objective rules over its shrines: a hidden lighting order, or a time limit.
public sealed partial class StageData
{
    public static string ShrineName(Enums.SHRINE_TYPE s) => s switch
    {
        Enums.SHRINE_TYPE.NORMAL => "NormalShrine",
        Enums.SHRINE_TYPE.ORDER => "OrderShrine",
        Enums.SHRINE_TYPE.TIME_LIMIT => "TimeShrine",
        _ => "",
    };

    /// <summary>Arms the objective at every stage start.</summary>
    public void ShrineType(Enums.SHRINE_TYPE type)
    {
        if (type == Enums.SHRINE_TYPE.TIME_LIMIT)
        {
            timeIsOn = false;
            SetShrineDuration();
        }
        else if (type == Enums.SHRINE_TYPE.ORDER) ShuffleArray();
    }

    public void SetShrineDuration() => shrineActiveDuration = 10f * shrine.Length + 10f;

    public void ShuffleArray()
    {
        int n = shrineData.Length;
        for (int i = 0; i < n; i++)
        {
            int r = World.Random.Range(0, n);
            (shrineData[r], shrineData[i]) = (shrineData[i], shrineData[r]);
        }
    }

    /// <summary>Number of lit shrines.</summary>
    public int ShrineLeft()
    {
        int lit = 0;
        for (int i = 0; i < shrine.Length && i < shrineData.Length; i++)
            if (shrineData[i] != null && shrineData[i]!.isLighted) lit++;
        return lit;
    }

    /// <summary>The k lit shrines must be the first k of the drawn order, else every shrine goes out.</summary>
    public void OrderTypeShrine()
    {
        for (int i = 0; i < ShrineLeft(); i++)
        {
            if (shrineData[i] != null && shrineData[i]!.isLighted) continue;
            DisableShrine();
        }
    }

    public void DisableShrine()
    {
        for (int i = 0; i < shrineData.Length; i++) shrineData[i]?.ShrineDeactivated();
        if (StageManager.Instance?.shrineType != Enums.SHRINE_TYPE.ORDER) return;
        ResourceManager.Instance?.playerMove?.dialogueBehaviour?.SpeechBubble(Enums.SPEECH_BUBBLE.SHRINE_ORDER);
        AudioManager.Instance?.PlaySound(Enums.SFX.WRONG_SHRINE);
        OrderTypeShrine();
    }

    public void UpdateShrine()
    {
        if (ShrineLeft() >= shrine.Length) gateData?.portal?.SetActive(true);
    }

    /// <summary>A shrine was lit on a TIME_LIMIT stage: the first starts one countdown for the stage, the last beats it.</summary>
    /// <summary>Game time at which the running countdown expires; read through <see cref="CountdownLeft"/>.</summary>
    public float countdownEndsAt;

    /// <summary>Seconds left on the running countdown, 0 while none runs (the objective line shows it).</summary>
    public float CountdownLeft => timeIsOn ? MathF.Max(0f, countdownEndsAt - Time.Time) : 0f;

    public void ShrineTimer()
    {
        int lit = ShrineLeft();
        int n = shrineData.Length;
        if (!timeIsOn && lit < n)
        {
            timeIsOn = true;
            countdownEndsAt = Time.Time + shrineActiveDuration;
            for (int i = 0; i < shrineData.Length; i++)
                if (shrineData[i] != null) ShrinkingShrineLight(shrineData[i]!);
            Invoke(nameof(TimerInvoke), shrineActiveDuration);
        }
        else if (lit == n)
        {
            CancelInvoke();
            for (int i = 0; i < shrineData.Length; i++) shrineData[i]?.ShrineTimerKillTween();
        }
    }

    /// <summary>The countdown ran out: every shrine goes out and the next lit one starts a new countdown.</summary>
    public void TimerInvoke()
    {
        DisableShrine();
        AudioManager.Instance?.PlaySound(Enums.SFX.WRONG_SHRINE);
        ResourceManager.Instance?.playerMove?.dialogueBehaviour?.SpeechBubble(Enums.SPEECH_BUBBLE.SHRINE_TIME);
        UIManager.Instance?.ShrineLeft(LitInPlay(), gateData?.shrines.Count ?? 0);
        timeIsOn = false;
    }

    public void ShrinkingShrineLight(Shrine data)
    {
        if (data.lightPointerCyclinder != null) data.ShrineTimerTween(shrineActiveDuration);
    }

    // The HUD counts the stage in play, which is this one while its countdown runs.
    private static int LitInPlay()
    {
        var sm = StageManager.Instance;
        var gm = GameManager.Instance;
        if (sm == null || gm == null || gm.currentChapter < 1 || gm.currentChapter > Const.MAX_CHAPTER) return 0;
        return sm.stageData[gm.currentChapter - 1, sm.currentStage]?.ShrineLeft() ?? 0;
    }
}
