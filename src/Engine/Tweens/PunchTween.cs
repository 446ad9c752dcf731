using System;
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Tweens;

/// <summary>
/// Shakes a transform's vector around its start value and settles back on it: a damped wave of
/// <see cref="Vibrato"/> half-swings whose swings past the start are scaled by <see cref="Elasticity"/>.
/// </summary>
internal sealed class PunchTween : Tween
{
    internal Transform Transform = null!;
    internal TransformChannel Channel;
    internal Vector3 Punch;
    internal int Vibrato = 10;
    internal float Elasticity = 1f;

    private Vector3 _start;

    internal PunchTween Setup(Transform transform, TransformChannel channel, Vector3 punch, int vibrato, float elasticity)
    {
        Transform = transform;
        Channel = channel;
        Punch = punch;
        Vibrato = Math.Max(1, vibrato);
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
        Ease = Ease.Linear;
        return this;
    }

    protected override void Begin() => _start = TransformChannels.Read(Transform, Channel);

    protected override void Apply(float eased)
    {
        float wave = MathF.Sin(eased * Vibrato * MathF.PI);
        if (wave < 0f) wave *= Elasticity;
        float amount = eased >= 1f ? 0f : (1f - eased) * wave;
        TransformChannels.Write(Transform, Channel, _start + Punch * amount);
    }

    protected override void ClearReferences() => Transform = null!;
}
