/*
 * Reacts to what the character touches by switching on the other object's tag. For shrines,
 * goblets, levers and bushes the callbacks set shared state, such as objProgressBar,
 * bar.switchTrap, isHiding and speed, which OnPhysicsTick then acts on. Scripted zones go through
 * Speak, Dialogue or DialogueOnce to the speech bubbles and the dialogue screen. Some tags mean
 * one thing on a trigger and another on a solid collider, so a change to a zone has to be checked
 * in both callbacks.
 */
using Emberwake.Engine.Physics;
using Emberwake.Engine.Tweens;

// What the tutorial character touches: shrines, goblets, bushes, levers and oil temples as the
// player does, and the tutorial's scripted zones. A solid zone blocks the way with a bubble or
// opens its dialogue on the first contact; a trigger zone opens its dialogue once and then switches off.
public sealed partial class PlayerMovementTutorial
{
    /// <summary>
    /// Counts overlapping bushes so that hiding ends with the last one: entering two gives 2,
    /// leaving one gives 1 and keeps the crouch, leaving the other gives 0 and ends it.
    /// </summary>
    private int bushesInside;

    // Dialogues of solid zones already opened on this stage, one bit per dialogue: a wall tells
    // its hint once, not on every bump.
    private int toldZones;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        var hud = UIManager.Instance?.uiGameplayTutorial;
        switch (go.Tag)
        {
            case "Shrine":
                if (GameManager.Instance is { firstPlay: true })
                {
                    // A disabled joystick reads as a zero stick in OnPhysicsTick, so the character
                    // stops walking.
                    if (joystick != null) joystick.Enabled = false;
                    hud?.LighterTutorial();
                    hud?.SecondTutorial();
                }
                objProgressBar = BarOf(go);
                break;
            case "Torch":
                objProgressBar = BarOf(go);
                // The bar is taken before this test, so later goblets get theirs too, while the
                // bubbles come for the first alone.
                if (firstGoblet) break;
                firstGoblet = true;
                Speak(3, Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_10);
                break;
            case "Bush":
                if (!firstBush)
                {
                    firstBush = true;
                    Speak(2, Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_8);
                }
                bushesInside++;
                hud?.dashInBush?.GameObject.SetActive(true);
                if (hud?.dashInBush != null) hud.dashInBush.Alpha = 1f;
                anim?.SetBool("Crouch", true);
                hud?.BushVignette(true);
                isHiding = true;
                if (CurrentStage.Modifier is { } bushModifier) speed = bushModifier.CalculatedBushSpeed();
                AudioManager.Instance?.ChangeWalkingClip(Enums.WALKING_TERRAIN.SNEAKING);
                break;
            case "OilTemple":
                templeArea = true;
                if (torch is { isOn: true }) go.GetComponent<OilTemple>()?.TorchCarriedIn();
                break;
            case "Lever":
                if (bar == null) break;
                bar.objStatus = Enums.OBJECT.LEVER;
                bar.switchTrap = go.GetComponent<SwitchTrap>();
                break;
            case "FirstTutor":
                other.Enabled = false;
                Face(Stage()?.shrineSpawn);
                Dialogue(1);
                break;
            case "SecondTutor":
                other.Enabled = false;
                Dialogue(4);
                Face(ResourceManager.Instance?.enemyTutorial?.Transform);
                hud?.ThirdTutorial();
                break;
            case "ThirdTutor":
                other.Enabled = false;
                Dialogue(7);
                Face(ResourceManager.Instance?.enemyTutorial?.Transform);
                break;
            case "BushTutor":
                Speak(5, Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_16);
                break;
            case "GobletTutor":
                // Once told, the zone keeps quiet: stepping out and back in must not stop the game again.
                other.Enabled = false;
                Time.TimeScale = 0f;
                Dialogue(8);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var hud = UIManager.Instance?.uiGameplayTutorial;
        switch (other.GameObject.Tag)
        {
            case "Torch":
                isInteract = false;
                // A goblet already burning keeps its bar as it is; a bar with no lighter passes
                // the test and is deactivated.
                if (objProgressBar != null && objProgressBar.lighter is not { isBurning: true }) objProgressBar.Deactivated(false);
                // A turn towards the goblet may still be running; its completion compares this
                // field and gives up when it has changed.
                objProgressBar = null;
                break;
            case "Shrine":
                if (GameManager.Instance is { firstPlay: true }) hud?.TapToLit(false);
                if (objProgressBar != null && objProgressBar.shrineTutorial is not { isLighted: true }) objProgressBar.Deactivated(false);
                objProgressBar = null;
                break;
            case "Bush":
                if (--bushesInside > 0) break;
                // An exit without a matching entry would leave -1 here and upset the next count.
                bushesInside = 0;
                hud?.dashInBush?.GameObject.SetActive(false);
                anim?.SetBool("Crouch", false);
                hud?.BushVignette(false);
                isHiding = false;
                if (CurrentStage.Modifier is { } modifier) speed = modifier.CalculatedMovespeed();
                AudioManager.Instance?.ChangeWalkingClip(Enums.WALKING_TERRAIN.NORMAL);
                break;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        switch (collision.GameObject.Tag)
        {
            // These walls answer every bump while solid. Once such a collider is made a trigger,
            // as ShrineTutorial.OpenBarrier does with a barrier, contact arrives in OnTriggerEnter
            // and opens the dialogue instead.
            case "SecondTutor":
            case "ThirdTutor":
                dialogueBehaviour?.SpeechBubble(Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_4);
                break;
            case "BushTutor":
                DialogueOnce(5);
                break;
            case "GoToBush":
                DialogueOnce(10);
                break;
            case "GoToPortal":
                DialogueOnce(11);
                break;
        }
    }

    private void Speak(int sequence, Enums.SPEECH_BUBBLE_TUTORIAL opening)
    {
        // Starting the sequence first stops those in other slots. The opening bubble shows at
        // once, and the sequence waits 3 seconds before its own first bubble.
        dialogueBehaviour?.StartSpeechSequence(sequence);
        dialogueBehaviour?.SpeechBubble(opening);
    }

    private void DialogueOnce(int index)
    {
        // Dialogue 5 uses bit 32 and dialogue 10 bit 1024. The index must stay within 0 to 31,
        // since a shift by 32 wraps round to bit 0.
        int bit = 1 << index;
        if ((toldZones & bit) != 0) return;
        toldZones |= bit;
        Dialogue(index);
    }

    private static void Dialogue(int index)
    {
        var screen = UIManager.Instance?.uiFirstTutorial;
        if (screen == null) return;
        // An index past the end hands the screen null instead of throwing; a negative one is not
        // caught.
        screen.StartDialogue(index < screen.dialogues.Length ? screen.dialogues[index] : null);
    }

    private void Face(Transform? target)
    {
        if (target != null) Transform.TweenLookAt(target.Position, 1f, yawOnly: true);
    }

    private static StageDataTutorial? Stage()
    {
        var sm = StageManager.Instance;
        // The cast turns a negative stage into a huge number, so one comparison rejects both ends
        // of the range.
        if (sm == null || (uint)sm.currentStage >= (uint)sm.stageDataTutorial.Length) return null;
        return sm.stageDataTutorial[sm.currentStage];
    }

    private static ObjectProgressBar? BarOf(GameObject go) =>
        go.GetComponent<ObjectProgressBar>() ?? go.GetComponentInChildren<ObjectProgressBar>(includeInactive: true);
}
