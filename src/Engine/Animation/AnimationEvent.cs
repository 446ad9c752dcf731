namespace Emberwake.Engine.Animation;

/// <summary>At <see cref="NormalizedTime"/> of its state (0..1, once per cycle) the animator calls <see cref="Operation"/> by name.</summary>
public readonly record struct AnimationEvent(float NormalizedTime, string Operation);
