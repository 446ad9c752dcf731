using Emberwake.Engine.UI;

namespace Emberwake.Engine.Tweens;

/// <summary>Fades of widgets and canvas groups; their target is the widget, so killing its tweens stops them.</summary>
public static class UiTweens
{
    public static TweenHandle TweenAlpha(this CanvasGroup group, float end, float duration) =>
        group.World.Tweens.To(() => group.Alpha, a => group.Alpha = a, end, duration, group);

    public static TweenHandle TweenAlpha(this Graphic graphic, float end, float duration) =>
        graphic.World.Tweens.To(() => graphic.Alpha, a => graphic.Alpha = a, end, duration, graphic);
}
