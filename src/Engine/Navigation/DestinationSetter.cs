using Emberwake.Engine.Core;

namespace Emberwake.Engine.Navigation;

/// <summary>Keeps the agent's destination on <see cref="Target"/> every frame; without a target it leaves the destination alone.</summary>
public sealed class DestinationSetter : AgentDriver
{
    public Transform? Target { get; set; }

    protected internal override void OnUpdate()
    {
        if (!IsUsable(Target)) return;
        var agent = Agent;
        if (agent != null) agent.Destination = Target!.Position;
    }
}
