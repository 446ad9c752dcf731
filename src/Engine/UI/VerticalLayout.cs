using Emberwake.Engine.Core;

namespace Emberwake.Engine.UI;

/// <summary>
/// Stacks the active children top to bottom at full width (less padding); each keeps its own
/// height (<see cref="RectTransform.SizeDelta"/>.Y). Used for the rows of a scroll view.
/// </summary>
public sealed class VerticalLayout : Component, IChildPlacement
{
    public float Spacing { get; set; }
    public float Padding { get; set; }

    /// <summary>Height the stacked rows need, in canvas units.</summary>
    public float PreferredHeight
    {
        get
        {
            float height = 0f;
            int rows = 0;
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                var child = Transform.GetChild(i).GameObject;
                var rt = child.GetComponent<RectTransform>();
                if (rt == null || !child.ActiveSelf) continue;
                height += rt.SizeDelta.Y * rt.Scale.Y;
                rows++;
            }
            return height + Spacing * (rows > 0 ? rows - 1 : 0) + Padding * 2f;
        }
    }

    bool IChildPlacement.TryPlace(RectTransform child, Rect parent, float scale, ref float cursor, out Rect rect)
    {
        if (!child.GameObject.ActiveSelf)
        {
            rect = default;
            return false;
        }
        float height = child.SizeDelta.Y * child.Scale.Y;
        rect = new Rect(parent.X + Padding * scale, parent.Y + (Padding + cursor) * scale, parent.Width - Padding * 2f * scale, height * scale);
        cursor += height + Spacing;
        return true;
    }
}
