using Emberwake.Engine.UI;

namespace Emberwake.Engine.Animation;

/// <summary>
/// Fades a widget while its state plays: the alpha goes from <see cref="From"/> to
/// <see cref="To"/> over the cycle, on the child's canvas group, else on its graphic (an
/// opening or closing screen). Under a cross-fade each state's value is blended over what is
/// there by its weight, so the alpha passes smoothly from the old state's value to the new one.
/// </summary>
public sealed class FadeClip : AnimationClip
{
    public FadeClip(string? child, float from, float to)
    {
        Child = child;
        From = from;
        To = to;
    }

    /// <summary>The descendant it fades by name; null fades the animator's own object.</summary>
    public string? Child { get; }
    public float From { get; }
    public float To { get; }

    public override void Apply(ClipContext context, float normalizedTime, float weight)
    {
        var target = context.Find(Child);
        if (target == null) return;
        float value = From + (To - From) * normalizedTime;
        var group = target.GameObject.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha += (value - group.Alpha) * weight;
            return;
        }
        var graphic = target.GameObject.GetComponent<Graphic>();
        if (graphic != null) graphic.Alpha += (value - graphic.Alpha) * weight;
    }
}
