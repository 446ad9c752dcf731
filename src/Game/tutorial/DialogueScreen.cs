using Emberwake.Engine.Animation;
using Emberwake.Engine.Input;
using Emberwake.Engine.UI;

/// <summary>
/// A dialogue screen: the speaker's name plate over a box whose sentences are typed one character
/// a frame. A tap (the screen-wide button, Enter, Space or the pad's torch button) completes the
/// sentence being typed, else types the next, and after the last closes the screen. Everything runs
/// on real time, so a dialogue works while the game is stopped. The screen layout names its parts
/// after the fields; parts it does not set are found by name. Taps while the screen closes are
/// ignored, so a closing dialogue ends once.
/// </summary>
public abstract class DialogueScreen : Component
{
    public Text? dialogueText;
    public GameObject? nameText;
    public Animator? anim;
    public Button? nextDialogue;
    public GameObject? fadeScreen;
    public Animator? fadeAnim;
    public bool canClicked;
    public Queue<string> sentences = new();
    public Dialogue[] dialogues = [];
    public int sentenceCount;
    public int sentenceID;

    protected bool closing;
    private Routine? typing;
    private Text? speaker;
    private Text? continueHint;
    private string continueText = "";
    private InputDevice hintDevice = (InputDevice)(-1);

    /// <summary>The dialogues this screen shows, by number; <paramref name="speaker"/> names a dialogue its file lacks.</summary>
    protected abstract Dialogue[] LoadDialogues(string speaker);

    /// <summary>The name-plate rule, applied before each new sentence is typed.</summary>
    protected abstract void NamePlate();

    protected abstract void EndDialogue();

    protected virtual void OnTap() { }

    protected override void OnCreate()
    {
        dialogueText ??= Part<Text>(nameof(dialogueText));
        nameText ??= Transform.FindDeep(nameof(nameText))?.GameObject;
        anim ??= GameObject.GetComponent<Animator>();
        nextDialogue ??= Part<Button>(nameof(nextDialogue));
        fadeScreen ??= Transform.FindDeep(nameof(fadeScreen))?.GameObject;
        fadeAnim ??= fadeScreen?.GetComponent<Animator>();
        speaker = nameText?.GetComponentInChildren<Text>(includeInactive: true);
        continueHint = Part<Text>("continueHint");
        if (continueHint != null) continueText = TutorialText.Lines(World, TutorialText.PROMPTS, ["continueHint"])[0];
        nextDialogue?.OnClick.AddListener(DisplayNextSentence);
        dialogues = LoadDialogues(speaker?.Content ?? "");
    }

    protected override void OnUpdate()
    {
        TutorialControls.Observe(World);
        var input = World.Input;
        if (input.GetKeyDown(Key.Confirm) || input.GetKeyDown(Key.Torch)) DisplayNextSentence();
        RefreshHint();
    }

    private void RefreshHint()
    {
        var device = TutorialControls.Device(World);
        if (continueHint == null || device == hintDevice) return;
        hintDevice = device;
        continueHint.Content = TutorialControls.Fill(World, continueText);
    }

    public void DisplayNextSentence()
    {
        if (closing || !GameObject.ActiveInHierarchy) return;
        OnTap();
        if (!canClicked)
        {
            if (sentences.Count > 0) Show(TutorialControls.Fill(World, sentences.Dequeue()));
            canClicked = true;
            StopRoutine(typing);
            typing = null;
            return;
        }
        if (sentences.Count == 0)
        {
            closing = true;
            EndDialogue();
            return;
        }
        NamePlate();
        StopRoutine(typing);
        typing = StartRoutine(TypeSentence(sentences.Peek()));
    }

    public IEnumerator TypeSentence(string sentence)
    {
        canClicked = false;
        sentenceCount += 1;
        var full = TutorialControls.Fill(World, sentence);
        Show("");
        for (int i = 1; i <= full.Length; i++)
        {
            Show(full[..i]);
            yield return null;
        }
        yield return new WaitForRealSeconds(0.001f);
        canClicked = true;
        if (sentences.Count > 0) sentences.Dequeue();
        typing = null;
    }

    /// <summary>Shows the screen with a dialogue's first sentence; an absent dialogue shows one empty line.</summary>
    protected void Open(Dialogue? dialogue)
    {
        dialogue ??= new Dialogue { sentences = [""] };
        closing = false;
        GameObject.SetActive(true);
        sentenceCount = 0;
        sentenceID = dialogue.id;
        sentences = new Queue<string>(dialogue.sentences);
        if (speaker != null) speaker.Content = dialogue.name;
        RefreshHint();
        anim?.Play("Dialogue");
        DisplayNextSentence();
    }

    protected void ShowName(bool show) => nameText?.SetActive(show);

    private void Show(string text)
    {
        if (dialogueText != null) dialogueText.Content = text;
    }

    private T? Part<T>(string name) where T : Component => Transform.FindDeep(name)?.GameObject.GetComponent<T>();
}
