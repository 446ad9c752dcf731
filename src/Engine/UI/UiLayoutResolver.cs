using Emberwake.Engine.Core;
using System.Numerics;

namespace Emberwake.Engine.UI;

/// <summary>
/// Works out one widget's screen rect on demand by walking up to its canvas; the per-frame tree
/// walk does the same work top-down for every widget at once.
/// </summary>
internal static class UiLayoutResolver
{
    public static Rect Resolve(Transform t, Vector2 screen, out float scale)
    {
        var canvas = t.GameObject.GetComponent<Canvas>();
        if (canvas != null || t.Parent == null)
        {
            scale = canvas?.ScaleFor(screen) ?? 1f;
            return new Rect(0f, 0f, screen.X, screen.Y);
        }
        var parent = t.Parent;
        var parentRect = Resolve(parent, screen, out scale);
        var own = t.GameObject.GetComponent<RectTransform>();
        return own == null ? parentRect : Place(parent, own, parentRect, scale);
    }

    /// <summary>A child's rect in its parent's, honouring a placement component on the parent.</summary>
    private static Rect Place(Transform parent, RectTransform child, Rect parentRect, float scale)
    {
        var placement = parent.GameObject.GetComponent<IChildPlacement>();
        if (placement == null) return child.Layout(parentRect, scale);
        float cursor = 0f;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (sibling == null) continue;
            bool placed = placement.TryPlace(sibling, parentRect, scale, ref cursor, out var rect);
            if (sibling == child) return placed ? rect : child.Layout(parentRect, scale);
        }
        return child.Layout(parentRect, scale);
    }
}
