/*
 * Tests tweens that move, scale, rotate, punch and kill on transforms. Each test builds a
 * TweenFixture, creates objects in its world, starts tweens and runs slightly longer than their
 * duration so that they finish, then compares vectors with the tolerant Near. Some also change the
 * transform or destroy the object midway, to check how tweens share it with other code.
 */
using System;
using System.Numerics;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Tweens;
using Xunit;
using static Emberwake.Engine.Tests.Tweens.VectorAssert;

namespace Emberwake.Engine.Tests.Tweens;

public class TransformTweenTests
{
    [Fact]
    public void World_and_local_moves_land_in_their_own_spaces()
    {
        var f = new TweenFixture();
        var parent = f.World.CreateObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var a = f.World.CreateObject("a", parent.Transform).Transform;
        var b = f.World.CreateObject("b", parent.Transform).Transform;

        a.TweenMove(new Vector3(1f, 2f, 3f), 0.5f);
        b.TweenMoveLocal(new Vector3(1f, 2f, 3f), 0.5f);
        f.Run(0.6f);

        // The world move ignores the parent, while the local move adds the parent's offset: 10 + 1
        // = 11 on X.
        Near(new Vector3(1f, 2f, 3f), a.Position);
        Near(new Vector3(11f, 2f, 3f), b.Position);
    }

    [Fact]
    public void One_axis_tweens_leave_the_other_axes_to_other_code()
    {
        var f = new TweenFixture();
        var t = f.World.CreateObject("rock").Transform;
        t.Position = new Vector3(3f, 5f, 4f);
        t.TweenMoveAxis(Axis.Y, 0.5f, 1f).SetEase(Ease.InCubic);
        t.TweenScaleAxis(Axis.X, 0f, 1f);

        f.Run(0.5f);
        // Changes the axes the tweens do not own while they are running. A tween writing whole
        // vectors would undo these values.
        t.Position = t.Position with { X = 7f };
        t.LocalScale = t.LocalScale with { Z = 2f };
        f.Run(0.6f);

        Near(new Vector3(7f, 0.5f, 4f), t.Position);
        Near(new Vector3(0f, 1f, 2f), t.LocalScale);
    }

    [Fact]
    public void Uniform_scale_and_euler_rotation_reach_their_ends()
    {
        var f = new TweenFixture();
        var t = f.World.CreateObject("icon").Transform;
        t.EulerAngles = new Vector3(0f, 30f, 0f);
        t.TweenScale(1.3f, 0.3f);
        t.TweenRotate(new Vector3(90f, 30f, 0f), 0.3f).SetEase(Ease.Linear);

        f.Run(0.35f);

        Near(new Vector3(1.3f), t.LocalScale);
        // At a pitch of 90 degrees Euler angles are ambiguous, so the forward direction is
        // compared instead.
        Near(Vector3.Transform(Vector3.UnitZ, Angles.Euler(90f, 30f, 0f)), t.Forward);
    }

    [Theory]
    [InlineData(1, 10f)]
    [InlineData(3, 2f)]
    public void Jump_lands_on_the_target_after_the_given_hops_each_peaking_near_the_height(int jumps, float height)
    {
        var f = new TweenFixture();
        var t = f.World.CreateObject("hunter").Transform;
        var end = new Vector3(6f, 0f, -4f);
        t.TweenJump(end, height, jumps, 1f).SetEase(Ease.Linear);

        int peaks = 0;
        float highest = 0f, previous = 0f;
        bool rising = true;
        for (int frame = 0; frame < 110; frame++)
        {
            f.Host.RunFrame();
            float y = t.Position.Y;
            // A peak is counted at the first frame that drops after a rise. Resting on the ground
            // keeps rising true without adding a peak, because the height then stays equal.
            if (rising && y < previous) peaks++;
            rising = y >= previous;
            highest = MathF.Max(highest, y);
            previous = y;
        }

        Near(end, t.Position);
        Assert.Equal(jumps, peaks);
        // Frames sample the arc and can miss its exact top, so slightly less than the full height
        // is accepted.
        Assert.InRange(highest, height * 0.97f, height * 1.001f);
    }

    [Fact]
    public void Look_at_about_the_vertical_axis_only_keeps_the_pitch()
    {
        var f = new TweenFixture();
        var t = f.World.CreateObject("monster").Transform;
        t.EulerAngles = new Vector3(10f, 0f, 0f);

        // The target is 3 units higher, so a free look would change the pitch. With yawOnly only
        // the heading turns, from +Z to +X, which is 90 degrees.
        t.TweenLookAt(new Vector3(5f, 3f, 0f), 0.5f, yawOnly: true);
        f.Run(0.6f);

        var euler = t.EulerAngles;
        Assert.Equal(10f, euler.X, 2);
        Assert.Equal(90f, euler.Y, 2);
        // DeltaAngle treats 360 as 0, so either form of zero roll passes.
        Assert.Equal(0f, Angles.DeltaAngle(0f, euler.Z), 2);
    }

    [Fact]
    public void Free_look_at_points_the_forward_axis_at_the_target()
    {
        var f = new TweenFixture();
        var t = f.World.CreateObject("player").Transform;
        t.Position = new Vector3(1f, 0f, 1f);
        var target = new Vector3(4f, 4f, 1f);

        t.TweenLookAt(target, 1f);
        f.Run(1.1f);

        // The offset to the target is (3, 4, 0), so forward should be (0.6, 0.8, 0).
        Near(Vector3.Normalize(target - t.Position), t.Forward);
    }

    [Fact]
    public void Punch_scale_settles_back_on_the_start_scale()
    {
        var f = new TweenFixture();
        var t = f.World.CreateObject("label").Transform;
        float largest = 1f;
        t.TweenPunchScale(new Vector3(0.5f), 0.25f, 10, 0.5f).OnUpdate(() => largest = MathF.Max(largest, t.LocalScale.X));

        f.Run(0.3f);

        Near(Vector3.One, t.LocalScale);
        // Without this check a punch that did nothing would pass, since it also ends at scale one.
        Assert.True(largest > 1.2f, $"the punch never swelled: {largest}");
    }

    [Fact]
    public void Killing_a_transforms_tweens_spares_free_tweens()
    {
        var f = new TweenFixture();
        var t = f.World.CreateObject("torch").Transform;
        float fog = 0f;
        t.TweenMove(Vector3.One, 1f);
        t.TweenLookAt(Vector3.UnitX, 1f);
        // This tween is started on the world's tween set, not through the transform, so KillTweens
        // must neither count nor stop it.
        f.World.Tweens.To(() => fog, v => fog = v, 1f, 1f);

        Assert.Equal(2, t.KillTweens());
        f.Run(1.1f);

        // The kill came before any frame ran, so the position never left its start.
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.Equal(1f, fog);
        Assert.False(t.IsTweening());
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_quietly()
    {
        var f = new TweenFixture();
        var go = f.World.CreateObject("bullet");
        int completions = 0;
        var h = go.Transform.TweenMove(Vector3.One, 1f).OnComplete(() => completions++);
        // A paused tween does not advance, yet it must also be gone from the active count once its
        // object is destroyed.
        go.Transform.TweenScale(2f, 1f).Pause();
        f.Run(0.2f);

        f.World.Destroy(go);
        f.Run(1f);

        Assert.False(h.IsActive);
        // Losing the target is not completion: the callback must stay silent and no error may be
        // logged.
        Assert.Equal(0, completions);
        Assert.Equal(0, f.Log.Count(LogLevel.Error));
        Assert.Equal(0, f.World.Tweens.ActiveCount);
    }
}
