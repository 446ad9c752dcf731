using Emberwake.Engine.Tweens;

/// <summary>
/// A shrine's beam: a cylinder pivoted at the shrine end whose local z scale of distance / 6.75
/// spans that distance. Without a gate or without its <see cref="front"/> marker it has nowhere to
/// reach and is not shown.
/// </summary>
public sealed class ShrineLightPointerCyclinder : Component
{
    /// <summary>Units the beam spans at a local z scale of 1.</summary>
    public const float UnitLength = 6.75f;

    public Transform? front;
    public Shrine? shrine;
    public float duration = 3f;
    public ShrineTutorial? shrineTutor;
    public Transform? endPoint;

    private TweenHandle _grow;

    public void Activate()
    {
        Gate? gate;
        if (CurrentStage.FirstTutorialDone)
        {
            shrine ??= GameObject.GetComponentInParent<Shrine>();
            gate = shrine?.gate;
        }
        else
        {
            shrineTutor ??= GameObject.GetComponentInParent<ShrineTutorial>();
            gate = shrineTutor?.gate;
        }
        if (gate != null && front != null) endPoint = gate.jewel;
        // Only the growth starts over: on a time-limit stage the countdown started by the first lit
        // shrine is already thinning this beam, and a shrine lit later must thin with it.
        _grow.Kill();
        GameObject.SetActive(endPoint != null);
        if (endPoint == null) return;
        float length = Vector3.Distance(endPoint.Position, Transform.Position) / UnitLength;
        _grow = Transform.TweenScaleAxis(Axis.Z, length, duration).SetEase(Ease.OutCubic);
    }

    public void Deactivate()
    {
        Transform.KillTweens();
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X, s.Y, 0f);
    }
}
