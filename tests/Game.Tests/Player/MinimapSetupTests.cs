/*
 * Checks how MinimapSetup poses the map camera and the icons near it, either fixed with north up
 * or turning with the player. Each test builds a Map, which sets a player, a monster, a shrine and
 * a distant gate at different yaws and gives each an icon. The pose tests then turn every owner
 * with TurnAll and run one frame, in which the sweep finds the icons in reach and sets their
 * rotation. Assertions must therefore come after that frame.
 */
using System.Numerics;
using Emberwake.Content.CameraRig;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Player;

/// <summary>The minimap camera riding on a turned player, with icons on turned owners around it.</summary>
public class MinimapSetupTests
{
    /// <summary>
    /// Not zero, so that a map turning with the player and a north-up map give different rotations.
    /// </summary>
    private const float PlayerYaw = 40f;

    private sealed class Map
    {
        public Map(TestGame game, bool isFixed)
        {
            Game = game;
            Player = game.World.CreateObject("Player").Transform;
            Player.Position = new Vector3(3f, 0f, -2f);
            Player.EulerAngles = new Vector3(0f, PlayerYaw, 0f);
            Camera = MinimapRig.Build(Player, isFixed);
            MinimapIcons.Player(Player);
            Setup = Camera.GameObject.GetComponent<MinimapSetup>()!;
            PlayerIcon = Player.Find("Minimap Icon")!;
            // The owners' yaws differ from one another, so an icon that merely followed its owner
            // would not pass for one in the common pose.
            Monster = Owner("Monster", new Vector3(8f, 0f, 4f), 130f);
            MinimapIcons.Monster(Monster);
            Shrine = Owner("Shrine", new Vector3(-4f, 0f, -9f), -75f);
            MinimapIcons.Shrine(Shrine);
            // Far enough away to stay outside the sweep, which makes this icon the counterexample
            // to the other three.
            Far = Owner("Far Gate", new Vector3(60f, 0f, 60f), 15f);
            MinimapIcons.GateIcon(Far);
        }

        public TestGame Game { get; }
        public Transform Player { get; }
        public Camera Camera { get; }
        public MinimapSetup Setup { get; }
        public Transform PlayerIcon { get; }
        public Transform Monster { get; }
        public Transform Shrine { get; }
        public Transform Far { get; }

        public static Transform IconOf(Transform owner) => owner.Find("Minimap Icon")!;

        private Transform Owner(string name, Vector3 at, float yaw)
        {
            var t = Game.World.CreateObject(name).Transform;
            t.Position = at;
            t.EulerAngles = new Vector3(0f, yaw, 0f);
            return t;
        }

        /// <summary>Everything turns, as owners do between two map frames.</summary>
        public void TurnAll(float by)
        {
            // The icons are children of these objects, so this also knocks them out of their pose,
            // and the next frame has to restore it.
            foreach (var t in new[] { Player, Monster, Shrine, Far })
                t.EulerAngles += new Vector3(0f, by, 0f);
        }
    }

    private static void AssertFacing(Quaternion expected, Transform t, string what) => AssertFacing(expected, t.Rotation, what);

    /// <summary>
    /// The absolute value is taken because a quaternion and its negative are the same rotation. A
    /// limit of 0.9999 lets through a difference of about 1.6 degrees.
    /// </summary>
    private static void AssertFacing(Quaternion expected, Quaternion actual, string what) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"{what} is turned to {Angles.ToEuler(actual)}, not {Angles.ToEuler(expected)}.");

    [Fact]
    public void Fixed_the_map_looks_straight_down_north_up_and_the_icons_in_view_lie_in_the_standard_pose()
    {
        using var game = new TestGame();
        var map = new Map(game, isFixed: true);
        var standard = Angles.Euler(MinimapSetup.standard);
        map.TurnAll(25f);
        game.Frame();

        AssertFacing(standard, map.Camera.Transform, "The map camera");
        // The check above relies on the standard constant itself, so the camera's axes are also
        // compared with the world's: forward is down, and up is +Z, the map's north.
        Assert.True(Vector3.Dot(map.Camera.Transform.Forward, -Vector3.UnitY) > 0.9999f);
        Assert.True(Vector3.Dot(map.Camera.Transform.Up, Vector3.UnitZ) > 0.9999f, "North is not up on the map.");
        AssertFacing(standard, map.PlayerIcon, "The player's icon");
        AssertFacing(standard, Map.IconOf(map.Monster), "The monster's icon");
        AssertFacing(standard, Map.IconOf(map.Shrine), "The shrine's icon");
        // The three hits are the icons of the player, the monster and the shrine.
        Assert.Equal(3, map.Setup.hitCount);
        // Out of the sweep, far off the map: left as its owner turned it.
        Assert.False(MathF.Abs(Quaternion.Dot(standard, Map.IconOf(map.Far).Rotation)) > 0.9999f);
        // The map still rides over the player.
        Assert.Equal(new Vector3(3f, MinimapRig.Altitude, -2f), map.Camera.Transform.Position);
    }

    [Fact]
    public void On_the_north_up_map_the_players_heading_pointer_turns_with_the_player_ahead_of_the_upright_disc()
    {
        using var game = new TestGame();
        var map = new Map(game, isFixed: true);
        var pointer = map.Player.Find("Minimap Heading")!;
        map.TurnAll(25f);
        game.Frame();

        AssertFacing(Angles.Euler(MinimapSetup.standard), map.PlayerIcon, "The player's disc");
        // The triangle's apex (its local up) points where the player faces, seen from above.
        Assert.True(Vector3.Dot(pointer.Up, map.Player.Forward) > 0.9999f, $"The pointer points {pointer.Up}, the player faces {map.Player.Forward}.");
        // Only the offset along the ground matters, so the height difference is dropped before
        // normalising.
        var ahead = pointer.Position - map.PlayerIcon.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(ahead with { Y = 0f }), map.Player.Forward) > 0.999f, "The pointer is not ahead of the disc.");
        // Still three, so the sweep does not count the pointer as an icon; straightened like one,
        // it would lose the player's heading.
        Assert.Equal(3, map.Setup.hitCount);
    }

    [Fact]
    public void Not_fixed_the_map_turns_with_the_players_yaw_and_the_icons_turn_with_it()
    {
        using var game = new TestGame();
        var map = new Map(game, isFixed: false);
        map.TurnAll(25f);
        game.Frame();

        // The player's yaw is now 40 + 25 = 65, so the camera should have pitch 90 and yaw 65 in
        // the world. Its local pose stays the standard one, and the turn comes from the player as
        // its parent.
        var expected = Angles.Euler(new Vector3(90f, PlayerYaw + 25f, 0f));
        AssertFacing(Angles.Euler(MinimapSetup.standard), map.Camera.Transform.LocalRotation, "The map camera's local pose");
        AssertFacing(expected, map.Camera.Transform, "The map camera");
        // Icons with the camera's own rotation look upright on the turned map. The far gate is
        // left out because the sweep does not reach it.
        foreach (var icon in new[] { map.PlayerIcon, Map.IconOf(map.Monster), Map.IconOf(map.Shrine) })
            AssertFacing(map.Camera.Transform.Rotation, icon, icon.Parent!.GameObject.Name + "'s icon");
    }

    [Fact]
    public void Only_the_icon_layer_is_swept_and_icons_touch_nothing()
    {
        using var game = new TestGame();
        var map = new Map(game, isFixed: true);
        var stray = game.World.CreateObject("Stray Marker");
        // Right above the player at icon height, so it is well within the sweep's reach and
        // differs from an icon by its layer. Its yaw of 33 must survive the frame.
        stray.Transform.Position = new Vector3(3f, MinimapIcons.Height, -2f);
        stray.Transform.EulerAngles = new Vector3(0f, 33f, 0f);
        stray.AddComponent<BoxCollider>().IsTrigger = true;
        game.Frame();
        Assert.Equal(new Vector3(0f, 33f, 0f), stray.Transform.EulerAngles);

        var icon = map.PlayerIcon.GameObject;
        Assert.Equal(GameLayers.MinimapIcon, icon.Layer);
        // The loop covers all 32 layers, the icon layer among them, so icons do not collide with
        // each other either.
        for (int layer = 0; layer < 32; layer++)
            Assert.False(game.World.Physics.LayersCollide(GameLayers.MinimapIcon, layer), $"Icons meet layer {layer}.");
    }
}
