/*
 * Builds a heavy forest scene in one pass: layers, moonlight and ground first, then trees, the
 * bearer, the monsters and finally two cameras. TreeWall plants a square border and ForestScatter
 * fills the inside. The bearer's transform links the later steps, as its icon, the trailing camera
 * and the minimap all take it.
 */
using Emberwake.Content.CameraRig;
using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// A full forest stage as the renderer meets it in play: a 50 x 50 ground walled and filled with
/// 400 trees, six monsters on the prowl, the torch-bearer and a top-down minimap in the corner.
/// The drawing benchmark measures this scene.
/// </summary>
public sealed class ForestStageSandbox : ISandbox
{
    public const int TreeCount = 400;
    public const int MonsterCount = 6;

    /// <summary>How far the camera trails behind the bearer's last step.</summary>
    public const float CameraDistance = 6f;

    public string Name => "forest";
    public string Description => "a whole stage: 400 trees, 6 monsters, the torch-bearer and the minimap";

    public void Build(World world)
    {
        GameLayers.Define(world.Layers);
        SceneKit.Moon(world, 0.6f);
        SceneKit.Ground(world, 56f, Palette.Ground);
        TreeWall(world, 200);
        // The 200 subtracted here is what TreeWall has just planted, so both numbers must change
        // together for the total to stay TreeCount.
        ForestScatter.Plant(world, trees: TreeCount - 200, rocks: 30, bushes: 24, halfSize: 23f, clearing: 4f, seed: 11);

        var player = Bearer.Build(world, new Vector3(0f, 0f, 0f), radius: 6f);
        MinimapIcons.Player(player);
        var hide = Monster.Hide();
        var eyes = Monster.Eyes();
        // Spaces the monsters 60 degrees apart on a ring of radius 12: i = 0 stands at (0, 0, 12),
        // i = 1 near (10.4, 0, 6). Shapes wrap at four, so monsters 4 and 5 repeat shapes 0 and 1.
        for (int i = 0; i < MonsterCount; i++)
        {
            float angle = i * System.MathF.Tau / MonsterCount;
            var center = new Vector3(System.MathF.Sin(angle) * 12f, 0f, System.MathF.Cos(angle) * 12f);
            var monster = Monster.Build(world, "Monster", (CreatureShape)(i % 4), center, hide, eyes);
            var walk = monster.GameObject.AddComponent<Wanderer>();
            walk.Center = center;
            walk.Radius = 4f;
            walk.Speed = 0.25f + 0.05f * i;
            MinimapIcons.Monster(monster);
        }

        var cam = SceneKit.MainCamera(world, new Vector3(0f, 6f, -8f), Vector3.Zero);
        MinimapRig.HideIcons(cam);
        TrailingCamera.Attach(cam, player, CameraDistance);
        MinimapRig.Build(player, holdAfterFrame: true);
    }

    private static void TreeWall(World world, int count)
    {
        var scenery = new Material("Scenery", Color.White);
        for (int i = 0; i < count; i++)
        {
            int side = i % 4;
            // The integer division gives four trees, one a side, the same t. With count 200, i = 0
            // to 3 give -25 and i = 199 gives 49 / 50 * 50 - 25 = 24.
            float t = (i / 4) / (count / 4f) * 50f - 25f;
            var at = side switch
            {
                0 => new Vector3(t, 0f, -25f),
                1 => new Vector3(t, 0f, 25f),
                2 => new Vector3(-25f, 0f, t),
                _ => new Vector3(25f, 0f, t),
            };
            SceneKit.Prop(world, "Tree Wall", ProceduralMeshes.Tree(i), scenery, at, i * 37f, 1.2f);
        }
    }
}
