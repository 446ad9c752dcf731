// Which screens hold still: the host draws those seldom and at once on input, so a menu or a
// paused game costs the machine little.
public sealed partial class UIManager
{
    private bool ShowsStillScreen() =>
        currState is Enums.UISTATE.MENU or Enums.UISTATE.RESULT or Enums.UISTATE.LEAVE or Enums.UISTATE.PAUSE
            or Enums.UISTATE.CHAPTERSELECT or Enums.UISTATE.RESEARCH or Enums.UISTATE.BUYENERGY
            or Enums.UISTATE.SETTINGS or Enums.UISTATE.REVIVE
        // The fades over them move every frame, and so does the death recap's replay.
        && !Shown(transition) && !Shown(menuToGame) && !Shown(loadingScreen) && DeathRecap.Showing == null;

    private static bool Shown(GameObject? screen) => screen != null && screen.ActiveInHierarchy;
}
