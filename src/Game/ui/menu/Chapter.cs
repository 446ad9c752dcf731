using Emberwake.Engine.UI;
using Quillfen;

/// <summary>
/// The card of one chapter on its map: locked until the chapter is reached, an information panel,
/// and the start button that spends one energy and starts the run. Without energy the start opens
/// the energy refill instead, so the player is never left at a button that does nothing.
/// </summary>
public sealed class Chapter : MenuScreen
{
    public Button? startGame, openInformation, closeInformation;

    /// <summary>The chapter's number, 1 for the first; set in the map template.</summary>
    public int chapter = 1;

    public GameObject? locked, information;
    public bool canPressed;

    public void CheckAvailable()
    {
        Bind();
        canPressed = true;
        information?.SetActive(false);
        bool isLocked = (GameManager.Instance?.saveData?.LatestChapter ?? 1) < chapter;
        Interactable(startGame, !isLocked);
        locked?.SetActive(isLocked);
    }

    public void Information(bool active)
    {
        Click();
        information?.SetActive(active);
    }

    public void StartGame()
    {
        var save = GameManager.Instance?.saveData;
        if (save == null || !canPressed) return;
        if (save.Energy <= 0)
        {
            Click();
            UIManager.Instance?.UIState(Enums.UISTATE.BUYENERGY);
            return;
        }
        canPressed = false;
        Click();
        UseEnergy();
        UIManager.Instance?.MenuToGame();
        Chronos.WaitOnRealtimeSecond(BeginRun, 0.74f);
    }

    /// <summary>
    /// Spends one unit. The regeneration routine runs on the save store's own object, which lives
    /// as long as the game, so hiding the chapter screen for the run does not stop it.
    /// </summary>
    public void UseEnergy()
    {
        var save = GameManager.Instance?.saveData;
        save?.UseEnergy(save);
    }

    private void BeginRun()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.StartGame(chapter - 1);
        gm.currentChapter = chapter;
        UIManager.Instance?.uiGameplay?.EnableUIGameplay();
        GameAnalytics.GameStart(chapter);
        UIQuest.Count(Enums.QUEST_GOAL.RUNS_PLAYED, 1);
    }

    protected override void FindWidgets()
    {
        startGame = Find(startGame, "startGame");
        openInformation = Find(openInformation, "openInformation");
        closeInformation = Find(closeInformation, "closeInformation");
        locked = FindObject(locked, "locked");
        information = FindObject(information, "information");
    }

    protected override void Connect()
    {
        startGame?.OnClick.AddListener(StartGame);
        openInformation?.OnClick.AddListener(() => Information(true));
        closeInformation?.OnClick.AddListener(() => Information(false));
    }
}
