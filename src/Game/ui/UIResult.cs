using Emberwake.Engine.UI;
using Quillfen;

/// <summary>
/// The run-end screen: after 2.6 s it pays the run's experience (one level up at most) and fang
/// into the save store and animates the bar; a tap then returns to the menu. A run that won the
/// chapter's last stage is shown as a chapter win.
/// </summary>
public sealed class UIResult : MenuScreen
{
    public Button? tapToContinue;
    public Text? stage;
    public Text? level;
    public Text? coin;
    public GameObject? coinGO;
    public Slider? expBar;
    public float tempAdd;
    public bool canPressed;

    /// <summary>The run ended by winning the chapter's last stage.</summary>
    public bool chapterComplete;

    /// <summary>The "chapter complete" line, shown only for a chapter win.</summary>
    public GameObject? chapterCompleteGO;

    public void EnableUIResult()
    {
        Bind();
        canPressed = false;
        chapterComplete = (StageManager.Instance?.currentStage ?? 0) >= Const.MAX_STAGE;
        chapterCompleteGO?.SetActive(false);
        World.UI.Focus.Arm(tapToContinue);
        Chronos.WaitOnSecond(ResultStep, 2.6f, this);
    }

    private void ResultStep()
    {
        var gm = GameManager.Instance!;
        var save = gm.saveData!;
        int stageNumber = Math.Min((StageManager.Instance?.currentStage ?? 0) + 1, Const.MAX_STAGE);
        GameAnalytics.GameResult(stageNumber, lost: !chapterComplete);

        int requirement = gm.ExpRequirement(save.Level);
        if (expBar != null)
        {
            expBar.MaxValue = requirement;
            expBar.Value = save.Experience;
        }
        if (stage != null) stage.Content = "Stage " + gm.currentChapter + "-" + stageNumber;
        if (level != null) level.Content = save.Level.ToString();
        if (coin != null) coin.Content = gm.tempFang.ToString();
        coinGO?.SetActive(gm.tempFang > 0);
        chapterCompleteGO?.SetActive(chapterComplete);

        bool levelUp = RunRewards.Pay(gm, save, gm.tempExp, out tempAdd);
        if (levelUp)
        {
            if (level != null) level.Content = save.Level.ToString();
            FillBar(requirement, () =>
            {
                if (expBar == null) return;
                expBar.Value = 0f;
                expBar.MaxValue = gm.ExpRequirement(save.Level);
                FillBar(tempAdd, null);
            });
        }
        else FillBar(tempAdd, null);

        canPressed = true;
        var life = ResourceManager.Instance?.playerLife;
        if (life != null) life.isRevived = false;
        save.Experience = (int)tempAdd;
        save.Gold += gm.tempFang;
        RunRewards.CountQuests(gm, levelUp);
    }

    private void FillBar(float to, Action? then)
    {
        if (expBar == null) return;
        var bar = expBar;
        World.Tweens.To(() => bar.Value, v => bar.Value = v, to, 1f, bar).OnComplete(then);
    }

    /// <summary>Back to the menu once the result has been paid.</summary>
    public void Continue()
    {
        if (!canPressed) return;
        canPressed = false;
        var gm = GameManager.Instance!;
        var rm = ResourceManager.Instance;
        AudioManager.Instance?.PlaySound(Enums.SFX.CLICK);
        gm.gameSessionTime = 0f;
        gm.ResetGame();
        rm?.DespawnGround();
        rm?.DespawnEnvironment();
        if (StageManager.Instance != null) StageManager.Instance.currentStage = 0;
        gm.onStart = true;
        UIManager.Instance?.UIState(Enums.UISTATE.MENU);
        UIManager.Instance?.uiGameplay?.TorchDisable();
        AudioManager.Instance?.PlayBGM(Enums.BGM.MENU);
    }

    protected override void FindWidgets()
    {
        tapToContinue = Find(tapToContinue, "tapToContinue");
        stage = Find(stage, "stage");
        level = Find(level, "level");
        coin = Find(coin, "coin");
        coinGO = FindObject(coinGO, "coinGO");
        expBar = Find(expBar, "expBar");
        chapterCompleteGO = FindObject(chapterCompleteGO, "chapterComplete");
    }

    protected override void Connect() => tapToContinue?.OnClick.AddListener(Continue);
}
