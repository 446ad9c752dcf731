using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Content.CameraRig;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Stages;

/// <summary>
/// A stage's own walls: tree walls, rocks and water merged into a few box colliders (layer
/// Obstacle, tag "EnviObject") and drawn with static trees, rocks and water surfaces.
/// </summary>
internal static class StageGeometry
{
    public const float TreeWallHeight = 4f;
    public const float RockHeight = 1.6f;

    /// <summary>Low enough for sight to pass over, high enough for the grid's node boxes to meet it.</summary>
    public const float WaterHeight = 0.4f;

    // Boxes stop short of the cell edges, so a neighbouring free node's box never grazes them.
    private const float Inset = 0.02f;

    private static readonly Color WaterColor = new(0.07f, 0.12f, 0.2f);
    private static readonly Color UndergrowthColor = new(0.035f, 0.06f, 0.04f);
    private const float UndergrowthHeight = 1.3f;

    // Rows of plants built per part when a stage is built over several frames.
    private const int PlantRows = 10;

    public static void Build(World world, StageMap map, Transform root)
    {
        foreach (var _ in Parts(world, map, root)) { }
    }

    /// <summary>The same walls and scenery as <see cref="Build"/>, yielding the stage root between parts.</summary>
    public static IEnumerable<GameObject> Parts(World world, StageMap map, Transform root)
    {
        var walls = TemplatePlacer.Point(world, "Walls", root, Vector3.Zero).Transform;
        var scenery = TemplatePlacer.Point(world, "Scenery", root, Vector3.Zero).Transform;
        Colliders(world, map, walls, CellKind.TreeWall, "Tree Wall", TreeWallHeight);
        Colliders(world, map, walls, CellKind.Rock, "Rocks", RockHeight);
        Colliders(world, map, walls, CellKind.Water, "Water", WaterHeight);
        var material = new Material("Scenery", Color.White);
        for (int row = 0; row < StageMap.Size; row += PlantRows)
        {
            yield return root.GameObject;
            Plants(world, map, scenery, material, row, Math.Min(row + PlantRows, StageMap.Size));
        }
        yield return root.GameObject;
        Undergrowth(world, map, scenery);
        Water(world, map, scenery);
        SceneKit.Prop(world, "Floor", StageFloor.Build(map), material, Vector3.Zero, parent: scenery);
        SceneKit.Prop(world, "Grass", StageTufts.Build(map), material, Vector3.Zero, parent: scenery);
    }

    /// <summary>The ground of a tutorial stage, which brings its own (chapter stages stand on the chapter's ground).</summary>
    public static void Ground(World world, Transform root)
    {
        var r = SceneKit.Prop(world, "Ground", ProceduralMeshes.Ground(StageMap.Size + 6f), new Material("Ground", Palette.Ground), Vector3.Zero, parent: root);
        var go = r.GameObject;
        go.Tag = "Ground";
        go.Layer = GameLayers.Ground;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(StageMap.Size + 6f, 0.2f, StageMap.Size + 6f);
        box.Center = new Vector3(0f, -0.1f, 0f);
    }

    private static void Colliders(World world, StageMap map, Transform parent, CellKind kind, string name, float height)
    {
        foreach (var rect in CellRect.Cover(c => map[c] == kind))
        {
            var go = TemplatePlacer.Point(world, name, parent, rect.Centre);
            go.Layer = GameLayers.Obstacle;
            go.Tag = "EnviObject";
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(rect.Width - 2f * Inset, height, rect.Height - 2f * Inset);
            box.Center = new Vector3(0f, height * 0.5f, 0f);
        }
    }

    /// <summary>
    /// Trees on every other wall cell along open ground (crowns are two cells wide) and on one cell
    /// in five deeper in, where only crowns show; a rock on every rock cell. That keeps a stage to a
    /// few hundred trees. Variation comes from the cell, so a stage looks
    /// the same every time it is built.
    /// </summary>
    private static void Plants(World world, StageMap map, Transform parent, Material material, int fromRow, int toRow)
    {
        for (int row = fromRow; row < toRow; row++)
            for (int col = 0; col < StageMap.Size; col++)
            {
                var cell = new Cell(row, col);
                uint h = Hash(row, col);
                var kind = map[cell];
                bool edge = kind == CellKind.TreeWall && NearOpenGround(map, cell, 1);
                if (kind == CellKind.TreeWall && (edge ? (row + col) % 2 == 0 : h % 5 == 0))
                {
                    var tree = SceneKit.Prop(world, "Tree", ProceduralMeshes.Tree((int)(h >> 4)), material, Jitter(cell, h, 0.25f), h % 360, 1.15f + (h >> 8) % 40 / 100f, parent: parent);
                    // No two trees stand quite alike: each leans a few degrees its own way.
                    tree.Transform.LocalEulerAngles = new Vector3((h >> 24) % 9 - 4f, h % 360, (h >> 16) % 9 - 4f);
                    // The camera trails the player's last step, and a monster's blow throws the
                    // player back against the trees: then the camera stands among the trees a few
                    // cells in, and those can come between it and the player as well.
                    if (NearOpenGround(map, cell, CameraReach)) SeeThrough.Wall(tree);
                }
                else if (kind == CellKind.Rock)
                    SceneKit.Prop(world, "Rock", ProceduralMeshes.Rock, material, Jitter(cell, h, 0.12f), h % 360, 1.5f + (h >> 8) % 40 / 100f, parent: parent);
            }
    }

    /// <summary>A dark thicket under each run of tree wall, so no ground shows between the trunks where nobody can walk.</summary>
    private static void Undergrowth(World world, StageMap map, Transform parent)
    {
        var material = new Material("Undergrowth", UndergrowthColor);
        var cube = Primitives.Get(PrimitiveType.Cube);
        foreach (var rect in CellRect.Cover(c => map[c] == CellKind.TreeWall))
        {
            var r = SceneKit.Prop(world, "Undergrowth", cube, material, rect.Centre + new Vector3(0f, UndergrowthHeight * 0.5f, 0f), parent: parent);
            r.Transform.LocalScale = new Vector3(rect.Width - 0.1f, UndergrowthHeight, rect.Height - 0.1f);
        }
    }

    private static void Water(World world, StageMap map, Transform parent)
    {
        // A cold sheen of its own: water seen across catches the moon's rim and reads as a pale sheet.
        var material = new Material("Water", WaterColor) { EmissionColor = Palette.Moon * 0.16f };
        var plane = Primitives.Get(PrimitiveType.Plane);
        foreach (var rect in CellRect.Cover(c => map[c] == CellKind.Water))
        {
            var r = SceneKit.Prop(world, "Water", plane, material, rect.Centre + new Vector3(0f, 0.03f, 0f), parent: parent);
            r.Transform.LocalScale = new Vector3(rect.Width, 1f, rect.Height);
        }
    }

    // Cells deep into a tree wall that the trailing camera can reach.
    private const int CameraReach = 4;

    /// <summary>Whether ground that is not tree wall lies within <paramref name="reach"/> cells of <paramref name="c"/>, diagonals included.</summary>
    private static bool NearOpenGround(StageMap map, Cell c, int reach)
    {
        for (int dr = -reach; dr <= reach; dr++)
            for (int dc = -reach; dc <= reach; dc++)
            {
                var n = c.Step(dr, dc);
                if (StageMap.InBounds(n) && map[n] != CellKind.TreeWall) return true;
            }
        return false;
    }

    private static Vector3 Jitter(Cell c, uint h, float reach) =>
        StageMap.Centre(c) + new Vector3(((h >> 12) % 100 / 100f - 0.5f) * 2f * reach, 0f, ((h >> 20) % 100 / 100f - 0.5f) * 2f * reach);

    private static uint Hash(int row, int col)
    {
        uint h = (uint)(row * 73856093) ^ (uint)(col * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        return h ^ (h >> 15);
    }
}
