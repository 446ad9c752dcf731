using Emberwake.Engine.Tweens;

/// <summary>
/// The dialogue screen of the first-run tutorial. Opening it stops the tutorial character's speech
/// and hides the tutorial HUD; closing it shows the HUD again, readies the speed burst and, after
/// the opening dialogue (0) and the gate dialogue (2), moves the HUD on to its next step.
/// </summary>
public sealed class UIFirstTutorial : DialogueScreen
{
    /// <summary>Dialogues 0 to 11; the tutorial opens 0 to 8, 10 and 11.</summary>
    public const int DIALOGUE_COUNT = 12;

    protected override Dialogue[] LoadDialogues(string speaker) =>
        TutorialText.Dialogues(World, TutorialText.FIRST_TUTORIAL, DIALOGUE_COUNT, speaker);

    public void StartDialogue(Dialogue? dialogue)
    {
        ResourceManager.Instance?.playerTutorMove?.dialogueBehaviour?.StopBubbleSpeech();
        UIManager.Instance?.ingameTutorial?.SetActive(false);
        canClicked = true;
        Open(dialogue);
    }

    protected override void OnTap() => AudioManager.Instance?.PlaySound(Enums.SFX.CLICK);

    protected override void NamePlate()
    {
        switch (sentenceID)
        {
            case 10:
                ShowName(false);
                Face(StageManager.Instance?.stageDataTutorial[1]?.bush);
                break;
            case 0:
                ShowName(sentenceCount < 3);
                break;
            default:
                ShowName(true);
                if (sentenceID == 11) Face(StageManager.Instance?.stageDataTutorial[1]?.gate?.Transform);
                break;
        }
    }

    protected override void EndDialogue() => EndDialogue(sentenceID);

    public void EndDialogue(int id)
    {
        anim?.Play("DialogueClose");
        StartRoutine(Close(id));
    }

    private IEnumerator Close(int id)
    {
        yield return new WaitForRealSeconds(0.5f);
        var ui = UIManager.Instance;
        var hud = ui?.uiGameplayTutorial;
        hud?.ResetSpeedBurst();
        ui?.ingameTutorial?.SetActive(true);
        Time.TimeScale = 1f;
        if (id == 2) hud?.SpeedBurstTutorial();
        else if (id == 0) hud?.FirstTutorial();
        GameObject.SetActive(false);
    }

    private static void Face(Transform? target)
    {
        var player = ResourceManager.Instance?.playerTutorial;
        if (player == null || target == null) return;
        player.Transform.TweenLookAt(target.Position, 1f, yawOnly: true).SetRealTime();
    }
}
