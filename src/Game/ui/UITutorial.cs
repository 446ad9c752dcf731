/// <summary>
/// The in-stage tutorial dialogue, one per stage-tutorial number, shown while the game stands still
/// with the camera on the stage's tutorial point. Closing it fades to black, returns to play with the
/// camera back on the player, and fades in again.
/// </summary>
public sealed class UITutorial : DialogueScreen
{
    protected override Dialogue[] LoadDialogues(string speaker) =>
        TutorialText.Dialogues(World, TutorialText.STAGE_TUTORIALS, Const.MAX_TUTORIAL, speaker);

    public void StartDialogue(Dialogue? dialogue) => Open(dialogue);

    // The time-limit tutorial tells its third sentence without a speaker.
    protected override void NamePlate()
    {
        if (sentenceID == 4) ShowName(sentenceCount != 2);
    }

    protected override void EndDialogue()
    {
        anim?.Play("DialogueClose");
        StartRoutine(Close());
    }

    private IEnumerator Close()
    {
        yield return new WaitForRealSeconds(0.5f);
        fadeScreen?.SetActive(true);
        yield return new WaitForRealSeconds(0.5f);
        UIManager.Instance?.UIState(Enums.UISTATE.INGAME);
        var rm = ResourceManager.Instance;
        if (rm?.player != null) rm.FollowWithCamera(rm.player.Transform);
        yield return new WaitForRealSeconds(0.5f);
        fadeScreen?.SetActive(false);
        GameObject.SetActive(false);
    }
}
