using Emberwake.Engine.Core;

namespace Emberwake.Engine.Navigation;

/// <summary>Base of the components that steer the <see cref="PathAgent"/> on their own object.</summary>
public abstract class AgentDriver : Component
{
    private PathAgent? _agent;
    private bool _warnedNoAgent;

    /// <summary>The object's path agent; null (reported once) when it has none.</summary>
    protected PathAgent? Agent
    {
        get
        {
            if (_agent != null && !_agent.IsDestroyed) return _agent;
            _agent = GameObject.GetComponent<PathAgent>();
            if (_agent == null && !_warnedNoAgent)
            {
                _warnedNoAgent = true;
                NavigationLog.Warning(World, $"{this}: no path agent on the object; nothing to steer.");
            }
            return _agent;
        }
    }

    /// <summary>A target that is set and not destroyed.</summary>
    protected static bool IsUsable(Transform? target) => target != null && !target.GameObject.IsDestroyed;
}
