using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;

namespace Emberwake.Content.Look.Bodies;

/// <summary>
/// Procedural limbs for a figure whose animator poses its body: legs swing with a stride that
/// matches how fast the figure really moves over the ground (feet do not slide), arms swing
/// against them, the body bobs once a step, and idle figures breathe. Strikes follow the
/// animator's strike states ("Attack", "Howl", "Leap"): a slow wind-up that raises the arms, a
/// fast blow, a slow recovery; in "Interact" the arms reach forward. The torch arm is raised while the animator's "Torch"
/// is on; in the "Dead" state the limbs go slack. A hit (<see cref="Flinch"/>, or the animator's
/// trigger "Hit" where it has one) throws the arms back for a moment. Whatever hangs from the body shows only while the body's own renderer does,
/// so a blink of the body hides the whole figure.
/// </summary>
public sealed class LimbMotion : Component
{
    private readonly List<Limb> _limbs = new();
    private readonly List<MeshRenderer> _hanging = new();
    private MeshRenderer? _bodyRenderer;
    private bool _shown = true;
    private Animator? _animator;
    private Vector3 _last;
    private bool _placed;
    private float _speed, _cycle, _raise, _flinch, _breath;
    private bool _reach, _holdsTorch, _flinches;
    private Vector3 _bobApplied;

    /// <summary>Ground covered by one step; a cycle is two steps.</summary>
    public float Stride = 0.7f;

    /// <summary>Speed at which the swing reaches full size; faster than this the figure runs (bigger, quicker swing).</summary>
    public float WalkSpeed = 1.6f;

    /// <summary>The body the animator poses; it bobs by <see cref="Bob"/> at each step.</summary>
    public Transform? Body;

    public float Bob = 0.05f;

    private struct Limb
    {
        public Transform Transform;
        public Quaternion Rest;
        public Vector3 RestScale;
        public LimbRole Role;
        public float Phase, Swing;
    }

    /// <summary>Adds a limb pivoting about its own X axis; <paramref name="phase"/> 0 or 0.5 puts it in step or against.</summary>
    public void Add(Transform limb, LimbRole role, float phase, float swingDegrees)
    {
        _holdsTorch |= role == LimbRole.TorchArm;
        _limbs.Add(new Limb { Transform = limb, Rest = limb.LocalRotation, RestScale = limb.LocalScale, Role = role, Phase = phase, Swing = swingDegrees });
    }

    /// <summary>A hit: the arms fly back and return over half a second.</summary>
    public void Flinch() => _flinch = 1f;

    protected override void OnStart()
    {
        _animator = GameObject.GetComponent<Animator>();
        var parameters = _animator?.Controller?.Parameters;
        for (int i = 0; parameters != null && i < parameters.Count; i++)
            _flinches |= parameters[i].Name == "Hit" && parameters[i].Type == AnimatorParameterType.Trigger;
        if (Body == null) return;
        _bodyRenderer = Body.GameObject.GetComponent<MeshRenderer>();
        Body.GameObject.GetComponentsInChildren(_hanging, includeInactive: true);
        _hanging.Remove(_bodyRenderer!);
    }

    protected override void OnEnable() => _placed = false;

    protected override void OnLateUpdate()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var at = Transform.Position;
        float moved = _placed ? MathF.Sqrt((at.X - _last.X) * (at.X - _last.X) + (at.Z - _last.Z) * (at.Z - _last.Z)) : 0f;
        _last = at;
        _placed = true;
        // Teleports (a respawn, a pool handing the figure out again) are not strides.
        float speed = moved / dt > 12f ? 0f : moved / dt;
        _speed += (speed - _speed) * (1f - MathF.Exp(-10f * dt));
        _cycle = (_cycle + _speed / (2f * Stride) * dt) % 1f;
        _breath = (_breath + dt / 3.2f) % 1f;
        _flinch = MathF.Max(0f, _flinch - dt * 2f);
        // A blow the game reports through the animator's "Hit"; nothing else consumes the trigger.
        if (_flinches && _animator!.IsTriggerSet("Hit"))
        {
            _animator.ResetTrigger("Hit");
            Flinch();
        }

        string state = _animator?.CurrentStateName ?? "";
        float time = _animator?.NormalizedTime ?? 0f;
        bool dead = state == "Dead";
        _reach = state == "Interact";
        float strike = IsStrike(state) ? StrikeArc(Math.Clamp(time, 0f, 1f)) : 0f;
        bool torch = _holdsTorch && _animator != null && _animator.GetBool("Torch");
        _raise += ((torch && !dead ? 1f : 0f) - _raise) * (1f - MathF.Exp(-6f * dt));
        // Full swing at walking pace, larger and quicker when running.
        float stride = dead ? 0f : Math.Clamp(_speed / WalkSpeed, 0f, 1.5f);

        for (int i = 0; i < _limbs.Count; i++)
        {
            var limb = _limbs[i];
            if (limb.Role == LimbRole.Swell)
            {
                float swell = 1f + limb.Swing / 100f * MathF.Max(strike, 0f) + 0.04f * MathF.Sin(_breath * MathF.Tau * 2f);
                limb.Transform.LocalScale = limb.RestScale * swell;
                continue;
            }
            float wave = MathF.Sin((_cycle + limb.Phase) * MathF.Tau);
            float forward = limb.Role switch
            {
                LimbRole.Leg => wave * limb.Swing * stride,
                LimbRole.Trail => MathF.Sin((_cycle + limb.Phase - 0.15f) * MathF.Tau) * limb.Swing * (0.3f + stride),
                _ => ArmAngle(limb, wave, stride, strike, dead),
            };
            if (limb.Role == LimbRole.TorchArm)
                forward = forward * (1f - _raise) + (150f + 4f * MathF.Sin(_breath * MathF.Tau * 3f)) * _raise;
            limb.Transform.LocalRotation = limb.Rest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -forward * Angles.Deg2Rad);
        }

        if (Body == null) return;
        if (_bodyRenderer != null && _bodyRenderer.Enabled != _shown)
        {
            _shown = _bodyRenderer.Enabled;
            for (int i = 0; i < _hanging.Count; i++) _hanging[i].Enabled = _shown;
        }
        // A bob at each step, or a slow breath standing still.
        float bob = dead ? 0f : Bob * MathF.Min(stride, 1f) * MathF.Abs(MathF.Sin(_cycle * MathF.Tau))
            + Bob * 0.25f * (1f - MathF.Min(stride, 1f)) * MathF.Sin(_breath * MathF.Tau);
        var offset = new Vector3(0f, bob, 0f);
        Body.LocalPosition += offset - _bobApplied;
        _bobApplied = offset;
    }

    private float ArmAngle(in Limb limb, float wave, float stride, float strike, bool dead)
    {
        if (dead) return 70f;
        if (_reach) return 65f;
        float swing = -wave * limb.Swing * 0.8f * stride;
        // The strike takes over the swing; a flinch throws the arm back.
        return swing * (1f - MathF.Abs(strike)) + strike * 120f - _flinch * 50f;
    }

    private static bool IsStrike(string state) => state is "Attack" or "Howl" or "Leap";

    /// <summary>
    /// The arms through a strike, 0..1 of its state: raised slowly to full (1) by 55 %, brought
    /// down past rest (-0.35) by 68 %, then back to rest slowly.
    /// </summary>
    public static float StrikeArc(float t)
    {
        if (t < 0.55f) return Ease(t / 0.55f);
        if (t < 0.68f) return 1f - 1.35f * Ease((t - 0.55f) / 0.13f);
        return -0.35f * (1f - Ease((t - 0.68f) / 0.32f));
    }

    private static float Ease(float x) => x * x * (3f - 2f * x);
}
