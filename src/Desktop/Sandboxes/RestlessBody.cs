using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Gives its body a fresh impulse toward a random spot near <see cref="Aim"/> once it has lain
/// still for a while, so a scene of bodies slowed by drag never settles for good.
/// </summary>
public sealed class RestlessBody : Component
{
    private Rigidbody? _body;
    private float _stillSince;

    /// <summary>Slower than this, in metres per second, counts as still.</summary>
    public float RestSpeed { get; set; } = 0.3f;

    public float RestSeconds { get; set; } = 1.2f;

    /// <summary>The momentum of a kick, in newton seconds: heavier bodies leave slower.</summary>
    public float MinImpulse { get; set; } = 5f;
    public float MaxImpulse { get; set; } = 8f;

    public Vector3 Aim { get; set; }

    /// <summary>How far from <see cref="Aim"/> a kick may be pointed.</summary>
    public float Spread { get; set; } = 3f;

    protected override void OnStart()
    {
        _body = GameObject.GetComponent<Rigidbody>();
        // Counts as having rested already, so the first kick comes on the first tick.
        _stillSince = Time.Time - RestSeconds;
    }

    protected override void OnPhysicsTick()
    {
        if (_body == null) return;
        if (_body.Velocity.LengthSquared() > RestSpeed * RestSpeed)
        {
            _stillSince = Time.Time;
            return;
        }
        if (Time.Time - _stillSince < RestSeconds) return;
        Kick(_body);
        _stillSince = Time.Time;
    }

    private void Kick(Rigidbody body)
    {
        var random = World.Random;
        var jitter = random.InsideUnitCircle() * Spread;
        var toward = Aim + new Vector3(jitter.X, 0f, jitter.Y) - Transform.Position;
        toward.Y = 0f;
        if (toward.LengthSquared() < 1e-4f) toward = Vector3.UnitX;
        body.AddForce(Vector3.Normalize(toward) * random.Range(MinImpulse, MaxImpulse), ForceMode.Impulse);
        body.AngularVelocity = new Vector3(0f, random.Range(-4f, 4f), 0f);
    }
}
