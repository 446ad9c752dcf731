namespace Emberwake.Engine.UI;

/// <summary>The look of a speech bubble's outline and tail.</summary>
public enum SpeechBubbleStyle
{
    Speech,
    Thought,
    Shout,
}
