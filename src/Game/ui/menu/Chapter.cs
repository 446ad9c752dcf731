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

    /// <summary>Why the card is locked: the chapter before it is still to clear, or the chapter is not open yet.</summary>
    public Text? lockHint;
    public bool canPressed;

    public const string ClearFirstHint = "Clear the chapter before it";
    public const string NotYetOpenHint = "Not open yet";

    /// <summary>
    /// Locks the card until the chapter before it is cleared, and a chapter whose stages the game
    /// does not have for good; the hint says which, so a cleared chapter never asks to be cleared.
    /// </summary>
    public void CheckAvailable()
    {
        Bind();
        canPressed = true;
        information?.SetActive(false);
        bool reached = (GameManager.Instance?.saveData?.LatestChapter ?? 1) >= chapter;
        bool isLocked = !reached || chapter > Const.MAX_CHAPTER;
        Interactable(startGame, !isLocked);
        locked?.SetActive(isLocked);
        SetText(lockHint, reached ? NotYetOpenHint : ClearFirstHint);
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
        lockHint = Find(lockHint, "lockHint");
    }

    protected override void Connect()
    {
        startGame?.OnClick.AddListener(StartGame);
        openInformation?.OnClick.AddListener(() => Information(true));
        closeInformation?.OnClick.AddListener(() => Information(false));
    }
}
