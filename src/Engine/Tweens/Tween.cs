using System;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Tweens;

/// <summary>
/// The timing shared by every tween: delay, duration, easing, loops, game or real time and the
/// callbacks. Instances are pooled by their <see cref="TweenRunner"/>; callers hold a
/// <see cref="TweenHandle"/>, which goes stale when the tween finishes, so a recycled instance is
/// never driven through an old handle.
/// </summary>
internal abstract class Tween
{
    internal TweenRunner Runner = null!;
    internal int Version;
    internal bool IsLive;
    internal bool Paused;
    internal object? Target;
    internal float Duration;
    internal Ease Ease;
    internal bool RealTime;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal int CreatedFrame;
    internal Action? PlayCallback, UpdateCallback, CompleteCallback;

    // Frames of float seconds summed up miss round durations by a hair; this keeps a 0.5 s delay at 50 frames of 0.01 s.
    private const float TimeTolerance = 1e-6f;

    private float _delayLeft;
    private double _elapsed;
    private bool _begun;

    /// <summary>Captures the start values; runs once, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (0 start, 1 end; may overshoot).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Drops references held by the subclass before the instance goes back to the pool.</summary>
    protected abstract void ClearReferences();

    internal bool HasBegun => _begun;

    internal float Delay
    {
        set { if (!_begun) _delayLeft = MathF.Max(0f, value); }
    }

    internal void Init(TweenRunner runner, object? target, float duration, int frame)
    {
        Runner = runner;
        Target = target;
        Duration = MathF.Max(0f, duration);
        Ease = runner.DefaultEase;
        CreatedFrame = frame;
        IsLive = true;
    }

    internal void Advance(float gameDelta, float realDelta)
    {
        if (IsTargetGone(Target))
        {
            Finish();
            return;
        }
        if (Paused) return;
        float dt = RealTime ? realDelta : gameDelta;
        if (!_begun)
        {
            _delayLeft -= dt;
            if (_delayLeft > TimeTolerance) return;
            dt = MathF.Max(0f, -_delayLeft);
            BeginPlaying();
            if (!IsLive) return;
        }
        _elapsed += dt;
        if (Loops >= 0 && _elapsed + TimeTolerance >= (double)Duration * Loops)
        {
            Complete();
            return;
        }
        Apply(Easing.Evaluate(Ease, CycleProgress()));
        UpdateCallback?.Invoke();
    }

    /// <summary>Jumps to the end value, then fires the update and completion callbacks once.</summary>
    internal void Complete()
    {
        if (!IsLive) return;
        if (!_begun)
        {
            BeginPlaying();
            if (!IsLive) return;
        }
        bool endsBackward = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        Apply(Easing.Evaluate(Ease, endsBackward ? 0f : 1f));
        UpdateCallback?.Invoke();
        var completed = CompleteCallback;
        Finish();
        completed?.Invoke();
    }

    /// <summary>Stops where it is; the handle goes stale at once, the instance is recycled by the runner.</summary>
    internal void Finish()
    {
        if (!IsLive) return;
        IsLive = false;
        Version++;
    }

    /// <summary>Returns the instance to its pristine state for reuse.</summary>
    internal void Recycle()
    {
        ClearReferences();
        Target = null;
        PlayCallback = UpdateCallback = CompleteCallback = null;
        Paused = RealTime = false;
        Loops = 1;
        LoopType = LoopType.Restart;
        _delayLeft = 0f;
        _elapsed = 0;
        _begun = false;
    }

    private void BeginPlaying()
    {
        _begun = true;
        Begin();
        PlayCallback?.Invoke();
    }

    private float CycleProgress()
    {
        if (Duration <= 0f) return 1f;
        double cycles = _elapsed / Duration;
        long cycle = (long)cycles;
        float t = (float)(cycles - cycle);
        return LoopType == LoopType.Yoyo && (cycle & 1) == 1 ? 1f - t : t;
    }

    private static bool IsTargetGone(object? target) => target switch
    {
        Transform t => t.GameObject.IsDestroyed,
        GameObject g => g.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };
}
