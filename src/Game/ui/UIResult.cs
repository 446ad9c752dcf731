using Emberwake.Engine.UI;
using Quillfen;

/// <summary>
/// The run-end screen: after 2.6 s it shows what the run paid into the save store when it ended
/// (experience, with every level gained, and fang) and animates the bar; a tap then returns to the
/// menu. A run that won the chapter's last stage is shown as a chapter win.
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

    private int _barLevel, _levelsToFill;
    private Action? _nextLevel;

    public void EnableUIResult()
    {
        Bind();
        canPressed = false;
        chapterComplete = (StageManager.Instance?.currentStage ?? 0) >= Const.MAX_STAGE;
        chapterCompleteGO?.SetActive(false);
        World.UI.Focus.Arm(tapToContinue);
        Chronos.WaitOnSecond(ResultStep, 2.6f, this);
    }

    // The run was paid when it ended; this step shows the payment: the bar fills level by level
    // from where it stood and ends at what was stored, against the requirement of the level reached.
    private void ResultStep()
    {
        var gm = GameManager.Instance!;
        var save = gm.saveData!;
        RunRewards.PayRun(gm);
        var paid = gm.runPayment;
        int stageNumber = Math.Min((StageManager.Instance?.currentStage ?? 0) + 1, Const.MAX_STAGE);
        GameAnalytics.GameResult(stageNumber, lost: !chapterComplete, DeathRecap.CauseCode());

        _barLevel = paid.LevelBefore;
        _levelsToFill = paid.LevelsGained;
        tempAdd = paid.Experience;
        if (expBar != null)
        {
            expBar.MaxValue = gm.ExpRequirement(_barLevel);
            expBar.Value = paid.ExperienceBefore;
        }
        if (stage != null) stage.Content = "Stage " + gm.currentChapter + "-" + stageNumber;
        if (level != null) level.Content = save.Level.ToString();
        if (coin != null) coin.Content = gm.tempFang.ToString();
        coinGO?.SetActive(gm.tempFang > 0);
        chapterCompleteGO?.SetActive(chapterComplete);
        FillNext();
        canPressed = true;
    }

    private void FillNext()
    {
        if (expBar == null) return;
        var bar = expBar;
        bool full = _levelsToFill > 0;
        float to = full ? bar.MaxValue : tempAdd;
        World.Tweens.To(() => bar.Value, v => bar.Value = v, to, 1f, bar).OnComplete(full ? _nextLevel ??= NextLevel : null);
    }

    private void NextLevel()
    {
        if (expBar == null) return;
        _levelsToFill--;
        _barLevel++;
        expBar.Value = 0f;
        expBar.MaxValue = GameManager.Instance?.ExpRequirement(_barLevel) ?? expBar.MaxValue;
        FillNext();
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
