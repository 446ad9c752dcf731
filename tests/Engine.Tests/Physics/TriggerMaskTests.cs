using System.Numerics;
using Emberwake.Engine.Physics;
using Xunit;

namespace Emberwake.Engine.Tests.Physics;

public class TriggerMaskTests
{
    private const int Crowd = 3;
    private const int Player = 4;

    /// <summary>
    /// A moving sense (a trigger that leaves out the crowd's layer) overlapping one other collider:
    /// a solid or a trigger on the player's or the crowd's layer, the other trigger's own mask
    /// leaving out the sense's layer or not. A pair either side leaves out is never reported to either.
    /// </summary>
    [Theory]
    [InlineData(Player, false, true, true)]
    [InlineData(Player, true, true, true)]
    [InlineData(Crowd, false, true, false)]
    [InlineData(Crowd, true, true, false)]
    [InlineData(Player, true, false, false)]
    public void A_trigger_pairs_only_with_the_layers_both_sides_listen_to(int otherLayer, bool otherTrigger, bool otherHearsSense, bool reported)
    {
        var scene = new PhysicsScene();
        var sense = scene.Sphere("sense", Vector3.Zero, 3f, layer: Crowd, trigger: true);
        sense.TriggerMask = ~(1 << Crowd);
        sense.GameObject.AddComponent<Rigidbody>();
        var senseEvents = sense.GameObject.AddComponent<EventRecorder>();
        var other = scene.Sphere("other", new Vector3(1f, 0f, 0f), 0.5f, layer: otherLayer, trigger: otherTrigger);
        if (!otherHearsSense) other.TriggerMask = ~(1 << Crowd);
        var otherEvents = other.GameObject.AddComponent<EventRecorder>();

        scene.Ticks(2);

        Assert.Equal(reported ? new[] { "trigger-enter:other", "trigger-stay:other" } : [], senseEvents.Events);
        Assert.Equal(reported ? new[] { "trigger-enter:sense", "trigger-stay:sense" } : [], otherEvents.Events);
    }

    [Fact]
    public void A_crowd_of_senses_pushes_its_solids_apart_and_reports_only_the_player()
    {
        var scene = new PhysicsScene();
        for (int i = 0; i < 12; i++)
        {
            var body = scene.Sphere("body" + i, new Vector3(i * 0.5f, 0f, 0f), 0.4f, layer: Crowd);
            body.GameObject.AddComponent<Rigidbody>();
            var sense = body.GameObject.AddComponent<SphereCollider>();
            sense.Radius = 4f;
            sense.IsTrigger = true;
            sense.TriggerMask = ~(1 << Crowd);
        }
        var player = scene.Sphere("player", new Vector3(2f, 0f, 2f), 0.5f, layer: Player);
        player.GameObject.AddComponent<Rigidbody>();
        var heard = player.GameObject.AddComponent<EventRecorder>();

        scene.Ticks(1);

        Assert.Equal(12, heard.Events.FindAll(e => e.StartsWith("trigger-enter:body")).Count);
        // The solids still meet: the row of overlapping bodies is pushed apart.
        var first = scene.World.Find("body0")!.Transform.Position;
        var second = scene.World.Find("body1")!.Transform.Position;
        Assert.True(Vector3.Distance(first, second) > 0.5f);
    }
}
