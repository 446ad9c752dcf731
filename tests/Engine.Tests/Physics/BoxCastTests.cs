/*
 * Checks that a box swept through a scene reports the right collider, distance, normal and order
 * of hits. Each test fills its own PhysicsScene with static colliders and queries scene.Physics
 * straight away, without running a tick. Casts take half extents while scene.Box takes full edge
 * lengths, so an expected distance is the gap between centres less the cast's half extent and half
 * the wall's thickness.
 */
using System;
using System.Linq;
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Xunit;

namespace Emberwake.Engine.Tests.Physics;

public class BoxCastTests
{
    [Fact]
    public void A_box_cast_stops_at_the_first_of_two_walls()
    {
        var scene = new PhysicsScene();
        // The farther wall is added first, so returning the first collider added would fail the
        // test.
        scene.Box("second", new Vector3(0, 0, 10), new Vector3(6, 2, 1));
        scene.Box("first", new Vector3(0, 0, 6), new Vector3(6, 2, 1));

        Assert.True(scene.Physics.BoxCast(Vector3.Zero, new Vector3(1, 1, 1), Vector3.UnitZ, out var hit, Quaternion.Identity, 20f));

        Assert.Equal("first", hit.Collider.Name);
        // Front face of the box at z = 1 meets the wall face at z = 5.5.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
        Assert.Equal(5.5f, hit.Point.Z, 2);
    }

    [Fact]
    public void A_box_wider_than_the_gap_between_posts_hits_a_post_that_a_ray_passes()
    {
        var scene = new PhysicsScene();
        scene.Sphere("left", new Vector3(-1.5f, 0, 6), 0.5f);
        scene.Sphere("right", new Vector3(1.5f, 0, 6), 0.5f);

        // The ray runs along x = 0, while the posts' inner edges lie at x = -1 and x = 1, so it
        // passes between them.
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 20f));
        Assert.True(scene.Physics.BoxCast(Vector3.Zero, new Vector3(1.2f, 0.5f, 0.5f), Vector3.UnitZ, out var hit, Quaternion.Identity, 20f));
        // The box edge at x = 1.2 meets the sphere where (0.3, dz) has length 0.5: dz = 0.4.
        Assert.Equal(6f - 0.4f - 0.5f, hit.Distance, 2);
    }

    [Fact]
    public void A_turned_box_cast_reaches_further_before_touching_a_flat_wall()
    {
        var scene = new PhysicsScene();
        scene.Box("wall", new Vector3(0, 0, 6), new Vector3(20, 2, 1));
        var half = new Vector3(1, 1, 1);

        scene.Physics.BoxCast(Vector3.Zero, half, Vector3.UnitZ, out var straight, Quaternion.Identity, 20f);
        scene.Physics.BoxCast(Vector3.Zero, half, Vector3.UnitZ, out var turned, Angles.Euler(0, 45, 0), 20f);

        Assert.Equal(4.5f, straight.Distance, 3);
        // Seen from above, the turned box leads with a corner sqrt(2) = 1.414 from its centre, so
        // it travels about 4.086 where the straight box travels 4.5.
        Assert.Equal(5.5f - MathF.Sqrt(2f), turned.Distance, 3);
    }

    [Fact]
    public void A_box_that_starts_inside_a_collider_hits_it_at_once_and_one_out_of_reach_is_missed()
    {
        var scene = new PhysicsScene();
        scene.Box("around", Vector3.Zero, new Vector3(3, 3, 3));
        scene.Box("far", new Vector3(0, 0, 30), Vector3.One);

        Assert.True(scene.Physics.BoxCast(Vector3.Zero, new Vector3(0.5f), Vector3.UnitZ, out var hit, Quaternion.Identity, 5f));
        Assert.Equal("around", hit.Collider.Name);
        Assert.Equal(0f, hit.Distance);
        // The front face starts at z = 5.5 and ends at 25.5, short of the far box's face at 29.5;
        // the surrounding box ends at z = 1.5, behind the start.
        Assert.False(scene.Physics.BoxCast(new Vector3(0, 0, 5), new Vector3(0.5f), Vector3.UnitZ, out _, Quaternion.Identity, 20f));
    }

    [Fact]
    public void Box_cast_all_keeps_every_hit_on_the_mask_nearest_first()
    {
        var scene = new PhysicsScene();
        scene.Sphere("icon-far", new Vector3(0, -8, 0), 0.5f, layer: 12);
        // Spans 0.3 to 1.3 in x and z, so a ray down the middle would miss it but the 2 x 2
        // footprint of the cast does not.
        scene.Box("icon-near", new Vector3(0.8f, -3, 0.8f), Vector3.One, layer: 12);
        scene.Box("ground", new Vector3(0, -5, 0), new Vector3(4, 0.2f, 4), layer: 0);
        var hits = new RaycastHit[4];

        int n = scene.Physics.BoxCastAll(Vector3.Zero, new Vector3(1, 0.1f, 1), -Vector3.UnitY, hits, Quaternion.Identity, 10f, 1 << 12);

        Assert.Equal(new[] { "icon-near", "icon-far" }, hits[..n].Select(h => h.Collider.Name));
    }
}
