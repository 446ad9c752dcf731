namespace Emberwake.Engine.Animation;

/// <summary>
/// Procedural motion (or any other value) that a state applies to its object while it plays.
/// A clip is shared data: whatever it needs per object it reaches through the
/// <see cref="ClipContext"/>, which belongs to one animator. <see cref="PoseClip"/> moves, turns
/// and scales transforms; <see cref="FadeClip"/> fades widgets.
/// </summary>
public abstract class AnimationClip
{
    /// <summary>
    /// Applies the clip at <paramref name="normalizedTime"/> (0..1 within the current cycle) with
    /// <paramref name="weight"/> (1 while its state plays alone; less while a transition fades it).
    /// </summary>
    public abstract void Apply(ClipContext context, float normalizedTime, float weight);
}
