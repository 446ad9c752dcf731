using System;

namespace Emberwake.Engine.Core;

/// <summary>
/// The world's one source of time. Game time is scaled by <see cref="TimeScale"/> (0 freezes it,
/// with physics ticks, game-time waits and game-time tweens); real time is not.
/// </summary>
public sealed class Clock
{
    private readonly IWallClock _wall;
    private double _time, _unscaledTime, _fixedTime;
    private float _delta, _unscaledDelta, _timeScale = 1f;

    internal Clock(IWallClock wall) => _wall = wall;

    /// <summary>Length of one physics tick in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A frame longer than this (a stall, a debugger stop) counts as this long.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Most physics ticks one frame runs; the rest of a long frame's game time is dropped.</summary>
    public int MaxPhysicsTicksPerFrame { get; set; } = 8;

    /// <summary>
    /// Set by a game while it loads: as long as no body is simulated, each frame then counts as at
    /// least one physics tick long, so every one-tick wait of a loading step takes one frame, and
    /// the host steps such frames without waiting for real time (<see cref="Hurried"/>).
    /// </summary>
    public bool HurryTicks { get; set; }

    /// <summary>Whether the last frame was hurried: <see cref="HurryTicks"/> on, nothing simulated, time running.</summary>
    public bool Hurried { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
            _timeScale = value;
        }
    }

    /// <summary>Game seconds of this frame; inside a physics tick, the fixed delta.</summary>
    public float DeltaTime => InPhysicsTick ? FixedDeltaTime : _delta;

    public float UnscaledDeltaTime => _unscaledDelta;

    /// <summary>Game seconds since start; inside a physics tick, the tick's time.</summary>
    public float Time => (float)(InPhysicsTick ? _fixedTime : _time);

    public double TimeAsDouble => InPhysicsTick ? _fixedTime : _time;

    public float FixedTime => (float)_fixedTime;

    /// <summary>Real seconds since start, independent of the time scale.</summary>
    public float UnscaledTime => (float)_unscaledTime;

    public float RealTimeSinceStartup => (float)_unscaledTime;

    public double RealTimeAsDouble => _unscaledTime;

    /// <summary>Frames begun so far (the first frame is 1).</summary>
    public int FrameCount { get; private set; }

    public bool InPhysicsTick { get; internal set; }

    public DateTime UtcNow => _wall.UtcNow;

    /// <summary>Local calendar time, as the device shows it.</summary>
    public DateTime Now => DateTime.SpecifyKind(_wall.UtcNow + _wall.LocalOffset, DateTimeKind.Local);

    public IWallClock WallClock => _wall;

    /// <summary>Starts a frame of <paramref name="realSeconds"/> and returns its game seconds.</summary>
    internal float BeginFrame(float realSeconds, bool simulating)
    {
        if (float.IsNaN(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        Hurried = HurryTicks && !simulating && _timeScale > 0f;
        if (Hurried) realSeconds = MathF.Max(realSeconds, FixedDeltaTime / _timeScale);
        _wall.Advance(realSeconds);
        float clamped = MathF.Min(realSeconds, MaximumDeltaTime);
        _unscaledDelta = clamped;
        _delta = clamped * _timeScale;
        _unscaledTime += clamped;
        _time += _delta;
        FrameCount++;
        return _delta;
    }

    internal void AdvanceFixed() => _fixedTime += FixedDeltaTime;
}
