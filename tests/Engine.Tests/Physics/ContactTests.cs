/*
 * Checks how a physics step separates overlapping solid colliders and how it reports the contact
 * to both objects. The tests place or teleport bodies by writing Transform.Position, run Ticks,
 * and then read positions or the lists kept by EventRecorder. Reading must follow a tick, because
 * the push and the notices come out of the step. The actors are spheres of radius 0.5, so one
 * resting against a face has its centre half a unit away from it.
 */
using System.Numerics;
using Emberwake.Engine.Physics;
using Xunit;

namespace Emberwake.Engine.Tests.Physics;

public class ContactTests
{
    [Theory]
    // A sphere of radius 0.5 or a unit crate placed into a wall spanning x in [-1, 1], z in [-3, 3]: out through the nearest face.
    [InlineData(false, -0.8f, 0f, -1.5f, 0f)]
    [InlineData(false, 0.7f, 0f, 1.5f, 0f)]
    [InlineData(false, 0.2f, 2.8f, 0.2f, 3.5f)]
    [InlineData(true, -0.8f, 0f, -1.5f, 0f)]
    [InlineData(true, 0.2f, 2.8f, 0.2f, 3.5f)]
    public void A_body_set_into_a_wall_is_pushed_out_the_shortest_way(bool crate, float x, float z, float expectedX, float expectedZ)
    {
        var scene = new PhysicsScene();
        scene.Box("wall", Vector3.Zero, new Vector3(2, 2, 6));
        var start = new Vector3(-5, 0, 0);
        var player = crate
            ? scene.Box("crate", start, Vector3.One).GameObject.AddComponent<Rigidbody>()
            : scene.Actor("player", start).Body;
        // The body spends one tick clear of the wall, so the overlap comes from teleporting a body
        // already in the scene, not from creating it there.
        scene.Ticks(1);

        player.Transform.Position = new Vector3(x, 0, z);
        scene.Ticks(1);

        Assert.Equal(expectedX, player.Transform.Position.X, 3);
        // At (0.2, 2.8) the way out through z = 3 is 0.2 + 0.5 = 0.7, and through x = 1 it is 0.8
        // + 0.5 = 1.3, so the body leaves along z and ends at 3.5 with x unchanged.
        Assert.Equal(expectedZ, player.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_body_walked_into_a_corner_ends_outside_both_walls()
    {
        var scene = new PhysicsScene();
        scene.Box("north", new Vector3(0, 0, 5), new Vector3(20, 2, 1));
        scene.Box("east", new Vector3(5, 0, 0), new Vector3(1, 2, 20));
        var (player, _) = scene.Actor("player", Vector3.Zero);
        scene.Ticks(1);

        // Forty steps of 0.2 would cover 8 units on each axis, but the inner faces at 4.5 hold the
        // centre at 4. The later steps keep pressing into the corner, each going only 0.2 deep, so
        // the centre does not get past a face within one tick.
        for (int i = 0; i < 40; i++)
        {
            player.Transform.Position += new Vector3(0.2f, 0, 0.2f);
            scene.Ticks(1);
        }

        Assert.Equal(4f, player.Transform.Position.X, 2);
        Assert.Equal(4f, player.Transform.Position.Z, 2);
    }

    [Fact]
    public void Kinematic_bodies_and_static_colliders_are_not_pushed()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", Vector3.Zero, new Vector3(2, 2, 2));
        var (guard, _) = scene.Actor("guard", new Vector3(1.2f, 0, 0));
        // Set before the first tick, because the guard already sits 0.3 deep in the wall and a
        // free body would be pushed out at once.
        guard.IsKinematic = true;
        scene.Ticks(2);

        Assert.Equal(1.2f, guard.Transform.Position.X, 4);
        Assert.Equal(Vector3.Zero, wall.Transform.Position);
    }

    [Fact]
    public void A_moving_body_pushes_a_free_body_and_is_stopped_by_a_kinematic_one()
    {
        var scene = new PhysicsScene();
        var (a, _) = scene.Actor("a", Vector3.Zero);
        var (b, _) = scene.Actor("b", new Vector3(0.8f, 0, 0));
        // The other body keeps its default mass of 1, so the inverse masses are 1 and 1/3: it
        // takes 0.15 of the overlap and this one 0.05.
        b.Mass = 3f;
        scene.Ticks(1);

        // Overlap of 0.2 shared by inverse mass: the light body moves three times as far.
        Assert.Equal(-0.15f, a.Transform.Position.X, 3);
        Assert.Equal(0.85f, b.Transform.Position.X, 3);

        b.IsKinematic = true;
        // The centres are now 0.35 apart, an overlap of 0.65. The kinematic body takes none of it,
        // so the free one moves the whole way back to -0.15.
        a.Transform.Position = new Vector3(0.5f, 0, 0);
        scene.Ticks(1);
        Assert.Equal(0.85f, b.Transform.Position.X, 3);
        Assert.Equal(-0.15f, a.Transform.Position.X, 3);
    }

    [Fact]
    public void Collision_enter_and_exit_reach_both_objects_with_the_contact_point()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", Vector3.Zero, new Vector3(2, 2, 2));
        var wallEvents = wall.GameObject.AddComponent<EventRecorder>();
        var (player, playerEvents) = scene.Actor("player", new Vector3(-3, 0, 0));
        scene.Ticks(1);

        player.Transform.Position = new Vector3(-1.3f, 0, 0);
        scene.Ticks(1);
        Assert.Equal(new[] { "collision-enter:wall" }, playerEvents.Events);
        Assert.Equal(new[] { "collision-enter:player" }, wallEvents.Events);
        // Sphere surface at -0.8 sunk into the wall face at -1: the point lies midway.
        Assert.True(Vector3.Distance(new Vector3(-0.9f, 0, 0), playerEvents.LastPoint) < 1e-3f, $"point {playerEvents.LastPoint}");
        // Each side gets the normal that points towards itself, so the two recorders see opposite
        // directions for the same contact.
        Assert.True(Vector3.Distance(-Vector3.UnitX, playerEvents.LastNormal) < 1e-3f, $"normal {playerEvents.LastNormal}");
        Assert.True(Vector3.Distance(Vector3.UnitX, wallEvents.LastNormal) < 1e-3f, $"normal {wallEvents.LastNormal}");

        // Resting against the wall keeps the contact.
        scene.Ticks(2);
        Assert.Equal(new[] { "collision-enter:wall", "collision-stay:wall", "collision-stay:wall" }, playerEvents.Events);

        player.Transform.Position = new Vector3(-3, 0, 0);
        scene.Ticks(1);
        Assert.Equal(new[] { "collision-enter:wall", "collision-exit:wall" }, playerEvents.Transitions());
        Assert.Equal(new[] { "collision-enter:player", "collision-exit:player" }, wallEvents.Transitions());
    }

    [Fact]
    public void Solid_layers_set_apart_pass_through_each_other()
    {
        var scene = new PhysicsScene();
        scene.Box("wall", Vector3.Zero, new Vector3(2, 2, 2)).GameObject.Layer = 8;
        var (ghost, events) = scene.Actor("ghost", new Vector3(0.5f, 0, 0));
        ghost.GameObject.Layer = 9;
        // Switched off before the first tick; otherwise the step would push the ghost out of the
        // wall and record an enter.
        scene.Physics.SetLayerCollision(8, 9, false);
        scene.Ticks(2);

        Assert.Equal(0.5f, ghost.Transform.Position.X, 4);
        Assert.Empty(events.Events);
    }

    [Fact]
    public void A_capsule_body_against_a_turned_box_is_pushed_along_the_box_face()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", Vector3.Zero, new Vector3(10, 2, 1));
        wall.Transform.Rotation = Emberwake.Engine.Maths.Angles.Euler(0, 90, 0);
        var go = scene.World.CreateObject("player");
        // The capsule's surface starts at x = 0.1, which is 0.4 inside the turned face. Without
        // the turn the wall would span only -0.5 to 0.5 in z and not reach a body at z = 2, so a
        // push shows that the rotation counts.
        go.Transform.Position = new Vector3(0.6f, 0, 2f);
        go.AddComponent<CapsuleCollider>();
        go.AddComponent<Rigidbody>();
        scene.Ticks(1);

        // The turned wall spans x in [-0.5, 0.5]; the capsule of radius 0.5 ends at x = 1, z untouched.
        Assert.Equal(1f, go.Transform.Position.X, 3);
        Assert.Equal(2f, go.Transform.Position.Z, 3);
    }
}
