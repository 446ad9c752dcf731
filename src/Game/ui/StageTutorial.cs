/// <summary>
/// The tutorial a stage opens with, at most once per installation: the camera is put on the
/// stage's first tutorial point and the dialogue of that number is opened over a frozen game. A
/// stage whose tutorial was seen, or whose dialogue cannot be shown, goes straight to play.
/// </summary>
internal static class StageTutorial
{
    /// <summary>Opens the current stage's tutorial when it is due; false when play simply goes on.</summary>
    public static bool Open(GameManager gm, StageManager sm, UIManager ui)
    {
        var sd = CurrentStage(gm, sm);
        if (sd == null || sd.tutorial < 0) return false;
        int number = sd.tutorial;
        var seen = gm.saveData?.tutorialCompletion;
        if (seen != null && number < Const.MAX_TUTORIAL && seen[number]) return false;

        var dialogue = ui.uiTutorial == null ? null : UITransition.DialogueAt(ui.uiTutorial.dialogues, number);
        var point = sd.tutorialPoint.Length > 0 ? sd.tutorialPoint[0] : null;
        if (dialogue == null || point == null)
        {
            // Without its dialogue the tutorial screen would hold the game frozen with nothing to close it.
            VixLog.W("Stage tutorial " + number + " has no " + (dialogue == null ? "dialogue" : "camera point") + " | Therefore the stage starts without it", "TRANSITION");
            return false;
        }
        ResourceManager.Instance?.SetCameraPoint(point, Const.TutorialCameraPositionOffset(number), Const.TutorialCameraRotationOffset(number));
        ui.UIState(Enums.UISTATE.TUTORIAL);
        ui.uiTutorial!.StartDialogue(dialogue);
        return true;
    }

    /// <summary>Stored at once, before the dialogue closes, so the tutorial never shows twice.</summary>
    public static void MarkSeen(GameManager gm, StageManager sm)
    {
        var sd = CurrentStage(gm, sm);
        var seen = gm.saveData?.tutorialCompletion;
        if (sd == null || seen == null || sd.tutorial < 0 || sd.tutorial >= Const.MAX_TUTORIAL) return;
        seen[sd.tutorial] = true;
    }

    private static StageData? CurrentStage(GameManager gm, StageManager sm)
    {
        int ci = gm.currentChapter - 1;
        if (ci < 0 || ci >= Const.MAX_CHAPTER || sm.currentStage < 0 || sm.currentStage >= Const.MAX_STAGE) return null;
        return sm.stageData[ci, sm.currentStage];
    }
}
