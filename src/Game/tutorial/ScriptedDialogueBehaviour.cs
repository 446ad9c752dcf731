using Emberwake.Engine.UI;

/// <summary>
/// Speech bubbles over a character: the lines of its script, read from the bubble texts by the
/// names of the bubble enumeration of its kind (the tutorial character's SPEECH_BUBBLE_TUTORIAL,
/// the player's SPEECH_BUBBLE), and the tutorial's timed sequences of bubbles, one slot each.
/// </summary>
public sealed class ScriptedDialogueBehaviour : Component
{
    /// <summary>One line of the script: who it hangs over, what it says, and how it is drawn.</summary>
    public sealed class ScriptLine
    {
        public Transform? speaker;
        public string line = "Hello World!";
        public SpeechBubbleStyle speechBubbleType = SpeechBubbleStyle.Thought;
    }

    private const float SequenceWait = 3f;

    public readonly List<ScriptLine> script = new();
    public float bubbleTimeToLive = 3f;
    public readonly Routine?[] task = new Routine?[6];

    protected override void OnCreate()
    {
        if (script.Count > 0) return;
        var names = GameObject.Tag == "PlayerTutor" ? Enum.GetNames<Enums.SPEECH_BUBBLE_TUTORIAL>() : Enum.GetNames<Enums.SPEECH_BUBBLE>();
        foreach (var line in TutorialText.Lines(World, TutorialText.BUBBLES, names))
            script.Add(new ScriptLine { speaker = Transform, line = line });
    }

    public void SpeechBubble(Enums.SPEECH_BUBBLE bubble) => Say((int)bubble);

    public void SpeechBubble(Enums.SPEECH_BUBBLE_TUTORIAL bubble) => Say((int)bubble);

    /// <summary>Runs sequence <paramref name="speech"/> in its slot after stopping the others; a run already in that slot goes on beside it.</summary>
    public void StartSpeechSequence(int speech)
    {
        for (int i = 0; i < task.Length; i++)
        {
            if (i == speech) continue;
            StopRoutine(task[i]);
            task[i] = null;
        }
        if ((uint)speech < (uint)task.Length) task[speech] = StartRoutine(NextSpeech(speech));
    }

    /// <summary>Stops every running sequence; bubbles already shown stay for their time.</summary>
    public void StopBubbleSpeech()
    {
        for (int i = 0; i < task.Length; i++)
        {
            StopRoutine(task[i]);
            task[i] = null;
        }
    }

    public IEnumerator NextSpeech(int speech_bubble)
    {
        var wait = new WaitForSeconds(SequenceWait);
        switch (speech_bubble)
        {
            case 0:
                yield return wait;
                SpeechBubble(Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_2);
                yield return new WaitForSeconds(SequenceWait);
                SpeechBubble(Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_3);
                yield return new WaitForSeconds(SequenceWait);
                UIManager.Instance?.uiGameplayTutorial?.FirstTutorial();
                break;
            case 1:
                yield return wait;
                SpeechBubble(Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_6);
                yield return new WaitForSeconds(SequenceWait);
                SpeechBubble(Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_7);
                break;
            case 2:
                yield return wait;
                SpeechBubble(Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_9);
                break;
            case 3:
                yield return wait;
                SpeechBubble(Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_11);
                break;
            case 4:
                yield return wait;
                SpeechBubble(Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_13);
                yield return new WaitForSeconds(SequenceWait);
                SpeechBubble(Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_14);
                break;
            case 5:
                yield return wait;
                SpeechBubble(Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_17);
                break;
        }
    }

    private void Say(int index)
    {
        if ((uint)index >= (uint)script.Count) return;
        var entry = script[index];
        var target = entry.speaker ?? Transform;
        Emberwake.Engine.UI.SpeechBubble.Show(target, TutorialControls.Fill(World, entry.line), entry.speechBubbleType, bubbleTimeToLive, Emberwake.Engine.Maths.Color.Black, System.Numerics.Vector3.Zero);
    }
}
