/*
 * Runs as one routine, Preload, started by Init when the manager has a canvas. LoadScreen hands
 * each loaded object to a callback that stores it in a field, and Screen then takes the component
 * out of that field, so the lookups must follow the loads. Managers are prepared next, each waited
 * for before the following one starts. The save data then picks the ending, and both endings set
 * bootComplete last.
 */
using Emberwake.Engine.UI;
using Quillfen;

// The boot: every screen is loaded under the canvas, then the managers and screens prepare one
// after another; it ends in the menu, or on a first run in the first tutorial stage.
public sealed partial class UIManager
{
    public IEnumerator Preload()
    {
        GameAnalytics.LoadStart();
        // Nothing moves while the screens and managers load: their one-tick waits need not wait for real time.
        World.Clock.HurryTicks = true;
        // Loaded first and the only screen here that starts active, so it is showing while the
        // rest load.
        yield return LoadScreen("Loading", go => loadingScreen = go, true);
        yield return LoadScreen("MainMenu", go => mainMenu = go);
        // Loading is already under the canvas, so the menu is moved ahead of it in the child
        // order.
        mainMenu?.Transform.SetAsFirstSibling();
        yield return LoadScreen("ChapterSelect", go => chapterSelect = go);
        yield return LoadScreen("InGame", go => gameplay = go);
        yield return LoadScreen("Tutorial", go => tutorial = go);
        yield return LoadScreen("Pause", go => paused = go);
        yield return LoadScreen("LeaveConf", go => leaveConfirm = go);
        yield return LoadScreen("Result", go => resultScreen = go);
        yield return LoadScreen("Quest", go => questScreen = go);
        yield return LoadScreen("Settings", go => settings = go);
        yield return LoadScreen("Research", go => research = go);
        yield return LoadScreen("Revive", go => revive = go);
        yield return LoadScreen("BuyEnergy", go => buyEnergy = go);
        yield return LoadScreen("Transition", go => transition = go);
        yield return LoadScreen("MenuToGame", go => menuToGame = go);
        // Goes to PreLoader directly because the camera, unlike the screens, is not parented to
        // the canvas.
        yield return StartRoutine(PreLoader.Load(Const.UI_PATH + "MainMenuCam", go => mainMenuCam = go, false));

        uiMenu = Screen<UIMenu>(mainMenu);
        uiGameplay = Screen<UIGameplay>(gameplay);
        uiQuest = Screen<UIQuest>(questScreen);
        uiUpgrade = Screen<UIUpgrade>(research);
        uiChapterSelect = Screen<UIChapterSelect>(chapterSelect);
        uiResult = Screen<UIResult>(resultScreen);
        uiPaused = Screen<UIPaused>(paused);
        uiTransition = Screen<UITransition>(transition);
        uiTransitionMenu = Screen<TransitionMenuToGame>(menuToGame);
        uiSettings = Screen<UISettings>(settings);
        uiLoading = Screen<UILoading>(loadingScreen);
        // The gameplay screen was loaded inactive, so a search of active children alone would miss
        // the joystick.
        joystick = gameplay?.GetComponentInChildren<VirtualJoystick>(includeInactive: true);
        uiTutorial = Screen<UITutorial>(tutorial);
        uiLeave = Screen<UILeaveConfirm>(leaveConfirm);
        uiRevive = Screen<UIRevive>(revive);

        if (AudioManager.Instance != null) yield return StartRoutine(AudioManager.Instance.Preload());
        var gm = GameManager.Instance!;
        yield return StartRoutine(gm.Preload());
        uiSettings?.ApplyDesktopSettings();
        if (uiQuest != null) yield return StartRoutine(uiQuest.Preload());
        if (uiUpgrade != null) yield return StartRoutine(uiUpgrade.Preload());
        if (uiChapterSelect != null) yield return StartRoutine(uiChapterSelect.Preload());

        uiUpgrade?.CheckSkillPoint();
        var sm = StageManager.Instance!;
        yield return StartRoutine(sm.Preload());
        var rm = ResourceManager.Instance!;
        yield return StartRoutine(rm.Preload());

        World.Clock.HurryTicks = false;
        // Started but not yielded: the boot goes on while the screen fades, and the routine hides
        // it after 0.5 s.
        if (uiLoading != null) uiLoading.StartRoutine(uiLoading._FadeOutLoading());

        if (gm.saveData!.FirstTutorialCompletion)
        {
            UIState(Enums.UISTATE.MENU);
            AudioManager.Instance?.PlayBGM(Enums.BGM.MENU);
            transition?.Transform.SetAsLastSibling();
            GameAnalytics.LoadComplete();
            bootComplete = true;
            // The tutorial screens are not loaded on this path, so their fields stay null and
            // callers must allow for that.
            yield break;
        }

        yield return LoadScreen("InGameTutorial", go => ingameTutorial = go);
        yield return LoadScreen("FirstTutorial", go => firstTutorial = go);
        yield return LoadScreen("Intro", go => intro = go);
        uiGameplayTutorial = Screen<UIGameplayTutorial>(ingameTutorial);
        uiFirstTutorial = Screen<UIFirstTutorial>(firstTutorial);
        joystickTutorial = ingameTutorial?.GetComponentInChildren<VirtualJoystick>(includeInactive: true);
        joystickTutorial?.GameObject.SetActive(false);
        uiIntro = Screen<UIIntro>(intro);
        ingameTutorial?.SetActive(true);
        // Set directly, without UIState; from here the back key goes to uiGameplayTutorial and
        // widget focus is off.
        currState = Enums.UISTATE.FIRST_TUTORIAL;

        yield return StartRoutine(sm._StartStageTutorial(0));
        // The loading fade's own 0.5 s wait began earlier, so it is over before the dialogue
        // opens.
        yield return new WaitForSeconds(0.5f);

        // With no dialogues, null is passed instead of indexing an empty array.
        uiFirstTutorial?.StartDialogue(uiFirstTutorial.dialogues.Length > 0 ? uiFirstTutorial.dialogues[0] : null);
        GameAnalytics.TutorialStart();
        AudioManager.Instance?.PlayBGM(Enums.BGM.INGAME);
        // Done after the three tutorial loads, which would otherwise leave their screens after the
        // transition in the child order.
        transition?.Transform.SetAsLastSibling();
        GameAnalytics.LoadComplete();
        bootComplete = true;
    }

    private Routine LoadScreen(string name, Action<GameObject?> store, bool active = false)
    {
        if (canvas == null) return StartRoutine(PreLoader.Load(Const.UI_PATH + name, store, active));
        return StartRoutine(PreLoader.Load(Const.UI_PATH + name, store, canvas, active));
    }

    /// <summary>
    /// A screen that did not load gives null, which is why the boot checks these fields before
    /// using them.
    /// </summary>
    private static T? Screen<T>(GameObject? screen) where T : class => screen == null ? null : PreLoader.Get<T>(screen);
}
