using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Particles;

/// <summary>
/// Emits particles along its object's forward axis: a steady <see cref="Rate"/> while it is
/// emitting plus a <see cref="Burst"/> when it starts, each particle living a random time within
/// <see cref="Lifetime"/>, leaving at a speed within <see cref="Speed"/> inside a cone of
/// <see cref="Spread"/> degrees, pulled by <see cref="Gravity"/>, slowed by <see cref="Drag"/>, and
/// drawn with a size and colour that blend from start to end over its life. Particles live in a
/// pool of <see cref="Capacity"/> made up front: emitting never allocates, and a full pool simply
/// emits nothing until a particle dies. The host draws live particles blended or additive.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public const float EarthGravity = 9.81f;

    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _emitDebt;
    private float _emitting;
    private uint _random = 1;
    private bool _burstDue;

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once when the emitter starts (or restarts).</summary>
    public int Burst { get; set; }

    /// <summary>Seconds the steady rate lasts after a start; 0 or less emits for as long as the object is active.</summary>
    public float Duration { get; set; }

    public Vector2 Lifetime { get; set; } = new(1f, 1f);
    public Vector2 Speed { get; set; } = new(1f, 1f);

    /// <summary>Half-angle in degrees of the cone particles leave in around forward; 180 sends them every way.</summary>
    public float Spread { get; set; } = 20f;

    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float Radius { get; set; }

    /// <summary>Multiples of Earth gravity pulling down (negative floats up, as smoke).</summary>
    public float Gravity { get; set; }

    /// <summary>Share of speed lost a second.</summary>
    public float Drag { get; set; }

    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Light adds up (sparks, glows) instead of covering what is behind (smoke, dust).</summary>
    public bool Additive { get; set; }

    /// <summary>Finish rather than substance (embers, smoke): the host draws it only at the higher quality level.</summary>
    public bool Detail { get; set; }

    /// <summary>Particles stay where they were emitted when the emitter moves (true), or move with it (false).</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>The most particles alive at once; the pool is made when this is set.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "An emitter holds at least one particle.");
            if (value == _particles.Length) return;
            var pool = new Particle[value];
            _count = Math.Min(_count, value);
            Array.Copy(_particles, pool, _count);
            _particles = pool;
        }
    }

    public int ParticleCount => _count;

    /// <summary>The live particles, for the host to draw.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Still emitting at its steady rate.</summary>
    public bool IsEmitting => Duration <= 0f || _emitting < Duration;

    public float SizeAt(float life) => StartSize + (EndSize - StartSize) * life;

    public Color ColorAt(float life) => Color.Lerp(StartColor, EndColor, life);

    /// <summary>Where a particle is in the world (its stored position is the emitter's own space when not <see cref="WorldSpace"/>).</summary>
    public Vector3 WorldPosition(in Particle p) => WorldSpace ? p.Position : Transform.TransformPoint(p.Position);

    /// <summary>Empties the pool and starts emitting again; the burst leaves at the next frame, from wherever the emitter is placed by then.</summary>
    public void Restart()
    {
        _count = 0;
        _emitDebt = 0f;
        _emitting = 0f;
        _burstDue = true;
    }

    /// <summary>Emits <paramref name="count"/> particles now, as far as the pool has room.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _count < _particles.Length; i++) _particles[_count++] = Spawn();
    }

    /// <summary>
    /// A fixed seed for the emitter's own random stream; 0 (the default) draws one from the world's.
    /// Emitters switched on and off with the game's state (a torch's flame) take one, so that
    /// showing them never moves the game's random sequence. Set it before the emitter is first enabled.
    /// </summary>
    public uint Seed { get; set; }

    protected internal override void OnEnable()
    {
        _random = Seed != 0 ? Seed : (uint)World.Random.Range(1, int.MaxValue);
        World.Rendering.AddParticles(this);
        Restart();
    }

    protected internal override void OnDisable()
    {
        World.Rendering.RemoveParticles(this);
        _count = 0;
    }

    protected internal override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (_burstDue)
        {
            _burstDue = false;
            Emit(Burst);
        }
        if (!IsEmitting) return;
        _emitting += dt;
        _emitDebt += Rate * dt;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
    }

    private void Simulate(float dt)
    {
        var fall = new Vector3(0f, -EarthGravity * Gravity * dt, 0f);
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + fall) * keep;
            p.Position += p.Velocity * dt;
        }
    }

    private Particle Spawn()
    {
        var direction = ConeDirection();
        var offset = Radius > 0f ? RandomInSphere() * Radius : Vector3.Zero;
        float speed = Between(Speed);
        if (WorldSpace)
        {
            var rotation = Transform.Rotation;
            return new Particle
            {
                Position = Transform.Position + Vector3.Transform(offset, rotation),
                Velocity = Vector3.Transform(direction, rotation) * speed,
                Lifetime = MathF.Max(1e-3f, Between(Lifetime)),
            };
        }
        return new Particle { Position = offset, Velocity = direction * speed, Lifetime = MathF.Max(1e-3f, Between(Lifetime)) };
    }

    // A direction within Spread degrees of +Z, evenly over the cone's cap.
    private Vector3 ConeDirection()
    {
        float cosMax = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * Angles.Deg2Rad);
        float z = 1f - Next() * (1f - cosMax);
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        float turn = Next() * MathF.Tau;
        return new Vector3(ring * MathF.Cos(turn), ring * MathF.Sin(turn), z);
    }

    private Vector3 RandomInSphere()
    {
        var d = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
        return d.LengthSquared() > 1f ? Vector3.Normalize(d) * Next() : d;
    }

    private float Between(Vector2 range) => range.X + (range.Y - range.X) * Next();

    // xorshift32: the emitter's own stream, seeded from the world's, so effects never shift the game's draws.
    private float Next()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / 16777216f);
    }
}
