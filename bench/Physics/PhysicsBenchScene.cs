/*
 * Builds the repeatable scene of static colliders that the physics benchmarks share, and supplies
 * the random positions and directions they use for queries and moving bodies. Build draws from one
 * seeded generator in a fixed order, so adding, removing or reordering a draw changes the scene
 * for the same seed.
 */
using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;

namespace Emberwake.Bench.Physics;

/// <summary>A 50 x 50 stage of seeded walls, rocks, trees and bushes, like the forest stages.</summary>
internal static class PhysicsBenchScene
{
    public const float HalfStage = 25f;

    public static World Build(int colliders, int seed)
    {
        var world = new World(new WorldOptions { Seed = seed });
        var random = new Random(seed);
        for (int i = 0; i < colliders; i++)
        {
            var go = world.CreateObject("static" + i);
            // The layer follows the shape: i % 4 picks both, so boxes are on 8, spheres on 9,
            // capsules on 10 and triggers on 11. With 300 colliders there are 75 of each.
            go.Layer = 8 + i % 4;
            go.Transform.Position = new Vector3(Coord(random), 0, Coord(random));
            go.Transform.Rotation = Angles.Euler(0, random.NextSingle() * 360f, 0);
            switch (i % 4)
            {
                case 0:
                    go.AddComponent<BoxCollider>().Size = new Vector3(0.5f + random.NextSingle() * 3f, 2f, 0.5f + random.NextSingle());
                    break;
                case 1:
                    go.AddComponent<SphereCollider>().Radius = 0.3f + random.NextSingle() * 0.7f;
                    break;
                case 2:
                    var trunk = go.AddComponent<CapsuleCollider>();
                    trunk.Radius = 0.3f + random.NextSingle() * 0.3f;
                    trunk.Height = 3f;
                    break;
                default:
                    var bush = go.AddComponent<SphereCollider>();
                    bush.Radius = 0.8f;
                    bush.IsTrigger = true;
                    break;
            }
        }
        return world;
    }

    /// <summary>
    /// Maps [0, 1) to the stage's width around the origin: 0 gives -25, 0.5 gives 0.
    /// </summary>
    public static float Coord(Random random) => (random.NextSingle() * 2f - 1f) * HalfStage;

    /// <summary>
    /// The result has unit length and no vertical part; an angle of 0 points along +Z.
    /// </summary>
    public static Vector3 FlatDirection(Random random)
    {
        float a = random.NextSingle() * MathF.PI * 2f;
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }
}
