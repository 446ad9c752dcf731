/*
 * Builds pairs of identical worlds, gives each a different grid and compares text transcripts of
 * the same random queries. Stage places the colliders, Describe runs the queries and writes one
 * line per answer, and the theory compares the two strings before and after moving some objects.
 * Both worlds must draw the same random numbers in the same order, so a draw that depended on a
 * query's answer would shift all later queries and hide where the difference began.
 */
using System;
using System.Linq;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Xunit;

namespace Emberwake.Engine.Tests.Physics;

/// <summary>The grid must only speed queries up: the same seeded stage answers alike with fine cells and with one cell for everything.</summary>
public class BroadPhaseTests
{
    private static World Stage(int seed)
    {
        var world = TestWorld.Create(new WorldOptions { Seed = seed });
        var random = new Random(seed);
        for (int i = 0; i < 150; i++)
        {
            var go = world.CreateObject("c" + i);
            // Layer and shape both follow i % 3: boxes are on layer 0, spheres on 1, capsules on
            // 2. The mask 0b101 in Describe therefore leaves out the spheres.
            go.Layer = i % 3;
            // Some colliders sit past the edge of a 50 x 50 grid.
            go.Transform.Position = new Vector3(Coord(random, 30f), random.NextSingle() - 0.5f, Coord(random, 30f));
            go.Transform.Rotation = Angles.Euler(0, random.NextSingle() * 360f, 0);
            switch (i % 3)
            {
                case 0: go.AddComponent<BoxCollider>().Size = new Vector3(0.3f + random.NextSingle() * 4f, 2f, 0.3f + random.NextSingle() * 2f); break;
                case 1: go.AddComponent<SphereCollider>().Radius = 0.2f + random.NextSingle(); break;
                default: go.AddComponent<CapsuleCollider>().Radius = 0.2f + random.NextSingle() * 0.5f; break;
            }
        }
        return world;
    }

    /// <summary>
    /// Maps a draw in [0, 1) to the range from -half to half: 0.75 with half = 30 gives 15.
    /// </summary>
    private static float Coord(Random random, float half) => (random.NextSingle() * 2f - 1f) * half;

    private static string Describe(World world, int seed)
    {
        var random = new Random(seed * 7 + 1);
        var physics = world.Physics;
        var hits = new RaycastHit[64];
        var found = new Collider[64];
        var lines = new System.Collections.Generic.List<string>();
        for (int i = 0; i < 200; i++)
        {
            // Origins reach 35 units out, past the 25 that a 50 x 50 grid covers on each side, so
            // some queries start outside it.
            var origin = new Vector3(Coord(random, 35f), 0.3f, Coord(random, 35f));
            float a = random.NextSingle() * MathF.PI * 2f;
            var dir = new Vector3(MathF.Sin(a), (random.NextSingle() - 0.5f) * 0.2f, MathF.Cos(a));
            // Whether a number is drawn here depends on i alone, which keeps both worlds in step.
            float length = i % 5 == 0 ? float.PositiveInfinity : random.NextSingle() * 30f;
            int mask = i % 4 == 0 ? 0b101 : LayerTable.Everything;

            lines.Add(physics.Raycast(origin, dir, out var hit, length, mask) ? $"ray {hit.Collider.Name} {hit.Distance:F3}" : "ray -");
            int n = physics.RaycastAll(origin, dir, hits, length, mask);
            lines.Add("all " + string.Join(",", hits[..n].Select(h => h.Collider.Name)));
            n = physics.OverlapSphere(origin, random.NextSingle() * 4f, found, mask);
            // Overlaps are sorted by name because their order is not compared; the RaycastAll line
            // above keeps the returned order, so that is compared too.
            lines.Add("sphere " + string.Join(",", found[..n].Select(c => c.Name).OrderBy(s => s)));
            lines.Add(physics.BoxCast(origin, new Vector3(0.5f), dir, out hit, Quaternion.Identity, Math.Min(length, 12f), mask) ? $"box {hit.Collider.Name} {hit.Distance:F2}" : "box -");
        }
        return string.Join("\n", lines);
    }

    [Theory]
    [InlineData(0.7f)]
    [InlineData(2f)]
    [InlineData(5f)]
    public void Grid_queries_match_a_grid_of_one_cell(float cellSize)
    {
        var fine = Stage(5);
        fine.Physics.ConfigureGrid(Vector3.Zero, 50f, 50f, cellSize);
        var single = Stage(5);
        single.Physics.ConfigureGrid(Vector3.Zero, 1000f, 1000f, 1000f);

        Assert.Equal(Describe(single, 5), Describe(fine, 5));

        // Moving colliders about between queries must keep the cells right.
        foreach (var world in new[] { fine, single })
        {
            // The generator is made anew for each world, so both shift the same roots by the same
            // amounts as long as Roots lists them in the same order.
            var random = new Random(9);
            foreach (var root in world.Roots)
                if (random.NextSingle() < 0.3f) root.Transform.Position += new Vector3(Coord(random, 6f), 0, Coord(random, 6f));
        }
        Assert.Equal(Describe(single, 6), Describe(fine, 6));
    }
}
