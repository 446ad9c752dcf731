using System;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps the parameter values and the
/// current state, fires transitions and animation events and applies the state's clips. Unknown
/// names are reported once and otherwise ignored. Re-enabling it (a pooled object spawned again)
/// starts over from the default state with default parameters.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private double[] _values = Array.Empty<double>();
    private AnimatorState? _state;
    private double _time;
    private bool _eventsFromEntry;
    private int _stateChanges;
    private AnimatorState? _fadingState;
    private double _fadingTime;
    private float _fadeElapsed, _fadeSeconds;
    private bool _enabledBefore;
    private ClipContext? _clips;
    private AnimationEventDispatcher? _events;
    private AnimatorWarnings? _warnings;
    internal int Slot = -1;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            value?.MarkInUse();
            _values = value == null ? Array.Empty<double>() : new double[value.Parameters.Count];
            Rebind();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Runs on real time, so it keeps playing while the time scale is 0 (screens during a pause).</summary>
    public bool UseUnscaledTime { get; set; }

    public string CurrentStateName => _state?.Name ?? "";

    /// <summary>Progress through the current state in cycles: 0.5 is halfway through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime => (float)_time;

    public bool IsInState(string name) => _state != null && _state.Name == name;

    // ---- parameters ----

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => (float)Get(name, AnimatorParameterType.Float);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>Sets the trigger until a transition that tests it fires (consuming it) or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0;

    // ---- states ----

    /// <summary>Switches to the state at once, from its start; does nothing when it is already playing.</summary>
    public void Play(string state)
    {
        if (!IsInState(state)) Play(state, 0f);
    }

    /// <summary>Switches to the state at once (or restarts it) at <paramref name="normalizedTime"/>.</summary>
    public void Play(string state, float normalizedTime)
    {
        var s = _controller?.FindState(state);
        if (s == null)
        {
            WarnOnce(_controller == null ? AnimatorWarning.NoController : AnimatorWarning.UnknownState, state);
            return;
        }
        _fadingState = null;
        Enter(s, Math.Max(0f, normalizedTime));
    }

    // ---- lifecycle ----

    protected internal override void OnEnable()
    {
        if (_enabledBefore) Rebind();
        _enabledBefore = true;
        World.Animators.Register(this);
    }

    protected internal override void OnDisable()
    {
        World.Animators.Unregister(this);
        _clips?.Release();
    }

    internal void Advance(float gameDelta, float realDelta)
    {
        var state = _state;
        if (state == null) return;
        float dt = (UseUnscaledTime ? realDelta : gameDelta) * Speed;
        AdvanceFade(dt);
        StepTime(state, dt);
        if (_state == state) TryTransition(state);
        ApplyClips();
    }

    private void StepTime(AnimatorState state, float dt)
    {
        double from = _time;
        double to = from + dt * state.Speed / state.Duration;
        if (!state.Loop) to = Math.Min(to, 1.0);
        _time = to;
        bool inclusive = _eventsFromEntry;
        _eventsFromEntry = false;
        var events = state.EventList;
        int changes = _stateChanges;
        for (int i = 0; i < events.Count; i++)
        {
            int crossings = Crossings(from, to, events[i].NormalizedTime, inclusive, state.Loop);
            for (int k = 0; k < crossings; k++)
            {
                Fire(events[i].Operation);
                // An event that changed the state ends this state's events for the frame.
                if (_stateChanges != changes) return;
            }
        }
    }

    /// <summary>How many times the event point (at, at + 1, ...) lies in (from, to], or [from, to] on entering a state.</summary>
    private static int Crossings(double from, double to, float at, bool inclusive, bool loop)
    {
        if (to < from) return 0;
        double last = Math.Floor(to - at);
        if (!loop) last = Math.Min(last, 0);
        double first = Math.Max(0, inclusive ? Math.Ceiling(from - at) : Math.Floor(from - at) + 1);
        return (int)Math.Max(0, last - first + 1);
    }

    private void TryTransition(AnimatorState state)
    {
        var any = _controller!.AnyState;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.To != state || t.CanTransitionToSelf) && t.IsReady(_values, _time))
            {
                Take(t);
                return;
            }
        }
        var own = state.Outgoing;
        for (int i = 0; i < own.Count; i++)
        {
            if (!own[i].IsReady(_values, _time)) continue;
            Take(own[i]);
            return;
        }
    }

    private void Take(AnimatorTransition t)
    {
        t.ConsumeTriggers(_values);
        if (t.FadeSeconds > 0f && _state != null)
        {
            _fadingState = _state;
            _fadingTime = _time;
            _fadeElapsed = 0f;
            _fadeSeconds = t.FadeSeconds;
        }
        else _fadingState = null;
        Enter(t.To, 0f);
    }

    private void AdvanceFade(float dt)
    {
        if (_fadingState == null) return;
        _fadeElapsed += dt;
        if (_fadeElapsed >= _fadeSeconds) _fadingState = null;
        else
        {
            _fadingTime += dt * _fadingState.Speed / _fadingState.Duration;
            if (!_fadingState.Loop) _fadingTime = Math.Min(_fadingTime, 1.0);
        }
    }

    private void ApplyClips()
    {
        var state = _state!;
        if (state.ClipList.Count == 0 && _fadingState == null && _clips == null) return;
        _clips ??= new ClipContext(this);
        _clips.BeginFrame();
        float weight = 1f;
        if (_fadingState != null)
        {
            weight = _fadeElapsed / _fadeSeconds;
            ApplyClips(_fadingState, _fadingTime, 1f - weight);
        }
        ApplyClips(state, _time, weight);
        _clips.EndFrame();
    }

    private void ApplyClips(AnimatorState state, double time, float weight)
    {
        float phase = state.Loop ? (float)(time - Math.Floor(time)) : (float)Math.Min(time, 1.0);
        var clips = state.ClipList;
        for (int i = 0; i < clips.Count; i++) clips[i].Apply(_clips!, phase, weight);
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        _state = state;
        _time = normalizedTime;
        _eventsFromEntry = true;
        _stateChanges++;
    }

    private void Rebind()
    {
        var c = _controller;
        _fadingState = null;
        _state = null;
        if (c == null) return;
        for (int i = 0; i < _values.Length; i++) _values[i] = c.Parameters[i].DefaultValue;
        if (c.DefaultState != null) Enter(c.DefaultState, 0f);
    }

    private void Fire(string operation)
    {
        _events ??= new AnimationEventDispatcher(GameObject);
        if (!_events.Fire(operation)) WarnOnce(AnimatorWarning.NoEventReceiver, operation);
    }

    private void Set(string name, AnimatorParameterType type, double value)
    {
        int i = Resolve(name, type);
        if (i >= 0) _values[i] = value;
    }

    private double Get(string name, AnimatorParameterType type)
    {
        int i = Resolve(name, type);
        return i >= 0 ? _values[i] : 0;
    }

    private int Resolve(string name, AnimatorParameterType type)
    {
        if (_controller == null)
        {
            WarnOnce(AnimatorWarning.NoController, name);
            return -1;
        }
        int i = _controller.FindParameter(name);
        if (i < 0) WarnOnce(AnimatorWarning.UnknownParameter, name);
        else if (_controller.Parameters[i].Type != type)
        {
            WarnOnce(AnimatorWarning.WrongParameterType, name);
            return -1;
        }
        return i;
    }

    internal void WarnOnce(AnimatorWarning kind, string name) => (_warnings ??= new AnimatorWarnings(this)).Report(kind, name);
}
