namespace Emberwake.Engine.UI;

/// <summary>
/// A component that places some of its object's children itself instead of their own anchors
/// (a vertical list, a scroll view's content). <paramref name="cursor"/> carries state from one
/// child to the next, in child order, starting at 0 for the first child.
/// </summary>
internal interface IChildPlacement
{
    bool TryPlace(RectTransform child, Rect parent, float scale, ref float cursor, out Rect rect);
}
