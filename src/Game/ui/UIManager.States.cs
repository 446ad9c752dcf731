/*
 * Moves the game from one screen state to another through UIState. Each call first returns to a
 * common base: normal time, the overlay screens hidden, no banner. The matching case then prepares
 * and shows its own screen on top of that, and currState is stored at the end. mainMenu,
 * chapterSelect, gameplay and tutorial are outside the base, so they keep their visibility unless
 * a case changes it.
 */
using Emberwake.Engine.Maths;

// The one switch through which screens are shown and hidden, and the banner and interstitial
// advertisements requested.
public sealed partial class UIManager
{
    private static readonly Color InGameLight = Color.FromBytes(26, 26, 26, 0);

    public void UIState(Enums.UISTATE state)
    {
        // PAUSE and TUTORIAL set it to 0 again below, so leaving either one for another state
        // restarts time without a further step.
        Time.TimeScale = 1f;
        resultScreen?.SetActive(false);
        leaveConfirm?.SetActive(false);
        paused?.SetActive(false);
        questScreen?.SetActive(false);
        settings?.SetActive(false);
        buyEnergy?.SetActive(false);
        research?.SetActive(false);
        revive?.SetActive(false);
        ingameTutorial?.SetActive(false);
        var ads = SDKController.Instance.adsManager;
        // Hidden first, so INGAME, RESEARCH, BUYENERGY and TUTORIAL, which do not ask for a
        // banner, run without one.
        ads?.HideBanner();

        var gm = GameManager.Instance;
        var rm = ResourceManager.Instance;
        // A state with no case gets just the reset above and is still recorded in currState.
        switch (state)
        {
            case Enums.UISTATE.MENU:
                ads?.ShowBanner();
                gm?.playerEnemyDistances.Clear();
                AudioManager.Instance?.StopHeartBeat();
                rm?.fogOfWarData?.Clear();
                SetLight(rm, Const.TUTORIAL_LIGHT);
                gm?.saveData?.StartRestoring(this);
                rm?.mainCam?.GameObject.SetActive(false);
                uiMenu?.EnableUIMenu();
                mainMenuCam?.SetActive(true);
                chapterSelect?.SetActive(false);
                gameplay?.SetActive(false);
                mainMenu?.SetActive(true);
                joystick?.Reset();
                if (gm != null) gm.onStart = true;
                break;
            case Enums.UISTATE.INGAME:
                SetLight(rm, InGameLight);
                // Every entry re-arms the HUD, including one from PAUSE: the torch goes out, its
                // cooldown is cleared and the gate banner is hidden.
                uiGameplay?.EnableUIGameplay();
                rm?.mainCam?.GameObject.SetActive(true);
                mainMenuCam?.SetActive(false);
                chapterSelect?.SetActive(false);
                // PAUSE and TUTORIAL set this flag and no other case clears it, so a switch from
                // PAUSE to MENU leaves it true.
                if (gm != null) gm.isGamePaused = false;
                gameplay?.SetActive(true);
                break;
            case Enums.UISTATE.RESULT:
                ads?.ShowInterstitial();
                ads?.ShowBanner();
                uiResult?.EnableUIResult();
                gameplay?.SetActive(false);
                resultScreen?.SetActive(true);
                break;
            case Enums.UISTATE.LEAVE:
                ads?.ShowBanner();
                uiLeave?.EnableLeaveConfirm();
                gameplay?.SetActive(false);
                leaveConfirm?.SetActive(true);
                mainMenu?.SetActive(true);
                break;
            case Enums.UISTATE.PAUSE:
                ads?.ShowBanner();
                Time.TimeScale = 0f;
                uiPaused?.EnableUIPause();
                if (gm != null) gm.isGamePaused = true;
                // Stays active because hiding it would run UIGameplay.OnDisable and cut a speed
                // burst short; at time scale 0 its cooldowns just stand still.
                gameplay?.SetActive(true);
                paused?.SetActive(true);
                break;
            case Enums.UISTATE.CHAPTERSELECT:
                ads?.ShowBanner();
                uiChapterSelect?.CheckAvailableChapter();
                uiChapterSelect?.EnableUIChapterSelect();
                mainMenu?.SetActive(false);
                chapterSelect?.SetActive(true);
                break;
            case Enums.UISTATE.RESEARCH:
                mainMenu?.SetActive(false);
                research?.SetActive(true);
                uiUpgrade?.EnableUIUpgrade();
                break;
            case Enums.UISTATE.BUYENERGY:
                buyEnergy?.SetActive(true);
                break;
            case Enums.UISTATE.SETTINGS:
                ads?.ShowBanner();
                uiSettings?.EnableUISettings();
                mainMenu?.SetActive(false);
                settings?.SetActive(true);
                break;
            case Enums.UISTATE.TUTORIAL:
                Time.TimeScale = 0f;
                SetLight(rm, Const.TUTORIAL_LIGHT);
                if (gm != null) gm.isGamePaused = true;
                gameplay?.SetActive(false);
                tutorial?.SetActive(true);
                break;
            case Enums.UISTATE.REVIVE:
                uiRevive?.EnableUIRevive();
                ads?.ShowBanner();
                revive?.SetActive(true);
                break;
        }
        // Stored last, so the Enable methods called above still see the previous state.
        currState = state;
    }

    private static void SetLight(ResourceManager? rm, Color color)
    {
        if (rm?.mainLight != null) rm.mainLight.Color = color;
    }
}
