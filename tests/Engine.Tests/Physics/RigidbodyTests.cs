/*
 * Checks how a Rigidbody turns forces, drag, gravity and constraints into motion. Bodies are built
 * as actors in a PhysicsScene, set up before the first tick, stepped by a fixed 0.02 s, and then
 * read through Velocity or Transform. The mass check is the exception: it needs neither world nor
 * object, because the setter itself refuses the value.
 */
using System;
using System.Numerics;
using Emberwake.Engine.Physics;
using Xunit;

namespace Emberwake.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData(2f)]
    [InlineData(8f)]
    public void An_impulse_knock_back_slows_down_under_drag(float drag)
    {
        var scene = new PhysicsScene();
        var (body, _) = scene.Actor("monster", Vector3.Zero);
        body.Drag = drag;
        body.Mass = 2f;

        body.AddForce(new Vector3(0, 0, -10), ForceMode.Impulse);
        // Read before any tick: an impulse changes the velocity at once, here by -10 / 2 = -5.
        Assert.Equal(-5f, body.Velocity.Z, 4);

        float lastSpeed = 5f;
        for (int i = 0; i < 50; i++)
        {
            scene.Ticks(1);
            float speed = body.Velocity.Length();
            Assert.True(speed < lastSpeed, $"tick {i}: {speed} did not drop below {lastSpeed}");
            lastSpeed = speed;
        }
        // v(n) = 5 / (1 + drag dt)^n, so the travel is the sum of a geometric series.
        float dt = scene.World.Clock.FixedDeltaTime;
        // The sum starts at n = 1, because drag slows the body before each move. With drag 2 the
        // divisor is 1.04 per tick, and the travel is 0.1 x (1 - 1.04^-50) / 0.04, about 2.148.
        float expected = 5f * dt * (1f - MathF.Pow(1f + drag * dt, -50)) / (drag * dt);
        Assert.Equal(-expected, body.Transform.Position.Z, 3);
        // The exact speed after 50 ticks has exponent -50; comparing with -49 leaves one tick's
        // worth of slack for rounding.
        Assert.True(lastSpeed < 5f * MathF.Pow(1f + drag * dt, -49));
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.5f)]
    [InlineData(ForceMode.Acceleration, 1f)]
    [InlineData(ForceMode.Impulse, 25f)]
    [InlineData(ForceMode.VelocityChange, 50f)]
    public void Force_modes_change_velocity_by_their_own_rule(ForceMode mode, float expectedSpeed)
    {
        var scene = new PhysicsScene();
        var (body, _) = scene.Actor("crate", Vector3.Zero);
        body.Mass = 2f;

        body.AddForce(new Vector3(50, 0, 0), mode);
        // Force and acceleration need the step, as they act over its duration. Impulse and
        // velocity change keep their full value through it only because the default drag is zero.
        scene.Ticks(1);

        // Force: 50 N / 2 kg over 0.02 s; acceleration: 50 over 0.02 s; impulse: 50 / 2; velocity change: 50.
        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Fact]
    public void Frozen_axes_keep_their_position_and_rotation()
    {
        var scene = new PhysicsScene();
        var (body, _) = scene.Actor("monster", Vector3.Zero);
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        // Speeds are set on frozen and free axes alike, so a constraint that did nothing would
        // show. In 10 ticks, 0.2 s, x should move about 0.2 and yaw about 11 degrees; the limits
        // below are looser.
        body.Velocity = new Vector3(1, 1, 0);
        body.AngularVelocity = new Vector3(2, 1, 2);

        scene.Ticks(10);

        Assert.Equal(0f, body.Transform.Position.Y);
        Assert.True(body.Transform.Position.X > 0.15f);
        var euler = body.Transform.EulerAngles;
        Assert.Equal(0f, euler.X, 3);
        Assert.Equal(0f, euler.Z, 3);
        Assert.True(euler.Y > 5f, $"yaw {euler.Y}");
    }

    [Fact]
    public void Kinematic_bodies_ignore_forces_and_gravity_is_off_unless_asked()
    {
        var scene = new PhysicsScene();
        var (kinematic, _) = scene.Actor("guard", Vector3.Zero);
        kinematic.IsKinematic = true;
        kinematic.AddForce(Vector3.UnitX * 100f, ForceMode.Impulse);
        // The three actors stand 10 units apart, so no contact can move them.
        var (floating, _) = scene.Actor("leaf", new Vector3(10, 0, 0));
        var (falling, _) = scene.Actor("rock", new Vector3(-10, 0, 0));
        falling.UseGravity = true;

        scene.Ticks(10);

        Assert.Equal(Vector3.Zero, kinematic.Transform.Position);
        Assert.Equal(0f, floating.Transform.Position.Y);
        Assert.True(falling.Transform.Position.Y < -0.1f);
    }

    [Fact]
    public void A_mass_that_is_not_positive_is_refused_with_a_clear_message()
    {
        var body = new Rigidbody();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        Assert.Contains("mass", e.Message);
    }
}
