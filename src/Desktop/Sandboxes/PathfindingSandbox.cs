using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Navigation;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Path-finding in a hedge maze: the pathfinder scans the hedges and boulders into a grid; the
/// torch-bearer walks a round of four waypoints on it, one monster patrols between two glowing
/// marks in opposite corners, and another hunts the bearer, its current path drawn on the ground.
/// </summary>
public sealed class PathfindingSandbox : ISandbox
{
    public const int ObstacleLayer = 9;

    /// <summary>Width of one character of <see cref="Layout"/> on the ground.</summary>
    public const float CellSize = 2f;

    /// <summary>Grid nodes along one cell of the layout.</summary>
    public const int NodesPerCell = 4;

    /// <summary>
    /// The maze seen from the camera, far rows first: # hedge, o boulder, A and B the patrol's
    /// ends, F where the hunter starts, 1 to 4 the bearer's round.
    /// </summary>
    public static readonly string[] Layout =
    {
        "############",
        "#A....#...F#",
        "#.##.##.##.#",
        "#.#1.....#.#",
        "#.#.#o##.#.#",
        "#...#..#.2.#",
        "##.##..#.###",
        "#..o...o...#",
        "#.##.#.###.#",
        "#.4..#.3.#.#",
        "#.####.#.#B#",
        "############",
    };

    public string Name => "pathfinding";
    public string Description => "a hedge maze scanned into a grid: a patrolling monster and a hunter whose path is drawn";

    /// <summary>Middle of layout cell (column, row) on the ground.</summary>
    public static Vector3 CellCenter(int column, int row) => new(
        (column - (Layout[0].Length - 1) * 0.5f) * CellSize,
        0f,
        ((Layout.Length - 1) * 0.5f - row) * CellSize);

    /// <summary>Middle of the one layout cell that holds <paramref name="mark"/>.</summary>
    public static Vector3 MarkAt(char mark)
    {
        for (int row = 0; row < Layout.Length; row++)
        {
            int column = Layout[row].IndexOf(mark);
            if (column >= 0) return CellCenter(column, row);
        }
        throw new System.ArgumentException($"The maze has no '{mark}'.", nameof(mark));
    }

    public void Build(World world)
    {
        world.Layers.Define(ObstacleLayer, "Obstacles");
        SceneKit.NightForest(world, size: 80f, trees: 120, clearing: 14f, seed: 13, moonlight: 0.75f);
        Maze(world);
        Scan(world);

        var bearer = Bearer.Figure(world);
        bearer.Position = MarkAt('1');
        var round = Walk(bearer, maxSpeed: 2.6f);
        round.WaitTime = 0.3f;
        round.Targets = new[] { Waypoint(world, '1'), Waypoint(world, '2'), Waypoint(world, '3'), Waypoint(world, '4') };

        var hide = Monster.Hide();
        var eyes = Monster.Eyes();
        var patroller = Monster.Build(world, "Patroller", CreatureShape.Hunter, MarkAt('A'), hide, eyes);
        var patrol = Walk(patroller, maxSpeed: 2f);
        patrol.WaitTime = 1.5f;
        patrol.Targets = new[] { PatrolEnd(world, 'A'), PatrolEnd(world, 'B') };
        Trace(world, patroller, Palette.Shrine.WithAlpha(0.7f), 0.1f);

        var hunter = Monster.Build(world, "Hunter", CreatureShape.Stalker, MarkAt('F'), hide, eyes);
        var agent = hunter.GameObject.AddComponent<PathAgent>();
        agent.MaxSpeed = 1.7f;
        agent.EndReachedDistance = 1f;
        hunter.GameObject.AddComponent<DestinationSetter>().Target = bearer;
        Trace(world, hunter, Palette.Trace.WithAlpha(0.9f), 0.14f);

        SceneKit.MainCamera(world, new Vector3(0f, 27f, -11f), new Vector3(0f, 0f, 0.5f), farClip: 100f, fogFar: 0.5f, fogFade: 0.5f);
    }

    private static void Maze(World world)
    {
        var hedge = new Material("Hedge", new Color(0.22f, 0.5f, 0.2f));
        var stone = new Material("Boulder", Color.White);
        var cube = Primitives.Get(PrimitiveType.Cube);
        for (int row = 0; row < Layout.Length; row++)
            for (int column = 0; column < Layout[row].Length; column++)
            {
                var at = CellCenter(column, row);
                switch (Layout[row][column])
                {
                    case '#':
                        var block = SceneKit.Prop(world, "Hedge", cube, hedge, at + new Vector3(0f, 0.5f, 0f));
                        block.Transform.LocalScale = new Vector3(CellSize, 1f, CellSize);
                        Obstacle(block.GameObject).Size = Vector3.One;
                        break;
                    case 'o':
                        var boulder = SceneKit.Prop(world, "Boulder", ProceduralMeshes.Rock, stone, at, yaw: row * 50f, scale: 2.1f);
                        var box = Obstacle(boulder.GameObject);
                        box.Size = new Vector3(0.95f, 0.62f, 0.95f);
                        box.Center = new Vector3(0f, 0.31f, 0f);
                        break;
                }
            }
    }

    private static BoxCollider Obstacle(GameObject go)
    {
        go.Layer = ObstacleLayer;
        return go.AddComponent<BoxCollider>();
    }

    private static void Scan(World world)
    {
        var finder = world.CreateObject("Pathfinder").AddComponent<Pathfinder>();
        int nodes = Layout.Length * NodesPerCell;
        var grid = finder.AddGridGraph(nodes, nodes, CellSize / NodesPerCell);
        grid.ObstacleMask = 1 << ObstacleLayer;
        // Nodes closer than about 0.4 m to a hedge are blocked, so walkers keep off the leaves.
        grid.CollisionDiameter = 1.6f;
        finder.Scan();
    }

    private static PatrolRoute Walk(Transform walker, float maxSpeed)
    {
        var agent = walker.GameObject.AddComponent<PathAgent>();
        agent.MaxSpeed = maxSpeed;
        return walker.GameObject.AddComponent<PatrolRoute>();
    }

    private static Transform Waypoint(World world, char mark)
    {
        var point = world.CreateObject($"Waypoint {mark}").Transform;
        point.Position = MarkAt(mark);
        return point;
    }

    /// <summary>A glowing ring on the ground where the patrol turns back.</summary>
    private static Transform PatrolEnd(World world, char mark)
    {
        var ring = SceneKit.Prop(world, $"Patrol End {mark}", ProceduralMeshes.Ring, new Material("Patrol Ring", Palette.Shrine) { Unlit = true, EmissionColor = Palette.Shrine * 0.6f }, MarkAt(mark) + new Vector3(0f, 0.03f, 0f), scale: 1.6f);
        SceneKit.PointLight(world, "Patrol Light", MarkAt(mark) + new Vector3(0f, 1.5f, 0f), Palette.Shrine, range: 4f, intensity: 1.3f);
        return ring.Transform;
    }

    private static void Trace(World world, Transform walker, Color colour, float width)
    {
        var go = world.CreateObject($"{walker.GameObject.Name} Path");
        var line = go.AddComponent<LineRenderer>();
        line.Color = colour;
        line.Width = width;
        go.AddComponent<PathTrace>().Agent = walker.GameObject.GetComponent<PathAgent>();
    }
}
