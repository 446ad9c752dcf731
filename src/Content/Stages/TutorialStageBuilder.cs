/*
 * Builds the object tree of a tutorial stage from its map and wires it to the stage data component
 * on the root. Build creates the markers first, then the gate and the shrine, then the scripted
 * zones, and last the props, ground and walls shared with the forest stages. Everything hangs
 * under the root in map coordinates, so moving the root moves the whole stage. The map must have
 * passed StageRules, since the player spawn, gate and shrine cells are read without a check for
 * their presence.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;

namespace Emberwake.Content.Stages;

/// <summary>
/// Turns a first-run tutorial map into its template: a root carrying <see cref="StageDataTutorial"/>,
/// its tutorial shrine, gate, scripted zones, own ground and walls. The root stands at
/// <see cref="Origin"/>, where the path-finding grid is centred while the first tutorial runs.
/// </summary>
internal static class TutorialStageBuilder
{
    public static readonly Vector3 Origin = new(20f, 0f, 0f);

    /// <summary>
    /// Maps each zone kind to the tag its box carries and to whether it blocks. BushTutor is used
    /// twice, for a solid wall and for a walk-in trigger, so the tag alone does not tell them
    /// apart.
    /// </summary>
    private static readonly Dictionary<CellKind, (string tag, bool solid)> Zones = new()
    {
        [CellKind.FirstTutorZone] = ("FirstTutor", false),
        [CellKind.SecondTutorBarrier] = ("SecondTutor", true),
        [CellKind.ThirdTutorBarrier] = ("ThirdTutor", true),
        [CellKind.BushTutorWall] = ("BushTutor", true),
        [CellKind.BushTutorZone] = ("BushTutor", false),
        [CellKind.GobletTutorZone] = ("GobletTutor", false),
        [CellKind.GoToBushWall] = ("GoToBush", true),
        [CellKind.GoToPortalWall] = ("GoToPortal", true),
    };

    private const float ZoneHeight = 3f;

    public static GameObject Build(World world, StageMap map, string name)
    {
        var root = new GameObject(world, name);
        root.Transform.LocalPosition = Origin;
        var data = root.AddComponent<StageDataTutorial>();
        var t = root.Transform;
        var placer = new TemplatePlacer(world, name);

        var player = map.CellsOf(CellKind.PlayerSpawn)[0];
        data.playerSpawn = Point(world, map, t, CellKind.PlayerSpawn, "Player Spawn");
        data.enemySpawn = Point(world, map, t, CellKind.MonsterSpawn, "Enemy Spawn");
        data.shrineSpawn = Point(world, map, t, CellKind.ShrinePoint, "Shrine Spawn");
        data.gobletRestartPlayer = Point(world, map, t, CellKind.GobletRestartPlayer, "Goblet Restart Player");
        data.gobletRestartEnemy = Point(world, map, t, CellKind.GobletRestartMonster, "Goblet Restart Enemy");
        data.bush = Point(world, map, t, CellKind.FocusBush, "Tutorial Bush");

        // The gate is turned by comparing its cell with the player's spawn cell. Place returns
        // null when no gate template is registered, so the gate may stay null from here on.
        var gateCell = map.CellsOf(CellKind.Gate)[0];
        data.gate = placer.Place(StagePaths.Gate, t, StageMap.Centre(gateCell), StageFacing.OpenSide(map, gateCell, player));
        var gate = data.gate?.GetComponent<Gate>();
        var shrineObject = placer.Place(StagePaths.TutorialShrine, t, StageMap.Centre(map.CellsOf(CellKind.ShrinePoint)[0]));
        data.shrine = shrineObject?.GetComponent<ShrineTutorial>();
        // Shrine and gate refer to each other, so they can be linked only after both are placed.
        // Without a gate the shrine is still wired to the stage data and its gate field is null.
        if (data.shrine != null)
        {
            data.shrine.stageData = data;
            data.shrine.gate = gate;
            gate?.shrinesTutor.Add(data.shrine);
        }

        var zones = TemplatePlacer.Point(world, "Tutorial Zones", t, Vector3.Zero).Transform;
        // Each kind's cells are covered by rectangles, with one box per rectangle. The three boxes
        // kept in the stage data hold just the last one made, which is enough because StageRules
        // allows one region of each of those kinds.
        foreach (var (kind, (tag, solid)) in Zones)
            foreach (var rect in CellRect.Cover(c => map[c] == kind))
            {
                var box = Zone(world, zones, rect, tag, solid);
                if (kind == CellKind.SecondTutorBarrier) data.secondTutorial = box;
                else if (kind == CellKind.ThirdTutorBarrier) data.thirdTutorial = box;
                else if (kind == CellKind.GobletTutorZone) data.gobletTutorial = box;
            }

        ForestStageBuilder.Props(world, map, t, placer);
        StageGeometry.Ground(world, t);
        StageGeometry.Build(world, map, t);
        return root;
    }

    /// <summary>
    /// Gives null when the map has no such cell. The rules let a tutorial omit the monster spawn,
    /// the focus bush and both goblet restart points, so those fields can be null.
    /// </summary>
    private static Transform? Point(World world, StageMap map, Transform root, CellKind kind, string name)
    {
        var cells = map.CellsOf(kind);
        return cells.Count == 0 ? null : TemplatePlacer.Point(world, name, root, StageMap.Centre(cells[0])).Transform;
    }

    /// <summary>
    /// A scripted zone: a trigger on the Interactable layer, or a solid box on the Obstacle layer that
    /// blocks the way (and the grid) until the tutorial turns it into a trigger.
    /// </summary>
    private static BoxCollider Zone(World world, Transform parent, CellRect rect, string tag, bool solid)
    {
        var go = TemplatePlacer.Point(world, tag, parent, rect.Centre);
        go.Tag = tag;
        go.Layer = solid ? GameLayers.Obstacle : GameLayers.Interactable;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = !solid;
        // The box is trimmed by 0.02 on each side so that it stays short of its neighbours: a 3 by
        // 1 rectangle gives 2.96 by 0.96.
        box.Size = new Vector3(rect.Width - 0.04f, ZoneHeight, rect.Height - 0.04f);
        // Raising the centre by half the height stands the box on the ground, from 0 to 3.
        box.Center = new Vector3(0f, ZoneHeight * 0.5f, 0f);
        return box;
    }
}
