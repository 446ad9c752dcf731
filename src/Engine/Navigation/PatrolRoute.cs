using System;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Navigation;

/// <summary>
/// Walks the agent through <see cref="Targets"/> in order and round again: once the agent reaches
/// the end of its path to the current target it waits <see cref="WaitTime"/> seconds, then heads for
/// the next one. Missing targets are waited on, not skipped, since game code fills the array in place.
/// </summary>
public sealed class PatrolRoute : AgentDriver
{
    private Transform?[] _targets = Array.Empty<Transform?>();
    private float _leaveTime;
    private bool _waiting;
    private bool _searchNow = true;

    public Transform?[] Targets
    {
        get => _targets;
        set => _targets = value ?? Array.Empty<Transform?>();
    }

    /// <summary>Seconds of game time the agent stays at each target.</summary>
    public float WaitTime { get; set; }

    /// <summary>Index in <see cref="Targets"/> of the target the agent is heading for.</summary>
    public int CurrentIndex { get; private set; }

    protected internal override void OnEnable()
    {
        _waiting = false;
        _searchNow = true;
    }

    protected internal override void OnUpdate()
    {
        var agent = Agent;
        if (agent == null || _targets.Length == 0) return;
        if (CurrentIndex >= _targets.Length) CurrentIndex = 0;

        if (_waiting && Time.Time >= _leaveTime)
        {
            _waiting = false;
            _searchNow = true;
            CurrentIndex = (CurrentIndex + 1) % _targets.Length;
        }

        var target = _targets[CurrentIndex];
        if (!IsUsable(target)) return;
        agent.Destination = target!.Position;
        if (_searchNow)
        {
            // Search at once so the reached flags below already describe the new target.
            _searchNow = false;
            agent.SearchPath();
        }
        if (!_waiting && agent.ReachedEndOfPath)
        {
            _waiting = true;
            _leaveTime = Time.Time + WaitTime;
        }
    }
}
