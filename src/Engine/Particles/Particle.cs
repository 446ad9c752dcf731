using System.Numerics;

namespace Emberwake.Engine.Particles;

/// <summary>One live particle: where it is (in world space, or the emitter's own space), how it moves, how far through its life.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Life => Age / Lifetime;
}
