/// <summary>The speech bubbles over a character.</summary>
public sealed class ScriptedDialogueBehaviour : Component
{
}
