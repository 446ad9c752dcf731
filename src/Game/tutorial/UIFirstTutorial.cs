/// <summary>The dialogue screen of the first-run tutorial; its dialogues come with the tutorial's own work.</summary>
public sealed class UIFirstTutorial : Component
{
    public Dialogue[] dialogues = [];

    /// <summary>Opens a dialogue; the dialogue screen is not built yet.</summary>
    public void StartDialogue(Dialogue? dialogue) { }
}
