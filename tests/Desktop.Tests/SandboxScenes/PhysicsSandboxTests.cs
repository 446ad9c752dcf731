/*
 * Runs the physics sandbox for many simulated seconds and checks its rules frame by frame: bodies
 * stay in the pen, keep moving, bounce, light the trigger pad and cross the swinging ray. The
 * shared builder returns the world, its host and all rigid bodies, and fails at once if there are
 * none, since loops over an empty list would pass without checking anything. Positions are read
 * after each frame, so a fault lasting one frame is still caught and reported with its frame
 * number.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Xunit;

namespace Emberwake.Desktop.Tests.SandboxScenes;

public sealed class PhysicsSandboxTests
{
    /// <summary>
    /// Physics queries take a bit mask, so the layer index is turned into its single bit.
    /// </summary>
    private const int WallMask = 1 << PhysicsSandbox.WallLayer;

    private static (World World, HeadlessHost Host, List<Rigidbody> Bodies) Build()
    {
        var world = TestWorld.Create();
        new PhysicsSandbox().Build(world);
        var bodies = new List<Rigidbody>();
        world.FindAll(bodies);
        Assert.NotEmpty(bodies);
        return (world, new HeadlessHost(world), bodies);
    }

    [Fact]
    public void BodiesStayInsideThePenAndOutOfEveryWall()
    {
        var (world, host, bodies) = Build();
        float inside = PhysicsSandbox.PenHalfSize;
        for (int frame = 0; frame < 120 * 20; frame++)
        {
            host.RunFrame();
            foreach (var body in bodies)
            {
                var p = body.Transform.Position;
                Assert.True(System.MathF.Abs(p.X) < inside && System.MathF.Abs(p.Z) < inside, $"{body.GameObject.Name} left the pen: {p} on frame {frame}.");
                // A body may touch a wall but not sink into it: a slightly smaller copy of it overlaps nothing.
                var bounds = body.GameObject.GetComponent<Collider>()!.Bounds;
                Assert.False(world.Physics.CheckSphere(p, bounds.Extents.Y * 0.8f, WallMask), $"{body.GameObject.Name} is inside a wall at {p} on frame {frame}.");
            }
        }
    }

    /// <summary>
    /// Each case builds a new world and runs it up to the start of its stretch, so a body that
    /// moves early and then stays still fails a later case.
    /// </summary>
    [Theory]
    [InlineData(0f, 8f)]
    [InlineData(8f, 16f)]
    [InlineData(16f, 24f)]
    public void EveryBodyTravelsInEveryStretchOfTimeThoughDragStopsIt(float from, float to)
    {
        var (_, host, bodies) = Build();
        host.RunGameSeconds(from);
        var travelled = new float[bodies.Count];
        var last = new Vector3[bodies.Count];
        for (int i = 0; i < bodies.Count; i++) last[i] = bodies[i].Transform.Position;
        bool someoneRested = false;
        while (host.World.Clock.Time < to)
        {
            host.RunFrame();
            for (int i = 0; i < bodies.Count; i++)
            {
                var p = bodies[i].Transform.Position;
                // Adds up the path frame by frame instead of comparing end points, so a body that
                // bounces back to where it began still counts as having travelled.
                travelled[i] += Vector3.Distance(p, last[i]);
                last[i] = p;
                // One slow frame of any one body is enough. Together with the distance check this
                // shows that bodies both lose speed and get going again.
                someoneRested |= bodies[i].Velocity.Length() < 0.3f;
            }
        }
        for (int i = 0; i < bodies.Count; i++)
            Assert.True(travelled[i] > 2f, $"{bodies[i].GameObject.Name} {i} travelled only {travelled[i]:F2} m between {from} s and {to} s.");
        Assert.True(someoneRested, "No body ever slowed down: drag does not act.");
    }

    [Fact]
    public void BodiesBounceOffTheWalls()
    {
        var (world, host, bodies) = Build();
        host.RunGameSeconds(15f);
        int rebounds = 0;
        foreach (var body in bodies) rebounds += body.GameObject.GetComponent<WallRebound>()!.Rebounds;
        // The total has to average one rebound per body; a single body may have none if others
        // make up for it.
        Assert.True(rebounds >= bodies.Count, $"Only {rebounds} wall hits in 15 s among {bodies.Count} bodies.");
    }

    [Fact]
    public void ThePadGlowsExactlyWhileABodyIsOnItAndReportsEnterAndExit()
    {
        var (world, host, bodies) = Build();
        var pad = world.FindFirst<GlowingTrigger>()!;
        var zone = pad.GameObject.GetComponent<BoxCollider>()!.Bounds;
        for (int frame = 0; frame < 120 * 20; frame++)
        {
            host.RunFrame();
            Assert.Equal(pad.IsLit ? pad.LitColor : pad.IdleColor, pad.Lamp!.Color);
            bool deepInside = false, nearby = false;
            foreach (var body in bodies)
            {
                var p = body.Transform.Position;
                float r = body.GameObject.GetComponent<Collider>()!.Bounds.Extents.X;
                // The body's position is compared with the zone's extents alone, which relies on
                // the pad being centred on the origin in X and Z. With a zone extent of 2 and a
                // body radius of 0.5, a body is deep inside below 1.5 and nearby below 2.6.
                // Between those limits the pad may be lit or dark, which leaves room for contact
                // at the edge.
                deepInside |= System.MathF.Abs(p.X) < zone.Extents.X - r && System.MathF.Abs(p.Z) < zone.Extents.Z - r;
                nearby |= System.MathF.Abs(p.X) < zone.Extents.X + r + 0.1f && System.MathF.Abs(p.Z) < zone.Extents.Z + r + 0.1f;
            }
            if (deepInside) Assert.True(pad.IsLit, $"A body is on the pad but it is dark on frame {frame}.");
            if (pad.IsLit) Assert.True(nearby, $"The pad is lit with no body near it on frame {frame}.");
        }
        Assert.True(pad.Enters > 0 && pad.Exits > 0, $"The pad saw {pad.Enters} enters and {pad.Exits} exits in 20 s.");
    }

    [Fact]
    public void TheRayLineEndsOnWhatTheRayHitsAndSometimesOnABody()
    {
        var (world, host, _) = Build();
        var probe = world.FindFirst<RayProbe>()!;
        var line = probe.Line!;
        bool metBody = false;
        for (int frame = 0; frame < 120 * 20; frame++)
        {
            host.RunFrame();
            var from = line.GetPosition(0);
            var to = line.GetPosition(1);
            Assert.Equal(PhysicsSandbox.ProbeAt, from);
            Assert.NotNull(probe.LastHit);
            float length = Vector3.Distance(from, to);
            // A tiny sphere at the end point must touch something, which proves that the line
            // reaches a surface and does not stop in empty air.
            Assert.True(world.Physics.CheckSphere(to, 0.05f), $"Nothing is where the line ends, {to}, on frame {frame}.");
            // The second ray stops 0.05 short of the end, so the surface that was hit does not
            // count as an obstruction.
            Assert.False(world.Physics.Raycast(from, to - from, out _, length - 0.05f), $"Something stands on the line before its end on frame {frame}.");
            Assert.Equal(to, probe.Marker!.Transform.Position);
            // A collider without an attached rigid body is treated as a wall, and the marker's
            // colour has to follow that same distinction.
            bool onBody = probe.LastHit!.AttachedRigidbody != null;
            Assert.Equal(onBody ? probe.BodyColor : probe.WallColor, probe.Marker.Color);
            metBody |= onBody;
        }
        Assert.True(metBody, "In 20 s the swinging ray never met a body.");
    }
}
