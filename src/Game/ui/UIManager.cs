using Emberwake.Engine.Input;
using Emberwake.Engine.UI;

/// <summary>
/// Boots the game and owns the top-level screen state: every screen is shown and hidden through
/// <see cref="UIState"/>, and the back key walks back through the states.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    /// <summary>Parent of every screen.</summary>
    public Transform? canvas;

    public GameObject? loadingScreen, mainMenu, chapterSelect, gameplay, tutorial, paused, leaveConfirm, resultScreen,
        questScreen, settings, research, revive, buyEnergy, transition, menuToGame, mainMenuCam;

    // Loaded only on a first run.
    public GameObject? ingameTutorial, firstTutorial, intro;

    public UIMenu? uiMenu;
    public UIGameplay? uiGameplay;
    public UIQuest? uiQuest;
    public UIUpgrade? uiUpgrade;
    public UIChapterSelect? uiChapterSelect;
    public UIResult? uiResult;
    public UIPaused? uiPaused;
    public UITransition? uiTransition;
    public TransitionMenuToGame? uiTransitionMenu;
    public UISettings? uiSettings;
    public UILoading? uiLoading;
    public UITutorial? uiTutorial;
    public UILeaveConfirm? uiLeave;
    public UIRevive? uiRevive;
    public UIGameplayTutorial? uiGameplayTutorial;
    public UIFirstTutorial? uiFirstTutorial;
    public UIIntro? uiIntro;

    public VirtualJoystick? joystick;
    public VirtualJoystick? joystickTutorial;

    public Enums.UISTATE currState = Enums.UISTATE.MENU;

    /// <summary>Guards the back key in the menu; the menu sets it when shown, its buttons clear it.</summary>
    public bool canPressed = true;

    /// <summary>The boot has reached one of its two endings.</summary>
    public bool bootComplete { get; private set; }

    // A manager made by a bare lookup (a sandbox, a test fixture) has no canvas to put screens on,
    // so it has nothing to boot; the game's scene always gives it one.
    protected override void OnStart()
    {
        if (canvas != null) Init();
        else VixLog.D("No canvas: the boot does not run", GetType().Name);
    }

    public void Init() => StartRoutine(Preload());

    protected override void OnUpdate()
    {
        if (World.Input.GetKeyDown(Key.Back)) BackKey();
    }

    // Late, so that a state entered by a delayed call this frame (the revive offer after a death)
    // already has its focus on when the next frame's input is read.
    protected override void OnLateUpdate()
    {
        OpenAskedPause();
        // In play the arrows and the confirm button steer the player, not the HUD's focus.
        World.UI.Focus.Enabled = currState is not (Enums.UISTATE.INGAME or Enums.UISTATE.FIRST_TUTORIAL or Enums.UISTATE.TRANSITION);
        World.Rendering.Calm = ShowsStillScreen();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && currState == Enums.UISTATE.INGAME) RequestPause();
    }

    /// <summary>Covers the screen and starts the stage transition; the gate calls it at the portal.</summary>
    public void Transition()
    {
        transition?.SetActive(true);
        if (uiTransition != null) StartRoutine(uiTransition.StartTransition());
    }

    /// <summary>Covers the screen and starts the menu-to-run transition; the chapter card calls it.</summary>
    public void MenuToGame()
    {
        menuToGame?.SetActive(true);
        currState = Enums.UISTATE.TRANSITION;
        if (uiTransitionMenu != null) StartRoutine(uiTransitionMenu.StartTransition());
    }

    public void Health(float burn) => uiGameplay?.Health(burn);

    /// <summary>
    /// Play goes on after the pause or a revive without a screen change: time runs again, the game
    /// is unpaused, and the banner those screens showed is hidden, since in play it would cover the
    /// HUD's bottom row.
    /// </summary>
    public static void BackToPlay(Clock clock)
    {
        clock.TimeScale = 1f;
        if (GameManager.Instance != null) GameManager.Instance.isGamePaused = false;
        if (Instance != null) Instance.currState = Enums.UISTATE.INGAME;
        SDKController.Instance.adsManager?.HideBanner();
    }

    public void ShrineLeft(int alrLight, int allShrine) => uiGameplay?.ShrineLeftText(alrLight, allShrine);

    public void DeactiveGateOpenText() => uiGameplay?.gateOpen?.SetActive(false);

    public void UpdateDiamond() { }

    private void BackKey()
    {
        switch (currState)
        {
            case Enums.UISTATE.MENU:
                if (!canPressed) return;
                canPressed = false;
                UIState(Enums.UISTATE.LEAVE);
                return;
            case Enums.UISTATE.INGAME:
                if (GameManager.Instance?.isGameEnded == false) RequestPause();
                return;
            case Enums.UISTATE.RESULT:
                uiResult?.Continue();
                return;
            case Enums.UISTATE.LEAVE:
                UIState(Enums.UISTATE.MENU);
                return;
            case Enums.UISTATE.PAUSE:
                if (uiPaused is { Asking: true })
                {
                    uiPaused.StayInRun();
                    return;
                }
                paused?.SetActive(false);
                BackToPlay(Time);
                return;
            case Enums.UISTATE.FIRST_TUTORIAL:
                uiGameplayTutorial?.BackKey();
                return;
            case Enums.UISTATE.CHAPTERSELECT:
                uiChapterSelect?.BackMenu();
                return;
            case Enums.UISTATE.RESEARCH:
                if (uiUpgrade == null) return;
                if (uiUpgrade.isResetPanel) uiUpgrade.DeclineReset();
                else uiUpgrade.BackMenu();
                return;
            case Enums.UISTATE.BUYENERGY:
                UIState(Enums.UISTATE.CHAPTERSELECT);
                return;
            case Enums.UISTATE.SETTINGS:
                uiSettings?.Confirm(true);
                return;
        }
    }
}
