/*
 * Checks what a ray reports: the nearest collider, the distance, point and normal on each shape,
 * and how masks, triggers, ray length, disabled colliders and the grid change the answer. Every
 * test builds a fresh PhysicsScene and casts through scene.Physics. Raycast returns whether it hit
 * and hands over one hit, while RaycastAll fills an array and returns the count. Changes to a
 * collider must show in the very next cast, so hardly any test runs a tick.
 */
using System;
using System.Linq;
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Xunit;

namespace Emberwake.Engine.Tests.Physics;

public class RaycastTests
{
    private const int WallLayer = 8;
    private const int PropLayer = 9;

    [Theory]
    [InlineData(1 << WallLayer, true)]
    [InlineData(1 << PropLayer, false)]
    [InlineData((1 << WallLayer) | (1 << PropLayer), true)]
    public void A_wall_blocks_a_ray_only_when_its_layer_is_in_the_mask(int mask, bool blocked)
    {
        var scene = new PhysicsScene();
        scene.Box("wall", new Vector3(0, 0, 5), new Vector3(4, 2, 1), WallLayer);

        // The wall's face at z = 4.5 is well within the ray's 20 units, so only the mask decides
        // the result.
        bool hit = scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var info, 20f, mask);

        Assert.Equal(blocked, hit);
        if (blocked) Assert.Equal("wall", info.Collider.Name);
    }

    [Fact]
    public void The_nearest_of_several_colliders_is_reported_across_grid_cells()
    {
        var scene = new PhysicsScene();
        scene.Box("far", new Vector3(0, 0, 15), new Vector3(2, 2, 2));
        scene.Box("near", new Vector3(0, 0, 7), new Vector3(2, 2, 2));
        // Its surface is 4 units from the origin, closer than the 6 to the near box, but on the
        // wrong side of the ray, so it must not win.
        scene.Sphere("behind", new Vector3(0, 0, -5), 1f);

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("near", hit.Collider.Name);
        Assert.Equal(6f, hit.Distance, 4);
    }

    /// <summary>
    /// Each distance is the origin's distance from the centre less the shape's extent on that axis.
    /// The 2 x 4 x 1 box gives 5 - 1 = 4, 6 - 2 = 4 and 3 - 0.5 = 2.5.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> ShapeHits => new()
    {
        // shape, ray origin, direction, expected distance, expected normal
        { "box", new Vector3(-5, 0, 0), Vector3.UnitX, 4f, -Vector3.UnitX },
        { "box", new Vector3(0, 6, 0), -Vector3.UnitY, 4f, Vector3.UnitY },
        { "box", new Vector3(0, 0, -3), Vector3.UnitZ, 2.5f, -Vector3.UnitZ },
        { "sphere", new Vector3(-5, 0, 0), Vector3.UnitX, 3f, -Vector3.UnitX },
        { "sphere", new Vector3(0, 0, 5), -Vector3.UnitZ, 3f, Vector3.UnitZ },
        { "capsule", new Vector3(-5, 0.5f, 0), Vector3.UnitX, 4.5f, -Vector3.UnitX },
        { "capsule", new Vector3(0, 5, 0), -Vector3.UnitY, 3f, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(ShapeHits))]
    public void Ray_reports_distance_point_and_surface_normal(string shape, Vector3 origin, Vector3 dir, float distance, Vector3 normal)
    {
        var scene = new PhysicsScene();
        var go = scene.World.CreateObject(shape);
        switch (shape)
        {
            case "box":
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(2, 4, 1);
                break;
            case "sphere":
                // Scale 2 on radius 1 makes a sphere of radius 2, so a ray from 5 away travels 3.
                go.Transform.LocalScale = new Vector3(2, 2, 2);
                go.AddComponent<SphereCollider>().Radius = 1f;
                break;
            default:
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.5f;
                // The height includes the round caps: the top is at y = 2, and a ray from y = 5
                // travels 3.
                capsule.Height = 4f;
                break;
        }

        // The direction is three units long on purpose. The expected distance is still in world
        // units, so the query must not measure it in multiples of the vector passed in.
        Assert.True(scene.Physics.Raycast(origin, dir * 3f, out var hit, 50f));
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
        Assert.True(Vector3.Distance(origin + dir * distance, hit.Point) < 1e-3f, $"point {hit.Point}");
    }

    [Fact]
    public void A_turned_box_is_hit_on_its_turned_face()
    {
        var scene = new PhysicsScene();
        var box = scene.Box("turned", Vector3.Zero, new Vector3(2, 2, 2));
        // With the turn the hit comes at about 3.586 instead of 4.
        box.Transform.Rotation = Angles.Euler(0, 45, 0);

        Assert.True(scene.Physics.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, out var hit));
        // The corner points at the ray: sqrt(2) from the centre.
        Assert.Equal(5f - MathF.Sqrt(2f), hit.Distance, 3);
    }

    [Fact]
    public void Rays_ignore_triggers_unless_asked_and_the_collider_they_start_in()
    {
        var scene = new PhysicsScene();
        scene.Sphere("zone", new Vector3(0, 0, 4), 1f, trigger: true);
        // The ray starts at this sphere's centre and must not report it, whereas a box cast that
        // starts inside a collider hits it at distance 0.
        scene.Sphere("self", Vector3.Zero, 1f);

        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, hitTriggers: true));
        Assert.Equal("zone", hit.Collider.Name);
    }

    [Fact]
    public void A_ray_shorter_than_the_gap_misses_and_a_disabled_wall_is_not_there()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector3(0, 0, 5), new Vector3(4, 2, 1));

        // The wall's face is at z = 4.5, so 4.4 falls short and 4.6 reaches it.
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4.4f));
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4.6f));
        // No tick follows: disabling must take effect for the next query.
        wall.Enabled = false;
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 20f));
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        var scene = new PhysicsScene();
        // Added out of order, so the expected a, b, c at distances 2.5, 7.5 and 11.5 can only come
        // from sorting.
        scene.Box("c", new Vector3(0, 0, 12), Vector3.One);
        scene.Box("a", new Vector3(0, 0, 3), Vector3.One);
        scene.Sphere("b", new Vector3(0, 0, 8), 0.5f);
        var hits = new RaycastHit[8];

        int n = scene.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 20f);

        Assert.Equal(new[] { "a", "b", "c" }, hits[..n].Select(h => h.Collider.Name));
    }

    [Fact]
    public void Colliders_outside_the_grid_area_are_still_found()
    {
        var scene = new PhysicsScene();
        // The grid covers only -5 to 5 on each axis. The outpost lies wholly outside it, and the
        // ground spreads from -50 to 50 across its edges.
        scene.Physics.ConfigureGrid(Vector3.Zero, 10f, 10f, 1f);
        scene.Box("outpost", new Vector3(40, 0, 0), new Vector3(2, 2, 2));
        scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));

        // Starts outside the grid as well, half a unit above the ground's top at y = 0, so the
        // outpost is the first thing in its way.
        Assert.True(scene.Physics.Raycast(new Vector3(30, 0.5f, 0), Vector3.UnitX, out var hit));
        Assert.Equal("outpost", hit.Collider.Name);
        // Starts above the grid area, to show that the oversized ground is found from there too.
        Assert.True(scene.Physics.Raycast(new Vector3(3, 5, 3), -Vector3.UnitY, out hit));
        Assert.Equal("ground", hit.Collider.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wall_moved_across_the_stage_is_found_where_it_went(bool stepInBetween)
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector3(0, 0, 5), Vector3.One);
        // Finds the wall in its old place first, so the casts below test that a known position is
        // replaced.
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f));

        wall.Transform.Position = new Vector3(20, 0, 5);
        // With or without a step in between, the next cast must see the new position; a query may
        // not rely on a tick to bring colliders up to date.
        if (stepInBetween) scene.Ticks(1);

        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f));
        Assert.True(scene.Physics.Raycast(new Vector3(20, 0, 0), Vector3.UnitZ, out _, 10f));
    }
}
