using Emberwake.Engine.Core;

namespace Emberwake.Engine.UI;

/// <summary>
/// One widget object as laid out this frame: its screen rect, the clip rect of the scroll views
/// above it, and the alpha and flags multiplied down from the canvas groups above it.
/// </summary>
public readonly record struct UiNode(
    GameObject Object,
    Canvas Canvas,
    int Parent,
    Rect Rect,
    Rect Clip,
    bool Clipped,
    float Scale,
    float Alpha,
    bool Interactable,
    bool BlocksRaycasts,
    bool RaycastTarget)
{
    /// <summary>Whether a point hits this node: a raycast target, inside its rect and its clip.</summary>
    public bool Hits(System.Numerics.Vector2 p) => RaycastTarget && BlocksRaycasts && Rect.Contains(p) && (!Clipped || Clip.Contains(p));
}
