/// <summary>The stage-to-stage transition screen.</summary>
public sealed class UITransition : Component
{
}
