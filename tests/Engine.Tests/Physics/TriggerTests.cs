/*
 * Checks when trigger zones report enter, stay and exit, and which objects hear it. Several tests
 * start from ZoneAndPlayer, teleport the player into the zone, run Ticks and compare the recorded
 * lists. Notices come out of the physics step: the first tick with an overlap gives an enter, each
 * later one a stay, and the first without it an exit. The number of ticks therefore fixes the
 * expected list, and changing one means changing the other.
 */
using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;
using Xunit;

namespace Emberwake.Engine.Tests.Physics;

public class TriggerTests
{
    private static readonly Vector3 Outside = new(-5, 0, 0);

    /// <summary>A trigger zone with a recorder, and a body parked outside it.</summary>
    private static (PhysicsScene Scene, EventRecorder Zone, Rigidbody Player, EventRecorder PlayerEvents) ZoneAndPlayer()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).GameObject.AddComponent<EventRecorder>();
        var (player, playerEvents) = scene.Actor("player", Outside);
        // One tick with the player outside, so both recorders start empty and the first overlap
        // afterwards counts as new.
        scene.Ticks(1);
        return (scene, zone, player, playerEvents);
    }

    [Fact]
    public void Walking_through_a_zone_reports_enter_then_stays_then_exit_to_both_sides()
    {
        var (scene, zone, player, playerEvents) = ZoneAndPlayer();

        player.Transform.Position = Vector3.Zero;
        // Three ticks inside give one enter and two stays; of the two ticks outside, the first
        // gives the exit and the second must add nothing.
        scene.Ticks(3);
        player.Transform.Position = new Vector3(5, 0, 0);
        scene.Ticks(2);

        Assert.Equal(new[] { "trigger-enter:player", "trigger-stay:player", "trigger-stay:player", "trigger-exit:player" }, zone.Events);
        Assert.Equal(new[] { "trigger-enter:zone", "trigger-stay:zone", "trigger-stay:zone", "trigger-exit:zone" }, playerEvents.Events);
    }

    /// <summary>
    /// Ways for the player to drop out of the physics while inside the zone. The last switches off
    /// only the holder above it, so the player's own object is not touched directly.
    /// </summary>
    public enum Vanish { Deactivate, DisableCollider, Destroy, DeactivateParent }

    [Theory]
    [InlineData(Vanish.Deactivate)]
    [InlineData(Vanish.DisableCollider)]
    [InlineData(Vanish.Destroy)]
    [InlineData(Vanish.DeactivateParent)]
    public void The_zone_hears_an_exit_when_the_player_vanishes_inside(Vanish how)
    {
        var (scene, zone, player, _) = ZoneAndPlayer();
        var holder = scene.World.CreateObject("holder");
        // Done in all four cases, so that they differ only in the switch below. The world position
        // is written afterwards, which makes it hold whatever the parent is.
        player.Transform.SetParent(holder.Transform);
        player.Transform.Position = Vector3.Zero;
        scene.Ticks(2);

        switch (how)
        {
            case Vanish.Deactivate: player.GameObject.SetActive(false); break;
            case Vanish.DisableCollider: player.GameObject.GetComponent<SphereCollider>()!.Enabled = false; break;
            case Vanish.Destroy: scene.World.Destroy(player.GameObject); break;
            default: holder.SetActive(false); break;
        }
        // Exits are delivered with the next physics step, not from inside the disabling call.
        Assert.DoesNotContain("trigger-exit:player", zone.Events);
        scene.Ticks(1);

        Assert.Equal(new[] { "trigger-enter:player", "trigger-exit:player" }, zone.Transitions());
        // Further ticks must not deliver the exit a second time.
        scene.Ticks(3);
        Assert.Equal(new[] { "trigger-enter:player", "trigger-exit:player" }, zone.Transitions());
    }

    [Fact]
    public void The_player_hears_an_exit_when_the_zone_is_deactivated_and_an_enter_when_it_comes_back()
    {
        var (scene, zone, player, playerEvents) = ZoneAndPlayer();
        player.Transform.Position = Vector3.Zero;
        scene.Ticks(1);

        zone.GameObject.SetActive(false);
        // The first of these ticks delivers the exit to the player, and the second must stay
        // silent while the zone is off.
        scene.Ticks(2);
        zone.GameObject.SetActive(true);
        scene.Ticks(1);

        Assert.Equal(new[] { "trigger-enter:zone", "trigger-exit:zone", "trigger-enter:zone" }, playerEvents.Transitions());
        // The zone was inactive when its exit was delivered, so only its own object missed it.
        Assert.Equal(new[] { "trigger-enter:player", "trigger-enter:player" }, zone.Transitions());

        // Off and on again between two steps (a pooled object reused at once) still counts as leaving.
        playerEvents.Events.Clear();
        zone.GameObject.SetActive(false);
        zone.GameObject.SetActive(true);
        // A single tick has to deliver both notices, the exit before the enter. The full Events
        // list is compared, so a stay in place of the pair, or next to it, would fail.
        scene.Ticks(1);
        Assert.Equal(new[] { "trigger-exit:zone", "trigger-enter:zone" }, playerEvents.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Colliders_without_a_live_body_never_trigger(bool disabledBody)
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).GameObject.AddComponent<EventRecorder>();
        var rock = scene.Sphere("rock", Vector3.Zero, 0.5f);
        // The rock sits in the middle of the zone in both rows. A body that is disabled must count
        // for as little as no body at all, since an overlap is reported only if a live body takes
        // part.
        if (disabledBody) rock.GameObject.AddComponent<Rigidbody>().Enabled = false;
        scene.Ticks(3);

        Assert.Empty(zone.Events);
    }

    [Fact]
    public void A_child_collider_of_a_body_counts_as_the_body_and_reports_to_its_own_object()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).GameObject.AddComponent<EventRecorder>();
        var root = scene.World.CreateObject("monster");
        root.Transform.Position = Outside;
        root.AddComponent<Rigidbody>();
        var rootEvents = root.AddComponent<EventRecorder>();
        // Has a collider but no body of its own, so the root's body is what makes it count in the
        // zone. Moving the root carries it along.
        var eye = scene.World.CreateObject("eye", root.Transform);
        eye.AddComponent<SphereCollider>();
        var eyeEvents = eye.AddComponent<EventRecorder>();
        scene.Ticks(1);

        root.Transform.Position = Vector3.Zero;
        scene.Ticks(1);

        Assert.Equal(new[] { "trigger-enter:eye" }, zone.Events);
        Assert.Equal(new[] { "trigger-enter:zone" }, eyeEvents.Events);
        // The root has the body but not the collider, so it hears nothing; notices go to the
        // object that holds the collider, and the zone is told the eye's name.
        Assert.Empty(rootEvents.Events);
    }

    [Fact]
    public void Layers_set_not_to_collide_do_not_trigger()
    {
        var (scene, zone, player, _) = ZoneAndPlayer();
        // The layers are changed after the scene has already run a tick, so the next step must use
        // the new values.
        player.GameObject.Layer = 10;
        zone.GameObject.Layer = 11;
        scene.Physics.SetLayerCollision(10, 11, false);

        player.Transform.Position = Vector3.Zero;
        scene.Ticks(2);

        Assert.Empty(zone.Events);
        // The layers are given in the opposite order to the call above, because the setting must
        // hold both ways.
        Assert.False(scene.Physics.LayersCollide(11, 10));
    }

    [Fact]
    public void A_solid_zone_made_a_trigger_turns_its_contact_into_a_trigger_overlap()
    {
        var scene = new PhysicsScene();
        var gate = scene.Box("gate", Vector3.Zero, new Vector3(2, 2, 2));
        var gateEvents = gate.GameObject.AddComponent<EventRecorder>();
        // The sphere's surface is at x = -0.9, which is 0.1 inside the gate's face at -1, so the
        // first tick makes a contact and pushes the player out.
        var (player, _) = scene.Actor("player", new Vector3(-1.4f, 0, 0));
        scene.Ticks(1);
        Assert.Equal(new[] { "collision-enter:player" }, gateEvents.Transitions());

        gate.IsTrigger = true;
        // With its centre on the gate's face the player is half inside, and a solid gate would
        // push it back to -1.5. Staying at -1 shows that a trigger does not push.
        player.Transform.Position = new Vector3(-1f, 0, 0);
        scene.Ticks(1);

        // One tick closes the old contact and opens the overlap, with the exit coming first.
        Assert.Equal(new[] { "collision-enter:player", "collision-exit:player", "trigger-enter:player" }, gateEvents.Transitions());
        Assert.Equal(-1f, player.Transform.Position.X, 4);
    }

    private sealed class Faulty : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken handler");
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_components_still_hear()
    {
        var (scene, zone, player, _) = ZoneAndPlayer();
        zone.GameObject.AddComponent<Faulty>();
        var sink = new Emberwake.Engine.Logging.MemoryLogSink();
        scene.World.Log.AddSink(sink);
        // The sink and the expected error must both be in place before the tick, because the
        // handler throws during it.
        scene.World.ExpectErrors("broken handler");

        player.Transform.Position = Vector3.Zero;
        scene.Ticks(1);

        // Reaching this line at all shows that the exception did not escape from the step.
        Assert.Contains("trigger-enter:player", zone.Events);
        Assert.Contains(sink.Entries, e => e.Message.Contains("broken handler"));
    }
}
