/// <summary>Shows a character's lines as speech bubbles.</summary>
public sealed class ScriptedDialogueBehaviour : Component
{
    /// <summary>Shows the bubble of this index; no bubble is shown yet.</summary>
    public void SpeechBubble(Enums.SPEECH_BUBBLE bubble) { }
}
