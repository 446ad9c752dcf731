namespace Emberwake.Engine.Tweens;

/// <summary>One axis of a position or scale, for tweens that change only that component.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
