using Emberwake.Engine.Animation;

/// <summary>
/// The stage transition: covers the screen at the portal, finishes the stage with a win (which
/// starts the next one) and uncovers it. Winning the chapter's last stage ends the run on the
/// result screen as a chapter win. In the first-run tutorial it replaces one tutorial stage by the next.
/// </summary>
public sealed class UITransition : Component
{
    public Animator? anim;

    public IEnumerator StartTransition()
    {
        var gm = GameManager.Instance!;
        var ui = UIManager.Instance!;
        AudioManager.Instance?.StopHeartBeat();
        gm.playerEnemyDistances.Clear();
        if (!(gm.saveData?.FirstTutorialCompletion ?? false))
        {
            ResourceManager.Instance?.fogOfWarData?.Clear();
            yield return new WaitForRealSeconds(1f);
            yield return TutorialStep(gm);
            yield break;
        }

        Time.TimeScale = 0f;
        yield return new WaitForRealSeconds(1f);
        ui.uiGameplay?.TorchDisable();
        ui.DeactiveGateOpenText();
        yield return gm.StartRoutine(gm._FinishGame(true));

        anim?.Play("Close");
        var sm = StageManager.Instance!;
        if (sm.currentStage >= Const.MAX_STAGE)
        {
            // The chapter is won: there is no next stage to show, the run ends on the result screen.
            Time.TimeScale = 1f;
            GameObject.SetActive(false);
            ui.UIState(Enums.UISTATE.RESULT);
            yield break;
        }

        var stageText = ui.uiGameplay?.stageText;
        if (stageText != null) stageText.Content = "Stage " + (sm.currentStage + 1);
        yield return new WaitForRealSeconds(1f);
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
    }

    private IEnumerator TutorialStep(GameManager gm)
    {
        var sm = StageManager.Instance!;
        var ui = UIManager.Instance!;
        sm.DespawnStageTutorial();
        ui.uiGameplayTutorial?.TorchDisable();
        anim?.Play("Close");
        sm.StartStageTutorial(gm.tutorialCount + 1);
        yield return new WaitForRealSeconds(1f);
        GameObject.SetActive(false);
        gm.tutorialCount += 1;
    }
}
