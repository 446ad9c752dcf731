/// <summary>The intro shown after the first-run tutorial.</summary>
public sealed class UIIntro : Component
{
}
