/*
 * Checks the transform's geometry and hierarchy: euler angles against directions, poses under a
 * moved, turned and scaled parent, sibling order, and the refusal of cycles. Tests that need
 * objects build them in a world of their own, set a pose or a parent, and compare the derived
 * values at once, without running a frame. The expected numbers follow a left-handed convention in
 * which an unrotated object looks along +Z, positive yaw turns it towards +X and positive pitch
 * turns it down.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Xunit;

namespace Emberwake.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance because rotations go through floating-point trigonometry and seldom
    /// land exactly on whole numbers.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, -1f, 0f)]
    public void Forward_follows_left_handed_yaw_and_downward_pitch(float pitch, float yaw, float x, float y, float z)
    {
        var world = TestWorld.Create();
        var t = world.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(pitch, yaw, 0f);
        Near(new Vector3(x, y, z), t.Forward);
    }

    [Fact]
    public void Camera_pitched_22_degrees_looks_down()
    {
        var world = TestWorld.Create();
        var t = world.CreateObject("cam").Transform;
        t.EulerAngles = new Vector3(22f, 0f, 0f);
        Assert.True(t.Forward.Y < 0f);
        // The angle from +Z gives the amount of pitch but not its direction, which is why the sign
        // of Y is checked first.
        Assert.Equal(22f, Angles.Between(new Vector3(0, 0, 1), t.Forward), 3);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(45f, 135f, 0f)]
    [InlineData(350f, 10f, 5f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Angles.Euler(x, y, z);
        var back = Angles.Euler(Angles.ToEuler(q));
        // A quaternion and its negation are the same rotation, so the absolute dot product is
        // compared with 1. Comparing the angles themselves would be too strict, since 350 and -10
        // degrees describe one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{Angles.ToEuler(q)}");
    }

    [Fact]
    public void Reparenting_keeps_world_pose_when_asked_and_local_pose_otherwise()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var keep = world.CreateObject("keep").Transform;
        keep.Position = new Vector3(1, 2, 3);
        // The parent is moved, turned by 90 degrees and doubled in size, so keeping the world pose
        // means the local values must change: a world scale of 1 under a scale of 2 takes a local
        // scale of 0.5.
        keep.SetParent(parent, keepWorldPose: true);
        Near(new Vector3(1, 2, 3), keep.Position);
        Near(Vector3.One, keep.LossyScale);

        var local = world.CreateObject("local").Transform;
        local.Position = new Vector3(1, 0, 0);
        local.SetParent(parent, keepWorldPose: false);
        Near(new Vector3(1, 0, 0), local.LocalPosition);
        // One unit along the parent's right axis (now -Z after the 90 degree yaw), scaled by 2.
        Near(new Vector3(10, 0, -2), local.Position);
    }

    [Fact]
    public void Moving_a_parent_moves_the_children_and_look_at_faces_the_target()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("p").Transform;
        var child = world.CreateObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        parent.Position = new Vector3(5, 0, 5);
        Near(new Vector3(5, 0, 6), child.Position);

        // The child stands at (5, 0, 6), so the way to the target is (0, 0, -6), which normalises
        // to (0, 0, -1).
        child.LookAt(new Vector3(5, 0, 0));
        Near(new Vector3(0, 0, -1), child.Forward);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var world = TestWorld.Create();
        var p = world.CreateObject("p").Transform;
        var a = world.CreateObject("a", p).Transform;
        var b = world.CreateObject("b", p).Transform;
        var c = world.CreateObject("c", p).Transform;
        // The order goes from a, b, c to c, a, b here, then to c, b, a with the next call, so b
        // ends at index 1 without being moved itself.
        c.SetAsFirstSibling();
        a.SetAsLastSibling();
        Assert.Equal(new[] { "c", "b", "a" }, new[] { p.GetChild(0), p.GetChild(1), p.GetChild(2) }.Select(t => t.GameObject.Name));
        Assert.Equal(1, b.GetSiblingIndex());
    }

    [Fact]
    public void Parenting_under_own_descendant_is_refused()
    {
        var world = TestWorld.Create();
        var a = world.CreateObject("a").Transform;
        var b = world.CreateObject("b", a).Transform;
        // b is already a child of a, so this parenting would close a loop in the hierarchy; it has
        // to throw instead.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
