using System;
using Emberwake.Content.Stages;
using Emberwake.Engine.Core;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Stage;

/// <summary>
/// The camera trails the player's last step three units back, and a monster's blow throws the
/// player against the trees, so every tree the camera can stand among turns see-through; trees
/// deep in a wall, where the camera never comes, stay plain.
/// </summary>
public class SeeThroughTreeTests
{
    // Three units of camera distance and a crown's reach of one cell.
    private const int CameraCells = 4;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(17)]
    public void Trees_within_the_cameras_reach_of_open_ground_turn_see_through_and_deeper_ones_do_not(int stage)
    {
        var world = TestWorld.Create();
        GameLayers.Define(world.Layers);
        StageStandIns.Register(world);
        string file = StagePaths.File(1, stage);
        var map = StageParser.Parse(file, StageFiles.All[file]);
        var root = StageTemplates.Template("Stage", map).Build(world);

        int near = 0, deep = 0;
        var trees = new System.Collections.Generic.List<Transform>();
        Collect(root.Transform, trees);
        foreach (var tree in trees)
        {
            var p = tree.Position;
            var cell = new Cell((int)MathF.Round(24.5f - p.Z), (int)MathF.Round(p.X + 24.5f));
            bool reachable = CellsToOpenGround(map, cell) <= CameraCells;
            bool seeThrough = tree.Find("See-through Volume") != null;
            Assert.True(reachable == seeThrough, $"the tree at {cell} ({CellsToOpenGround(map, cell)} cells from open ground) is {(seeThrough ? "" : "not ")}see-through");
            if (reachable) near++;
            else deep++;
        }
        Assert.True(near > 0 && deep > 0, $"{near} trees near open ground, {deep} deep in the walls");
    }

    private static void Collect(Transform t, System.Collections.Generic.List<Transform> trees)
    {
        if (t.GameObject.Name == "Tree") trees.Add(t);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), trees);
    }

    private static int CellsToOpenGround(StageMap map, Cell c)
    {
        for (int reach = 1; reach < StageMap.Size; reach++)
            for (int dr = -reach; dr <= reach; dr++)
                for (int dc = -reach; dc <= reach; dc++)
                {
                    var n = c.Step(dr, dc);
                    if (StageMap.InBounds(n) && map[n] != CellKind.TreeWall) return reach;
                }
        return int.MaxValue;
    }
}
