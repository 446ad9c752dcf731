/// <summary>
/// A goblet burnt during the first-run tutorial. The first one lit shows the decoy hint: the
/// character's speech sequence 4 with its opening bubble (the zone before the goblet has just opened
/// dialogue 8, so it is not opened a second time). Every tutorial burn switches the stage's goblet
/// zone off and frees the character from the interaction.
/// </summary>
public static class TutorialGoblet
{
    public static void Burnt(ObjectProgressBar bar)
    {
        if (CurrentStage.FirstTutorialDone) return;
        var move = ResourceManager.Instance?.playerTutorMove;
        if (!bar.firstTutor)
        {
            bar.firstTutor = true;
            move?.dialogueBehaviour?.StartSpeechSequence(4);
            move?.dialogueBehaviour?.SpeechBubble(Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_12);
        }
        var sm = StageManager.Instance;
        if (sm != null && (uint)sm.currentStage < (uint)sm.stageDataTutorial.Length && sm.stageDataTutorial[sm.currentStage]?.gobletTutorial is { } zone) zone.Enabled = false;
        if (move == null) return;
        move.isInteract = false;
        move.anim?.SetBool("Interact", false);
    }
}
