using System;

namespace Emberwake.Engine.Tweens;

/// <summary>
/// A reference to one running tween. It goes stale once the tween completes or is killed: then
/// <see cref="IsActive"/> is false and every setter and <see cref="Kill"/> do nothing, so keeping
/// an old handle is always safe. The default handle refers to no tween.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    private Tween? Live => _tween != null && _tween.IsLive && _tween.Version == _version ? _tween : null;

    /// <summary>Not yet completed or killed (waiting out its delay counts as active).</summary>
    public bool IsActive => Live != null;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => Live is { Paused: false };

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } t) t.Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before starting; the start values are read when the wait ends.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } t) t.Delay = seconds;
        return this;
    }

    /// <summary>True: run on real time, also while the time scale is 0. False (the default): game time.</summary>
    public TweenHandle SetRealTime(bool realTime = true)
    {
        if (Live is { } t) t.RealTime = realTime;
        return this;
    }

    /// <summary>Cycles to run; -1 loops until killed.</summary>
    public TweenHandle SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } t)
        {
            t.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            t.LoopType = type;
        }
        return this;
    }

    /// <summary>The object that <see cref="TweenRunner.Kill(object, bool)"/> matches; a destroyed target stops the tween.</summary>
    public TweenHandle SetTarget(object? target)
    {
        if (Live is { } t) t.Target = target;
        return this;
    }

    /// <summary>Called once when the delay is over and the tween starts moving.</summary>
    public TweenHandle OnPlay(Action? callback)
    {
        if (Live is { } t) t.PlayCallback = callback;
        return this;
    }

    /// <summary>Called after every step that wrote a value, including the last.</summary>
    public TweenHandle OnUpdate(Action? callback)
    {
        if (Live is { } t) t.UpdateCallback = callback;
        return this;
    }

    /// <summary>Called once at the end value; not called when the tween is killed without completing.</summary>
    public TweenHandle OnComplete(Action? callback)
    {
        if (Live is { } t) t.CompleteCallback = callback;
        return this;
    }

    public void Pause()
    {
        if (Live is { } t) t.Paused = true;
    }

    public void Play()
    {
        if (Live is { } t) t.Paused = false;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps to the end and fires completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is not { } t) return;
        if (complete) t.Runner.CompleteSafely(t);
        else t.Finish();
    }
}
