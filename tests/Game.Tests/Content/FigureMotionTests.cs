/*
 * Runs the bearer and stalker figures in a headless world at 120 frames a second and measures how
 * their limbs move. Each test builds a figure with its Animator, sets a parameter such as Walk,
 * Torch or Attack, steps frames and reads limb rotations through Pitch or a hand's height. Limbs
 * are found by name under Body, so renaming a part breaks these tests. Frame counts stand for time
 * throughout: 120 frames are one second.
 */
using System;
using System.Numerics;
using Emberwake.Content.Look.Bodies;
using Emberwake.Content.Monsters;
using Emberwake.Content.Templates.Play;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Xunit;

namespace Emberwake.Game.Tests.Content;

/// <summary>
/// The figures' procedural motion answers the animator and the ground speed: strides keep their
/// length whatever the pace (so feet do not slide), a figure standing still keeps its legs under it,
/// the torch arm goes up while the torch burns, and a strike winds up before it lands.
/// </summary>
public sealed class FigureMotionTests
{
    private const float Step = 1f / 120f;

    [Theory]
    [InlineData(1.2f, 2.4f)]
    [InlineData(1.8f, 3.6f)]
    public void TheBearersStepsKeepTheirLengthAtAnyPace(float slow, float fast)
    {
        float slowStride = MetresPerLegCycle(slow, out float slowSwing);
        float fastStride = MetresPerLegCycle(fast, out float fastSwing);
        // The second speed is twice the first. Legs swinging at a fixed rate would give a ratio
        // near 2; a ratio near 1 means the rate follows the ground speed.
        Assert.InRange(fastStride / slowStride, 0.85f, 1.15f);
        Assert.True(slowSwing > 15f, $"The legs hardly swing walking at {slow} m/s: {slowSwing:F1} degrees.");
        Assert.True(fastSwing > slowSwing, $"Running at {fast} m/s swings the legs no wider ({fastSwing:F1}) than walking ({slowSwing:F1}).");
    }

    [Fact]
    public void StandingStillTheLegsStayUnderTheBody()
    {
        var (world, root) = Bearer();
        var host = new HeadlessHost(world, Step);
        float widest = 0f;
        // Two seconds, with the widest swing in either direction kept, so a brief twitch counts
        // too.
        for (int i = 0; i < 240; i++)
        {
            host.RunFrame();
            widest = MathF.Max(widest, MathF.Abs(Pitch(root.Transform.Find("Body")!.Find("Leg L")!)));
        }
        Assert.True(widest < 2f, $"A bearer standing still swings its legs {widest:F1} degrees.");
    }

    [Fact]
    public void TheTorchArmRisesAboveTheHoodWhileTheTorchBurns()
    {
        var (world, root) = Bearer();
        var host = new HeadlessHost(world, Step);
        host.RunFrames(60);
        var hand = root.Transform.Find("Body")!.Find("Arm R")!.Find("Hand")!;
        // Read after half a second without the torch, to have a resting height to compare with.
        float down = hand.Position.Y;
        root.GetComponent<Animator>()!.SetBool("Torch", true);
        host.RunFrames(120);
        float up = hand.Position.Y;
        Assert.True(down < 1f && up > 1.75f, $"The torch hand went from {down:F2} to {up:F2} m when the torch was lit.");
    }

    [Fact]
    public void ABlowThrowsTheBearersArmBackAndItComesBack()
    {
        var (world, root) = Bearer();
        var host = new HeadlessHost(world, Step);
        host.RunFrames(30);
        var arm = root.Transform.Find("Body")!.Find("Arm L")!;
        root.GetComponent<Animator>()!.SetTrigger("Hit");
        // Three frames are 25 ms, so the arm has to react almost at once. Negative pitch means it
        // was thrown back.
        host.RunFrames(3);
        float flung = Pitch(arm);
        host.RunFrames(120);
        Assert.True(flung < -30f, $"The arm is at {flung:F0} degrees just after the blow: no flinch.");
        // A second later the arm must be within two degrees of hanging straight down.
        Assert.InRange(Pitch(arm), -2f, 2f);
    }

    [Fact]
    public void TheStalkerRaisesItsClawsBeforeTheBlowLands()
    {
        var world = TestWorld.Create();
        var root = world.CreateObject("Stalker");
        MonsterFigures.Stalker().Build(root);
        root.AddComponent<Animator>().Controller = MonsterAnimations.Stalker();
        var host = new HeadlessHost(world, Step);
        host.RunFrames(10);
        var claw = root.Transform.Find("Body")!.Find("Arm R")!;
        // The claws' rest angle is taken as the baseline, since the pose need not be at zero.
        float rest = Pitch(claw);
        root.GetComponent<Animator>()!.SetTrigger("Attack");
        float raised = 0f, atBlow = 0f;
        for (int i = 1; i <= 120; i++)
        {
            host.RunFrame();
            // Frame 62 is about 0.52 s after the trigger and frame 84 is 0.7 s after it.
            if (i == 62) raised = Pitch(claw);
            if (i == 84) atBlow = Pitch(claw);
        }
        // Half a second in the claws are up; by the blow (0.6 s) they have come down past rest.
        Assert.True(raised > rest + 90f, $"The claws are at {raised:F0} degrees half a second into the strike (rest {rest:F0}).");
        Assert.True(atBlow < rest, $"The claws are still up ({atBlow:F0} degrees) when the blow lands.");
    }

    /// <summary>
    /// Gives a bearer with body and animator but no host, so each test makes its own and decides
    /// when time starts.
    /// </summary>
    private static (World, GameObject) Bearer()
    {
        var world = TestWorld.Create();
        var root = world.CreateObject("Bearer");
        TorchBearer.Build(root, PlayerAnimator.Body);
        root.AddComponent<Animator>().Controller = PlayerAnimator.Controller;
        return (world, root);
    }

    /// <summary>Walks a bearer at <paramref name="speed"/> and measures the ground covered per swing of its left leg.</summary>
    private static float MetresPerLegCycle(float speed, out float widest)
    {
        var (world, root) = Bearer();
        var host = new HeadlessHost(world, Step);
        var leg = root.Transform.Find("Body")!.Find("Leg L")!;
        root.GetComponent<Animator>()!.SetBool("Walk", true);
        int crossings = 0;
        float last = 0f, covered = 0f;
        widest = 0f;
        for (int i = 0; i < 600; i++)
        {
            // The body is moved by hand before each frame, so the motion sees a steady ground
            // speed.
            root.Transform.Position += new Vector3(0f, 0f, speed * Step);
            host.RunFrame();
            // The first second is left out while the walk gets going. The remaining 480 frames are
            // four seconds, or 4.8 m at 1.2 m/s.
            if (i < 120) continue;
            covered += speed * Step;
            float pitch = Pitch(leg);
            widest = MathF.Max(widest, MathF.Abs(pitch));
            // Counts the leg passing from behind to in front, which happens once per cycle; the
            // swing back is ignored. As last starts at 0, the first measured frame cannot count.
            if (last < 0f && pitch >= 0f) crossings++;
            last = pitch;
        }
        // Also keeps the division below from dividing by zero.
        Assert.True(crossings > 1, $"The left leg never swung through at {speed} m/s.");
        // Part cycles at both ends are included, so the result is approximate: 4.8 m over 4
        // crossings gives 1.2 m.
        return covered / crossings;
    }

    // How far a limb is turned forward (positive) or back about its pivot, in degrees.
    private static float Pitch(Transform limb)
    {
        // Turns a downward vector with the limb and takes its angle in the plane of height and
        // depth. Unturned it is (0, -1, 0) and gives 0 degrees; pointing along positive z it gives
        // 90. A sideways component is not used.
        var down = Vector3.Transform(-Vector3.UnitY, limb.LocalRotation);
        return MathF.Atan2(down.Z, -down.Y) * 180f / MathF.PI;
    }
}
