using System;
using System.Numerics;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// A figure of the gallery at its act: walkers and runners pace a short line across their column
/// and back, turning at its ends, with the animator's "Walk", "Chase" and "Torch" on as the game
/// would set them; strikers play their strike state every two and a half seconds; fallers play
/// "Dead" and stand up again after two seconds.
/// </summary>
public sealed class GalleryActor : Component
{
    private const float Reach = 1.1f;
    private const float StrikeEvery = 2.5f;

    public GalleryAct Act;
    public float Speed = 1.6f;
    public string Strike = "Attack";

    private Animator? _animator;
    private Vector3 _home;
    private float _clock, _heading = 1f;

    protected override void OnStart()
    {
        _animator = GameObject.GetComponent<Animator>();
        _home = Transform.Position;
        bool moving = Act is GalleryAct.Walk or GalleryAct.Run;
        Set("Walk", moving);
        Set("Chase", Act == GalleryAct.Run);
        Set("Torch", Act != GalleryAct.Fall);
        if (Has("CharacterSpeed", AnimatorParameterType.Float)) _animator!.SetFloat("CharacterSpeed", moving ? Speed : 0f);
        Transform.EulerAngles = new Vector3(0f, moving ? 90f : 180f, 0f);
    }

    // Each kind's animator has only the parameters its game code sets; the gallery sets those it finds.
    private bool Has(string parameter, AnimatorParameterType type = AnimatorParameterType.Bool)
    {
        var parameters = _animator?.Controller?.Parameters;
        if (parameters == null) return false;
        for (int i = 0; i < parameters.Count; i++)
            if (parameters[i].Name == parameter && parameters[i].Type == type) return true;
        return false;
    }

    private void Set(string parameter, bool value)
    {
        if (Has(parameter)) _animator!.SetBool(parameter, value);
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        _clock += dt;
        switch (Act)
        {
            case GalleryAct.Walk:
            case GalleryAct.Run:
                var at = Transform.Position + new Vector3(_heading * Speed * dt, 0f, 0f);
                if (MathF.Abs(at.X - _home.X) > Reach)
                {
                    _heading = -_heading;
                    Transform.EulerAngles = new Vector3(0f, _heading > 0f ? 90f : -90f, 0f);
                }
                Transform.Position = at;
                break;
            case GalleryAct.Strike when _clock >= StrikeEvery:
                _clock = 0f;
                // The bearer's reach is held by its "Interact" bool, the monsters' strikes are states of their own.
                if (Has(Strike)) _animator!.SetBool(Strike, true);
                else _animator?.Play(Strike);
                break;
            case GalleryAct.Strike when _clock >= StrikeEvery * 0.6f:
                Set(Strike, false);
                break;
            case GalleryAct.Fall when _clock >= StrikeEvery:
                _clock = 0f;
                bool down = _animator?.CurrentStateName == "Dead";
                _animator?.Play(down ? _animator.Controller!.DefaultState!.Name : "Dead");
                break;
        }
    }
}
