/// <summary>The run-end result screen.</summary>
public sealed class UIResult : Component
{
}
