using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;

namespace Emberwake.Engine.Tweens;

/// <summary>
/// Tweens of a material's named colour and float properties ("_EmissionColor", "_Level" and the
/// like). Materials belong to no world, so the runner is the receiver; the material is the
/// target, so killing its tweens stops them whichever renderer shows it.
/// </summary>
public static class MaterialTweens
{
    public static TweenHandle TweenColor(this TweenRunner tweens, Material material, string property, Color end, float duration) =>
        tweens.To(() => material.GetColor(property), c => material.SetColor(property, c), end, duration, material);

    public static TweenHandle TweenFloat(this TweenRunner tweens, Material material, string property, float end, float duration) =>
        tweens.To(() => material.GetFloat(property), v => material.SetFloat(property, v), end, duration, material);
}
