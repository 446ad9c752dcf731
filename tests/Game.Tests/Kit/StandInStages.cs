/*
 * Builds stage objects for tests and wires their children into the data component on the root.
 * Stage follows a Layout, which sets how many children of each kind exist and which optional parts
 * are left out, while TutorialStage has a fixed shape with or without a monster spawn.
 * RecordingTrap sits on the optional lever and counts calls, so a test can see whether the stage
 * switched its traps.
 */
using System.Numerics;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;

namespace Emberwake.Game.Tests.Kit;

/// <summary>Stand-in stage templates: a root with its data and the children the stage code expects.</summary>
public static class StandInStages
{
    public sealed class Layout
    {
        public int Shrines = 3;
        public int Monsters = 2;
        public Enums.SHRINE_TYPE Type = Enums.SHRINE_TYPE.NORMAL;
        public int ObstacleCount = 1;
        public int MudCount;

        /// <summary>Fixed obstacle points instead of the random spawn area; 0 for an area stage.</summary>
        public int FixedObstacles;

        public bool Lever;
        public int Vines;

        /// <summary>A vine slot left empty, or -1.</summary>
        public int MissingVine = -1;
    }

    /// <summary>
    /// One controller is shared by the vines of all stages in all worlds, so a change to it would
    /// reach every one of them.
    /// </summary>
    private static readonly AnimatorController VineController = new AnimatorController("Vine").AddTrigger("Open");

    public static GameObject Stage(World world, Layout layout)
    {
        var root = StandInContent.Root(world, "Stage");
        var sd = root.AddComponent<StageData>();
        sd.chapter = 1;
        sd.shrineType = layout.Type;
        sd.obstacleCount = layout.ObstacleCount;
        sd.mudCount = layout.MudCount;

        sd.enemyP = StandInContent.Child(root, "enemyP");
        // Placed 10 apart along x: the default two stand at -15 and -5.
        for (int i = 0; i < layout.Monsters; i++) StandInContent.Child(sd.enemyP, "enemy" + i, new Vector3(-15f + 10f * i, 0f, 15f));
        sd.shrineP = StandInContent.Child(root, "shrineP");
        // Placed 12 apart along x: the default three stand at -18, -6 and 6.
        for (int i = 0; i < layout.Shrines; i++) StandInContent.Child(sd.shrineP, "shrine" + i, new Vector3(-18f + 12f * i, 0f, -5f));
        sd.gate = StandInContent.Child(root, "gate", new Vector3(0f, 0f, 22f));
        sd.gate.AddComponent<Gate>().portal = StandInContent.Child(sd.gate, "portal");
        sd.playerSpawn = StandInContent.Child(root, "playerSpawn", new Vector3(0f, 0f, -20f)).Transform;
        sd.treasure = StandInContent.Child(root, "treasure", new Vector3(20f, 0f, -20f)).Transform;

        if (layout.Lever)
        {
            sd.lever = StandInContent.Child(root, "lever", new Vector3(10f, 0f, 10f));
            sd.lever.AddComponent<RecordingTrap>();
        }
        sd.vines = new GameObject?[layout.Vines];
        for (int i = 0; i < layout.Vines; i++)
        {
            // The slot stays null while the array keeps its length: Vines = 3 with MissingVine = 1
            // fills slots 0 and 2. The default -1 matches no index.
            if (i == layout.MissingVine) continue;
            var vine = StandInContent.Child(root, "vine" + i, new Vector3(12f + i, 0f, 10f));
            vine.AddComponent<Animator>().Controller = VineController;
            sd.vines[i] = vine;
        }

        // A stage gets either fixed points or an area, never both, and the other field is not set
        // here. The number of points is independent of ObstacleCount: three points stand at x =
        // -10, -6 and -2 whatever that count says.
        if (layout.FixedObstacles > 0)
        {
            sd.obstacleP = StandInContent.Child(root, "obstacleP");
            for (int i = 0; i < layout.FixedObstacles; i++) StandInContent.Child(sd.obstacleP, "o" + i, new Vector3(-10f + 4f * i, 0f, 5f));
        }
        else
        {
            var area = StandInContent.Child(root, "area").AddComponent<BoxCollider>();
            area.IsTrigger = true;
            area.Size = new Vector3(40f, 1f, 30f);
            sd.area = area;
        }
        return root;
    }

    public static GameObject TutorialStage(World world, bool withMonster)
    {
        var root = StandInContent.Root(world, "TutorialStage");
        // The children below are placed relative to this: with the root at x = 20, the local -5, 5
        // and 8 are world x 15, 25 and 28.
        root.Transform.LocalPosition = new Vector3(20f, 0f, 0f);
        var sd = root.AddComponent<StageDataTutorial>();
        sd.playerSpawn = StandInContent.Child(root, "playerSpawn", new Vector3(-5f, 0f, 0f)).Transform;
        if (withMonster) sd.enemySpawn = StandInContent.Child(root, "enemySpawn", new Vector3(5f, 0f, 0f)).Transform;
        sd.gate = StandInContent.Child(root, "gate", new Vector3(8f, 0f, 0f));
        sd.gate.AddComponent<Gate>();
        return root;
    }
}

/// <summary>A trap that counts the calls the stage makes on it.</summary>
public sealed class RecordingTrap : Component, ITraps
{
    public int EnableCalls;
    public int DisableCalls;

    public void EnableTraps() => EnableCalls++;

    public void DisableTraps() => DisableCalls++;

    /// <summary>
    /// Does nothing and is not counted, so this trap cannot show whether oil was fired.
    /// </summary>
    public void FireOil() { }
}
