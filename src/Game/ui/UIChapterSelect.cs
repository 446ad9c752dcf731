/// <summary>The chapter map screen.</summary>
public sealed class UIChapterSelect : Component
{
}
