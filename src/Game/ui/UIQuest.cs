/// <summary>The quest screen.</summary>
public sealed class UIQuest : Component
{
}
