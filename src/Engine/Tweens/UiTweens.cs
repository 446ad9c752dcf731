using Emberwake.Engine.UI;

namespace Emberwake.Engine.Tweens;

/// <summary>
/// Fades of widgets and canvas groups; their target is the widget, so killing its tweens stops them.
/// They allocate nothing once the pool is warm.
/// </summary>
public static class UiTweens
{
    public static TweenHandle TweenAlpha(this CanvasGroup group, float end, float duration) =>
        new(group.World.Tweens.Rent<AlphaTween>(group, duration).Setup(group, end));

    public static TweenHandle TweenAlpha(this Graphic graphic, float end, float duration) =>
        new(graphic.World.Tweens.Rent<AlphaTween>(graphic, duration).Setup(graphic, end));
}
