/*
 * Checks which colliders the sphere and box overlap queries find, depending on layer mask, trigger
 * flag, distance, rotation and scale. Clearing builds the layout for the mask theory; the other
 * tests place their own colliders, and all of them query without running a tick. OverlapSphere
 * fills the caller's array and returns how many entries it wrote, so only the first n may be read,
 * while CheckBox and CheckSphere answer yes or no.
 */
using System.Linq;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Xunit;

namespace Emberwake.Engine.Tests.Physics;

public class OverlapTests
{
    private const int PlayerLayer = 10;
    private const int WallLayer = 8;

    /// <summary>
    /// The player and shrine surfaces start 1.5 from the origin and the wall at 2, all within the
    /// query radius of 2.2, while the far sphere starts at 9.5. Mask and trigger flag alone
    /// therefore decide each row.
    /// </summary>
    private static PhysicsScene Clearing()
    {
        var scene = new PhysicsScene();
        scene.Sphere("player", new Vector3(2, 0, 0), 0.5f, PlayerLayer);
        scene.Box("wall", new Vector3(0, 0, 2.5f), new Vector3(4, 2, 1), WallLayer);
        // Stays on layer 0, which is why the mask with the extra 1 finds it.
        scene.Sphere("shrine", new Vector3(-2, 0, 0), 0.5f, trigger: true);
        scene.Sphere("far", new Vector3(10, 0, 0), 0.5f, PlayerLayer);
        return scene;
    }

    [Theory]
    [InlineData(LayerTable.Everything, true, "player shrine wall")]
    [InlineData(LayerTable.Everything, false, "player wall")]
    [InlineData(1 << PlayerLayer, true, "player")]
    [InlineData((1 << WallLayer) | 1, true, "shrine wall")]
    [InlineData(1 << 3, true, "")]
    public void Overlap_sphere_finds_colliders_on_the_mask(int mask, bool triggers, string expected)
    {
        var scene = Clearing();
        var results = new Collider[8];

        int n = scene.Physics.OverlapSphere(Vector3.Zero, 2.2f, results, mask, triggers);

        Assert.Equal(expected, string.Join(" ", results[..n].Select(c => c.Name).OrderBy(s => s)));
    }

    [Fact]
    public void A_collider_just_out_of_reach_or_only_touching_is_not_found()
    {
        var scene = new PhysicsScene();
        scene.Sphere("ball", new Vector3(3, 0, 0), 1f);
        var results = new Collider[4];

        Assert.Equal(0, scene.Physics.OverlapSphere(Vector3.Zero, 1.99f, results));
        // The ball's surface is at x = 2, so a radius of exactly 2 only touches it: an overlap
        // needs some depth.
        Assert.Equal(0, scene.Physics.OverlapSphere(Vector3.Zero, 2f, results));
        Assert.Equal(1, scene.Physics.OverlapSphere(Vector3.Zero, 2.01f, results));
    }

    [Fact]
    public void A_full_buffer_stops_the_count_at_its_length()
    {
        var scene = new PhysicsScene();
        for (int i = 0; i < 5; i++) scene.Sphere("s" + i, new Vector3(i * 0.1f, 0, 0), 0.5f);
        var results = new Collider[3];

        // All five spheres overlap the query, yet the result is 3, so a count equal to the array
        // length does not tell whether more were present.
        Assert.Equal(3, scene.Physics.OverlapSphere(Vector3.Zero, 1f, results));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(45f, false)]
    public void Check_box_respects_the_box_orientation(float yaw, bool expected)
    {
        var scene = new PhysicsScene();
        // Sits beside the corner of an unturned 2 x 2 box; a box turned 45 degrees pulls its corner back.
        scene.Sphere("post", new Vector3(1.1f, 0, 1.1f), 0.2f);

        // Unturned, the corner at (1, 1) is 0.14 from the post's centre, inside its radius of 0.2.
        // Turned, a flat face looks along the diagonal at distance 1 while the post's centre is at
        // 1.56, leaving a gap of about 0.36.
        bool overlaps = scene.Physics.CheckBox(Vector3.Zero, Vector3.One, Angles.Euler(0, yaw, 0));

        Assert.Equal(expected, overlaps);
    }

    [Fact]
    public void Check_box_meets_a_turned_wall_only_where_the_wall_is()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", Vector3.Zero, new Vector3(10, 2, 0.5f), WallLayer);
        // After the turn the wall runs from -5 to 5 along z and is only 0.25 deep on each side in
        // x, so the probe at x = 4 would hit only if the rotation were ignored.
        wall.Transform.Rotation = Angles.Euler(0, 90, 0);
        var half = new Vector3(0.4f);
        int walls = 1 << WallLayer;

        Assert.True(scene.Physics.CheckBox(new Vector3(0, 0, 4), half, Quaternion.Identity, walls));
        Assert.False(scene.Physics.CheckBox(new Vector3(4, 0, 0), half, Quaternion.Identity, walls));
        Assert.False(scene.Physics.CheckBox(new Vector3(0, 0, 4), half, Quaternion.Identity, 1));
    }

    [Fact]
    public void Scaled_objects_scale_their_colliders()
    {
        var scene = new PhysicsScene();
        var parent = scene.World.CreateObject("parent");
        // The parent's scale multiplies both the child's offset, 2 to 6, and the capsule's default
        // radius, 0.5 to 1.5.
        parent.Transform.LocalScale = new Vector3(3, 1, 3);
        var child = scene.World.CreateObject("capsule", parent.Transform);
        child.Transform.LocalPosition = new Vector3(2, 0, 0);
        child.AddComponent<CapsuleCollider>();

        // Centre at x = 6, radius 1.5: reaches from 4.5 to 7.5.
        Assert.True(scene.Physics.CheckSphere(new Vector3(4.6f, 0, 0), 0.2f));
        Assert.False(scene.Physics.CheckSphere(new Vector3(4.2f, 0, 0), 0.2f));
        var bounds = child.GetComponent<CapsuleCollider>()!.Bounds;
        Assert.Equal(4.5f, bounds.Min.X, 3);
        Assert.Equal(7.5f, bounds.Max.X, 3);
    }
}
