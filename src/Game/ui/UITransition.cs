using Emberwake.Engine.Animation;

/// <summary>
/// The stage transition: covers the screen at the portal with the game frozen, finishes the stage
/// with a win (which starts the next one), names the new stage, opens the new stage's tutorial when
/// it has one not yet seen, and uncovers it. Winning the chapter's last stage ends the run on the
/// result screen as a chapter win. In the first-run tutorial it replaces one tutorial stage by the
/// next. Runs as a routine of the screen manager, so hiding the overlay does not stop it.
/// </summary>
public sealed class UITransition : Component
{
    public const float CoverSeconds = 1f;

    public Animator? anim;

    public IEnumerator StartTransition()
    {
        var gm = GameManager.Instance!;
        AudioManager.Instance?.StopHeartBeat();
        gm.playerEnemyDistances.Clear();
        if (!(gm.saveData?.FirstTutorialCompletion ?? false))
        {
            ResourceManager.Instance?.fogOfWarData?.Clear();
            yield return new WaitForRealSeconds(CoverSeconds);
            yield return NextTutorialStage(gm);
            yield break;
        }

        Time.TimeScale = 0f;
        yield return new WaitForRealSeconds(CoverSeconds);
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
        if (StageTutorial.Open(gm, sm, ui))
        {
            yield return new WaitForRealSeconds(CoverSeconds);
            // The dialogue gives play back (and the time scale) when it closes.
            GameObject.SetActive(false);
            StageTutorial.MarkSeen(gm, sm);
        }
        else
        {
            yield return new WaitForRealSeconds(CoverSeconds);
            Time.TimeScale = 1f;
            GameObject.SetActive(false);
        }
        StageTitle.FadeOut(title, 0.75f);
    }

    private IEnumerator NextTutorialStage(GameManager gm)
    {
        var sm = StageManager.Instance!;
        var ui = UIManager.Instance;
        sm.DespawnStageTutorial();
        ui?.uiGameplayTutorial?.TorchDisable();
        anim?.Play("Close");
        sm.StartStageTutorial(gm.tutorialCount + 1);
        yield return new WaitForRealSeconds(CoverSeconds);
        GameObject.SetActive(false);
        gm.tutorialCount += 1;
        var first = ui?.uiFirstTutorial;
        if (gm.tutorialCount == 1)
        {
            first?.StartDialogue(DialogueAt(first.dialogues, 3));
            ui?.uiGameplayTutorial?.skipTutorial?.GameObject.SetActive(true);
        }
        else if (gm.tutorialCount == 2) first?.StartDialogue(DialogueAt(first.dialogues, 6));
    }

    public static Dialogue? DialogueAt(Dialogue[] dialogues, int index) => (uint)index < (uint)dialogues.Length ? dialogues[index] : null;
}
