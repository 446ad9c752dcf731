/// <summary>The treasure chest that pays extra fang.</summary>
public sealed class Treasure : Component
{
}
