/*
 * Fills a square with static props drawn from one seeded random source. Plant asks Spot for each
 * position, then draws a yaw and a scale from the same source, so the order of the draws decides
 * the layout.
 */
using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Parts;

/// <summary>Scatters static trees, rocks and bushes over a square, leaving a clearing in the middle.</summary>
public static class ForestScatter
{
    public static void Plant(World world, int trees, int rocks, int bushes, float halfSize, float clearing, int seed)
    {
        // Own random source: the world's belongs to the game.
        var random = new SeededRandom(seed);
        var scenery = new Material("Scenery", Color.White);
        for (int i = 0; i < trees; i++)
            SceneKit.Prop(world, "Tree", ProceduralMeshes.Tree(i), scenery, Spot(random, halfSize, clearing), random.Range(0f, 360f), random.Range(0.8f, 1.35f));
        // Rocks and bushes continue the sequence the trees left off, so changing the tree count
        // moves them too.
        for (int i = 0; i < rocks; i++)
            SceneKit.Prop(world, "Rock", ProceduralMeshes.Rock, scenery, Spot(random, halfSize, clearing * 0.6f), random.Range(0f, 360f), random.Range(0.5f, 1.3f));
        for (int i = 0; i < bushes; i++)
            SceneKit.Prop(world, "Bush", ProceduralMeshes.Bush, scenery, Spot(random, halfSize, clearing * 0.8f), random.Range(0f, 360f), random.Range(0.7f, 1.2f));
    }

    private static Vector3 Spot(SeededRandom random, float halfSize, float clearing)
    {
        while (true)
        {
            var p = new Vector3(random.Range(-halfSize, halfSize), 0f, random.Range(-halfSize, halfSize));
            // Rejects a point only when both axes lie inside, so the clearing is square. With
            // clearing 10, (12, 0, 3) is kept and (9, 0, 9) redrawn. halfSize must exceed
            // clearing, or no draw can end the loop.
            if (MathF.Abs(p.X) > clearing || MathF.Abs(p.Z) > clearing) return p;
        }
    }
}
