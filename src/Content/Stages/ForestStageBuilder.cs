using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;

namespace Emberwake.Content.Stages;

/// <summary>
/// Turns a chapter stage map into its template tree: a root carrying <see cref="StageData"/>, the
/// holders of its spawn points and traps, the spawn area, gate, lever, vines, props and walls.
/// </summary>
internal static class ForestStageBuilder
{
    // Rows of bushes and goblets built per part when a stage is built over several frames.
    private const int PropRows = 10;

    /// <summary>The stage tree in parts: the root first, yielded again after each part.</summary>
    public static IEnumerable<GameObject> Parts(World world, StageMap map, string name)
    {
        var root = new GameObject(world, name);
        var data = root.AddComponent<StageData>();
        var h = map.Header;
        data.chapter = h.Chapter;
        data.shrineType = h.ShrineType;
        data.obstacleCount = h.ObstacleCount;
        data.mudCount = h.MudCount;
        data.tutorial = h.Tutorial;

        var t = root.Transform;
        var placer = new TemplatePlacer(world, name);
        var player = map.CellsOf(CellKind.PlayerSpawn)[0];
        data.playerSpawn = TemplatePlacer.Point(world, "Player Spawn", t, StageMap.Centre(player)).Transform;
        data.enemyP = Holder(world, "Enemy Spawns", t, map, CellKind.MonsterSpawn, "Enemy Spawn");
        data.shrineP = Holder(world, "Shrine Spawns", t, map, CellKind.ShrinePoint, "Shrine Spawn");
        if (map.CellsOf(CellKind.ObstaclePoint).Count > 0)
            data.obstacleP = Holder(world, "Obstacle Spawns", t, map, CellKind.ObstaclePoint, "Obstacle Spawn");
        data.area = SpawnArea(world, map, t);

        var gate = map.CellsOf(CellKind.Gate)[0];
        data.gate = placer.Place(StagePaths.Gate, t, StageMap.Centre(gate), StageFacing.OpenSide(map, gate, player));
        var treasure = map.CellsOf(CellKind.Treasure);
        if (treasure.Count > 0) data.treasure = TemplatePlacer.Point(world, "Treasure Point", t, StageMap.Centre(treasure[0])).Transform;

        var levers = map.CellsOf(CellKind.Lever);
        if (levers.Count > 0) data.lever = placer.Place(StagePaths.Lever, t, StageMap.Centre(levers[0]), StageFacing.OpenSide(map, levers[0], player));
        data.vines = Vines(world, map, t, placer);
        data.tutorialPoint = TutorialPoints(world, map, t);
        yield return root;
        data.trapsP = Traps(world, map, t, placer);
        foreach (var _ in PropParts(world, map, t, placer)) yield return root;
        yield return root;
        foreach (var _ in StageGeometry.Parts(world, map, t)) yield return root;
        yield return root;
    }

    private static GameObject Holder(World world, string name, Transform root, StageMap map, CellKind kind, string childName)
    {
        var holder = TemplatePlacer.Point(world, name, root, Vector3.Zero);
        var cells = map.CellsOf(kind);
        for (int i = 0; i < cells.Count; i++)
            TemplatePlacer.Point(world, childName + " " + (i + 1), holder.Transform, StageMap.Centre(cells[i]));
        return holder;
    }

    /// <summary>
    /// The spawn area as a box over the ',' rectangle. The collider is data only (disabled): the
    /// random placement reads its bounds, nothing needs it in the physics world.
    /// </summary>
    private static BoxCollider SpawnArea(World world, StageMap map, Transform root)
    {
        var rect = StageMap.Bounds(map.CellsOf(CellKind.SpawnArea));
        var go = TemplatePlacer.Point(world, "Spawn Area", root, rect.Centre);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(rect.Width, 2f, rect.Height);
        box.Center = new Vector3(0f, 1f, 0f);
        box.Enabled = false;
        return box;
    }

    /// <summary>
    /// One vine per straight run of 'V' cells, centred on the run, its local X along the run and
    /// scaled to the run's length (the vine template is one unit wide along its local X).
    /// </summary>
    private static GameObject?[] Vines(World world, StageMap map, Transform root, TemplatePlacer placer)
    {
        var holder = TemplatePlacer.Point(world, "Vines", root, Vector3.Zero).Transform;
        var vines = new List<GameObject?>();
        foreach (var run in CellRect.Cover(c => map[c] == CellKind.Vine))
        {
            bool alongX = run.Width >= run.Height;
            var vine = placer.Place(StagePaths.Vines, holder, run.Centre, alongX ? 0f : 90f);
            if (vine == null) continue;
            var s = vine.Transform.LocalScale;
            vine.Transform.LocalScale = new Vector3(s.X * (alongX ? run.Width : run.Height), s.Y, s.Z * (alongX ? run.Height : run.Width));
            vines.Add(vine);
        }
        return vines.ToArray();
    }

    private static GameObject? Traps(World world, StageMap map, Transform root, TemplatePlacer placer)
    {
        var holder = TemplatePlacer.Point(world, "Traps", root, Vector3.Zero);
        for (int row = 0; row < StageMap.Size; row++)
            for (int col = 0; col < StageMap.Size; col++)
            {
                string? path = map[row, col] switch
                {
                    CellKind.Stalactite => StagePaths.Stalactite,
                    CellKind.OilTemple => StagePaths.OilTemple,
                    CellKind.TerrorArea => StagePaths.TerrorArea,
                    _ => null,
                };
                if (path != null) placer.Place(path, holder.Transform, StageMap.Centre(new Cell(row, col)));
            }
        return holder;
    }

    private static Transform?[] TutorialPoints(World world, StageMap map, Transform root)
    {
        var cells = map.CellsOf(CellKind.TutorialPoint);
        var points = new Transform?[cells.Count];
        for (int i = 0; i < cells.Count; i++)
            points[i] = TemplatePlacer.Point(world, "Tutorial Point " + (i + 1), root, StageMap.Centre(cells[i])).Transform;
        return points;
    }

    /// <summary>Bushes and goblets, shared with the tutorial stages.</summary>
    public static void Props(World world, StageMap map, Transform root, TemplatePlacer placer)
    {
        foreach (var _ in PropParts(world, map, root, placer)) { }
    }

    /// <summary>The same props as <see cref="Props"/>, a band of rows at a time, yielding the stage root between bands.</summary>
    private static IEnumerable<GameObject> PropParts(World world, StageMap map, Transform root, TemplatePlacer placer)
    {
        var holder = TemplatePlacer.Point(world, "Props", root, Vector3.Zero).Transform;
        for (int row = 0; row < StageMap.Size; row++)
        {
            if (row > 0 && row % PropRows == 0) yield return root.GameObject;
            for (int col = 0; col < StageMap.Size; col++)
            {
                var cell = new Cell(row, col);
                string? path = map[cell] switch
                {
                    CellKind.Bush or CellKind.FocusBush => StagePaths.Bush,
                    CellKind.Goblet => StagePaths.Goblet,
                    _ => null,
                };
                if (path != null) placer.Place(path, holder, StageMap.Centre(cell), (row * 7 + col * 13) % 4 * 90f);
            }
        }
    }
}
