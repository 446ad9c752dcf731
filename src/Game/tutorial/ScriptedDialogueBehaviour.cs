/// <summary>The speech bubbles over a character.</summary>
public sealed class ScriptedDialogueBehaviour : Component
{
    /// <summary>Shows the bubble of this index; no bubble is shown yet.</summary>
    public void SpeechBubble(Enums.SPEECH_BUBBLE bubble) { }
}
