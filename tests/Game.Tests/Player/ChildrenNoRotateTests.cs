/*
 * Checks that a child with ChildrenNoRotate holds its starting world rotation while its parent
 * turns, yet still moves with the parent.
 */
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Player;

public class ChildrenNoRotateTests
{
    [Fact]
    public void Under_a_turning_parent_the_child_keeps_its_first_world_rotation_and_still_rides_along()
    {
        using var game = new TestGame();
        var parent = game.World.CreateObject("Parent").Transform;
        parent.EulerAngles = new Vector3(0f, 30f, 0f);
        var child = game.World.CreateObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(0f, 0f, 2f);
        child.LocalEulerAngles = new Vector3(10f, 5f, 0f);
        // Added after both rotations are set, so the rotation it keeps combines the parent's and
        // the child's.
        var keep = child.GameObject.AddComponent<ChildrenNoRotate>();
        var first = child.Rotation;
        game.Frame();
        Assert.Equal(first, keep.rot);

        for (int i = 1; i <= 40; i++)
        {
            parent.EulerAngles = new Vector3(0f, 30f + i * 7f, i * 0.5f);
            parent.Position += new Vector3(0.1f, 0f, 0f);
            game.Frame();
            // A quaternion and its negative describe the same rotation, hence the absolute value.
            Assert.True(MathF.Abs(Quaternion.Dot(first, child.Rotation)) > 0.99999f, $"Frame {i}: the child turned to {child.EulerAngles}.");
        }
        var expectedPosition = parent.TransformPoint(new Vector3(0f, 0f, 2f));
        Assert.True(Vector3.Distance(expectedPosition, child.Position) < 1e-4f, "The child no longer rides on its parent.");
        // To hold still in the world, the local rotation has to change and cancel the parent's
        // turn.
        Assert.NotEqual(Angles.Euler(10f, 5f, 0f), child.LocalRotation);
    }
}
