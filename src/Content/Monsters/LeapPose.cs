using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;

namespace Emberwake.Content.Monsters;

/// <summary>
/// The hunter's mind drives no animator parameters, so this shows its leap: while the hunter is off
/// the ground on a leap the animator plays "Leap", and "Prowl" again once it lands.
/// </summary>
public sealed class LeapPose : Component
{
    /// <summary>Height above its start at which the hunter counts as in the air.</summary>
    public const float AirborneHeight = 0.15f;

    private HunterAI? _hunter;
    private Animator? _animator;
    private bool _airborne;

    protected override void OnStart()
    {
        _hunter = GameObject.GetComponent<HunterAI>();
        _animator = GameObject.GetComponent<Animator>();
    }

    protected override void OnLateUpdate()
    {
        if (_hunter == null || _animator == null) return;
        bool airborne = _hunter.isJump && Transform.Position.Y > AirborneHeight;
        if (airborne == _airborne) return;
        _airborne = airborne;
        _animator.Play(airborne ? "Leap" : "Prowl");
    }
}
