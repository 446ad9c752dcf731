/*
 * Adapts a caller's getter and setter to a value tween; TweenRunner.ToValue rejects null
 * delegates, then fills both fields right after renting the instance.
 */
using System;

namespace Emberwake.Engine.Tweens;

/// <summary>A value tween on any getter and setter.</summary>
internal sealed class DelegateTween<T, TMath> : ValueTween<T, TMath> where TMath : ITweenMath<T>
{
    internal Func<T> Getter = null!;
    internal Action<T> Setter = null!;

    protected override T Read() => Getter();

    protected override void Write(T value) => Setter(value);

    protected override void ClearReferences()
    {
        Getter = null!;
        Setter = null!;
    }
}
