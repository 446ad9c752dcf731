using System;
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Tweens;

/// <summary>
/// Carries a transform to an end position in one or more parabolic hops: each hop rises
/// <see cref="Height"/> above the straight line at its middle and lands back on it.
/// </summary>
internal sealed class JumpTween : Tween
{
    internal Transform Transform = null!;
    internal Vector3 End;
    internal float Height;
    internal int Jumps = 1;

    private Vector3 _start;

    internal JumpTween Setup(Transform transform, Vector3 end, float height, int jumps)
    {
        Transform = transform;
        End = end;
        Height = height;
        Jumps = Math.Max(1, jumps);
        return this;
    }

    protected override void Begin() => _start = Transform.Position;

    protected override void Apply(float eased)
    {
        float hops = eased * Jumps;
        float hop = hops - MathF.Floor(hops);
        if (eased >= 1f) hop = 0f;
        float arc = 4f * Height * hop * (1f - hop);
        Transform.Position = Vector3Math.Lerp(_start, End, eased) + new Vector3(0f, arc, 0f);
    }

    protected override void ClearReferences() => Transform = null!;
}
