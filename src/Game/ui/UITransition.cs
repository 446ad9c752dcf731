using Emberwake.Engine.Animation;

/// <summary>
/// The stage transition: covers the screen at the portal, finishes the stage with a win (which
/// starts the next one), names the new stage and uncovers it. Winning the chapter's last stage
/// ends the run on the result screen as a chapter win. In the first-run tutorial it replaces one
/// tutorial stage by the next. Runs as a routine of the screen manager, so hiding the overlay
/// does not stop it.
/// </summary>
public sealed class UITransition : Component
{
    public Animator? anim;

    public IEnumerator StartTransition()
    {
        var gm = GameManager.Instance!;
        AudioManager.Instance?.StopHeartBeat();
        gm.playerEnemyDistances.Clear();
        if (!(gm.saveData?.FirstTutorialCompletion ?? false))
        {
            ResourceManager.Instance?.fogOfWarData?.Clear();
            yield return new WaitForRealSeconds(1f);
            yield return NextTutorialStage(gm);
            yield break;
        }

        Time.TimeScale = 0f;
        yield return new WaitForRealSeconds(1f);
        var ui = UIManager.Instance!;
        var title = ui.uiGameplay?.stageText;
        StageTitle.Show(title, 0.5f);
        ui.uiGameplay?.TorchDisable();
        ui.DeactiveGateOpenText();
        yield return gm.StartRoutine(gm._FinishGame(true));

        anim?.Play("Close");
        var sm = StageManager.Instance!;
        if (sm.currentStage >= Const.MAX_STAGE)
        {
            // The chapter is won: there is no next stage to name, the run ends on the result screen.
            StageTitle.FadeOut(title, 0f);
            Time.TimeScale = 1f;
            GameObject.SetActive(false);
            ui.UIState(Enums.UISTATE.RESULT);
            yield break;
        }

        StageTitle.Name(title, sm.currentStage);
        yield return new WaitForRealSeconds(1f);
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
        StageTitle.FadeOut(title, 0.75f);
    }

    private IEnumerator NextTutorialStage(GameManager gm)
    {
        var sm = StageManager.Instance!;
        sm.DespawnStageTutorial();
        UIManager.Instance?.uiGameplayTutorial?.TorchDisable();
        anim?.Play("Close");
        sm.StartStageTutorial(gm.tutorialCount + 1);
        yield return new WaitForRealSeconds(1f);
        GameObject.SetActive(false);
        gm.tutorialCount += 1;
    }
}
