namespace Emberwake.Engine.Tweens;

/// <summary>A tween from the value read when it starts to a fixed end value.</summary>
internal abstract class ValueTween<T, TMath> : Tween where TMath : ITweenMath<T>
{
    protected T Start = default!;
    internal T End = default!;

    protected abstract T Read();

    protected abstract void Write(T value);

    protected override void Begin() => Start = Read();

    protected override void Apply(float eased) => Write(TMath.Lerp(Start, End, eased));
}
