/// <summary>The in-stage tutorial dialogue; its dialogues come with the tutorial's own work.</summary>
public sealed class UITutorial : Component
{
    public Dialogue[] dialogues = [];

    /// <summary>Opens a dialogue; the dialogue screen is not built yet.</summary>
    public void StartDialogue(Dialogue? dialogue) { }
}
