using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Tweens;

/// <summary>
/// Advances every running tween of a world once per frame, in the order they were started.
/// A tween started during a frame takes its first step in the next frame, so it lasts its
/// duration measured from the clock time at which it was started. Tweens finished or killed are
/// recycled at the end of the pass. Tweens keep running on inactive objects; a destroyed target
/// (transform, object or component) stops them quietly. PERF: instances are pooled per type; a
/// pass allocates nothing.
/// Another value type tweens through <c>To</c> with its target for killing, for instance a colour
/// property: <c>runner.To(() => m.Color, c => m.Color = c, end, seconds, m)</c>.
/// </summary>
public sealed class TweenRunner
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private readonly Dictionary<Type, Stack<Tween>> _pools = new();

    internal TweenRunner(World world) => _world = world;

    /// <summary>The easing a new tween starts with.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens not yet completed or killed.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (t.IsLive) n++;
            return n;
        }
    }

    // ---- value tweens on any getter and setter; extension methods for other types build on these ----

    public TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        ToValue<float, FloatMath>(getter, setter, end, duration, target);

    public TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        ToValue<Vector2, Vector2Math>(getter, setter, end, duration, target);

    public TweenHandle To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        ToValue<Vector3, Vector3Math>(getter, setter, end, duration, target);

    public TweenHandle To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        ToValue<Color, ColorMath>(getter, setter, end, duration, target);

    public TweenHandle To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration, object? target = null) =>
        ToValue<Quaternion, QuaternionMath>(getter, setter, end, duration, target);

    private TweenHandle ToValue<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration, object? target)
        where TMath : ITweenMath<T>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = Rent<DelegateTween<T, TMath>>(target, duration);
        tween.Getter = getter;
        tween.Setter = setter;
        tween.End = end;
        return new TweenHandle(tween);
    }

    // ---- killing ----

    /// <summary>
    /// Stops every tween whose target is <paramref name="target"/>; with <paramref name="complete"/>
    /// each jumps to its end value and fires its completion first. Returns how many were stopped.
    /// </summary>
    public int Kill(object? target, bool complete = false)
    {
        if (target == null) return 0;
        int killed = 0;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.IsLive || !ReferenceEquals(t.Target, target)) continue;
            killed++;
            if (complete) CompleteSafely(t);
            else t.Finish();
        }
        return killed;
    }

    public bool IsTweening(object? target)
    {
        if (target == null) return false;
        foreach (var t in _tweens)
            if (t.IsLive && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    // ---- the pass ----

    internal T Rent<T>(object? target, float duration) where T : Tween, new()
    {
        T tween = _pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        tween.Init(this, target, duration, _world.Clock.FrameCount);
        _tweens.Add(tween);
        return tween;
    }

    internal void Update()
    {
        if (_tweens.Count == 0) return;
        var clock = _world.Clock;
        float gameDelta = clock.DeltaTime, realDelta = clock.UnscaledDeltaTime;
        int frame = clock.FrameCount;
        // Tweens started by callbacks during the pass join the list's end and wait for the next frame.
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.IsLive || t.CreatedFrame == frame) continue;
            try { t.Advance(gameDelta, realDelta); }
            catch (Exception e) { Fail(t, e); }
        }
        RecycleFinished();
    }

    internal void CompleteSafely(Tween t)
    {
        try { t.Complete(); }
        catch (Exception e) { Fail(t, e); }
    }

    private void Fail(Tween t, Exception e)
    {
        t.Finish();
        _world.Log.Error($"Tween on '{t.Target ?? "(no target)"}' failed and was stopped: {e}");
    }

    private void RecycleFinished()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsLive)
            {
                _tweens[kept++] = t;
                continue;
            }
            t.Recycle();
            if (!_pools.TryGetValue(t.GetType(), out var pool)) _pools[t.GetType()] = pool = new Stack<Tween>();
            pool.Push(t);
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
