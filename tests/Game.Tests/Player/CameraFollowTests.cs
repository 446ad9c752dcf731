/*
 * Steps a simulated game frame by frame and checks where the follow camera stands and which way it
 * looks. Each test builds a TestGame and a Rig on it, then moves or turns the player, or places a
 * collider, and lets frames run. The camera's pose is compared with its rest pose: 4.5 units
 * behind the facing, 3.5 up, pitched 22 degrees down. The player starts at the origin facing +Z,
 * so that rest position is (0, 3.5, -4.5) until a test moves it.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Player;

/// <summary>
/// The follow camera eases after the player instead of snapping behind each step, looks where the
/// scheme says, turns to a monster close by, and pulls in when scenery comes between it and the player.
/// </summary>
public class CameraFollowTests
{
    private sealed class Rig
    {
        /// <summary>
        /// The order matters: the scheme is stored and the player registered before CameraFollow is
        /// added, and one frame passes before Attach places the camera.
        /// </summary>
        public Rig(TestGame game, string controls = ControlScheme.CLASSIC)
        {
            Game = game;
            ControlScheme.Store(game.World.Prefs, controls);
            game.Manager.isGameStarted = true;
            Player = game.World.CreateObject("Player").Transform;
            ResourceManager.Instance!.player = Player.GameObject;
            Camera = game.World.CreateObject("Camera").Transform;
            Follow = Camera.GameObject.AddComponent<CameraFollow>();
            game.Frame();
            Follow.Attach(Player);
        }

        public TestGame Game { get; }
        public Transform Player { get; }
        public Transform Camera { get; }
        public CameraFollow Follow { get; }

        /// <summary>Walks the player along <paramref name="way"/> at <paramref name="speed"/> for <paramref name="seconds"/>, one frame at a time.</summary>
        public void Walk(Vector3 way, float seconds, float speed = 4f)
        {
            // Counts 120 frames to the second and drops any fraction: 0.5 s is 60 moves of 4/120,
            // or 2 units. The way may have any length but zero, which would normalise to NaN.
            int frames = (int)(seconds * 120f);
            for (int i = 0; i < frames; i++)
            {
                Player.Position += Vector3.Normalize(way) * speed / 120f;
                Game.Frame();
            }
        }

        public float Yaw => Camera.EulerAngles.Y;
    }

    /// <summary>
    /// Measures the shorter way round in degrees, so 350 and 10 are 20 apart, and a yaw of 270
    /// matches an expected -90.
    /// </summary>
    private static float Gap(float a, float b) => MathF.Abs(Angles.DeltaAngle(a, b));

    [Fact]
    public void Attached_it_stands_behind_the_facing_at_once_as_the_stage_start_placed_it()
    {
        using var game = new TestGame();
        var rig = new Rig(game);
        rig.Player.SetPositionAndRotation(new Vector3(2f, 0f, 3f), Angles.Euler(new Vector3(0f, 90f, 0f)));
        // No frame runs between this call and the checks, so the placement has to come from Attach
        // itself.
        rig.Follow.Attach(rig.Player);

        // A yaw of 90 faces +X, so "behind" lies 4.5 lower in X, at -2.5, while Z stays 3.
        Assert.True(Vector3.Distance(new Vector3(2f - 4.5f, 3.5f, 3f), rig.Camera.Position) < 1e-3f, $"The camera is at {rig.Camera.Position}.");
        Assert.Equal(22f, rig.Camera.EulerAngles.X, 2);
        Assert.True(Gap(90f, rig.Yaw) < 0.01f);
    }

    [Fact]
    public void In_the_Classic_scheme_a_turn_is_followed_in_a_swing_not_a_snap()
    {
        using var game = new TestGame();
        var rig = new Rig(game);
        rig.Player.EulerAngles = new Vector3(0f, 90f, 0f);
        game.Frame();
        float afterOneFrame = rig.Yaw;
        // Above 1 degree shows the swing has begun; below 20 of the 90 shows it did not snap.
        Assert.True(afterOneFrame > 1f && afterOneFrame < 20f, $"One frame after a quarter turn the camera looks along {afterOneFrame}.");

        game.GameSeconds(1.2f, "the camera swings round");
        Assert.True(Gap(90f, rig.Yaw) < 1f, $"The camera still looks along {rig.Yaw}.");
        var behind = rig.Player.Position - Vector3.UnitX * 4.5f;
        Assert.True(Vector3.Distance(new Vector3(behind.X, 3.5f, behind.Z), rig.Camera.Position) < 0.1f, $"The camera is at {rig.Camera.Position}.");
    }

    public static TheoryData<string, float, bool> Walks() => new()
    {
        // scheme, way walked (degrees off the camera's heading), whether the camera turns after it
        { ControlScheme.DIRECT, 90f, false },
        { ControlScheme.DIRECT, 180f, false },
        { ControlScheme.DIRECT, 20f, true },
        { ControlScheme.CLASSIC, 90f, true },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_Direct_camera_holds_its_heading_under_a_sideways_walk_and_drifts_behind_a_walk_away(string controls, float way, bool turns)
    {
        using var game = new TestGame();
        var rig = new Rig(game, controls);
        // Turns +Z about the vertical axis: 0 walks along +Z, 90 along +X.
        var direction = Vector3.Transform(Vector3.UnitZ, Angles.Euler(new Vector3(0f, way, 0f)));
        // The Classic character faces its walk, as its controls make it.
        if (controls == ControlScheme.CLASSIC) rig.Player.EulerAngles = new Vector3(0f, way, 0f);
        rig.Walk(direction, 3f);

        // A turning camera must cover over half the angle within 3 s, so more than 10 degrees for
        // the 20 row and 45 for the 90 row. A holding one may stray by less than half a degree.
        if (turns) Assert.True(Gap(0f, rig.Yaw) > way * 0.5f, $"Walking {way} degrees off its heading, the camera still looks along {rig.Yaw}.");
        else Assert.True(Gap(0f, rig.Yaw) < 0.5f, $"Walking {way} degrees off its heading, the camera turned to {rig.Yaw}.");
    }

    [Fact]
    public void A_walk_is_led_a_little_ahead_and_the_lead_goes_once_the_player_stops()
    {
        using var game = new TestGame();
        var rig = new Rig(game);
        rig.Walk(Vector3.UnitZ, 2f);
        // The lead is what remains after taking off the rest position. Two seconds at 4 units/s
        // put the player at Z 8 and the rest position at 3.5, so the camera must stand between 4
        // and 3.5 + LookAhead.
        float lead = rig.Camera.Position.Z - (rig.Player.Position.Z - 4.5f);
        Assert.InRange(lead, 0.5f, CameraFollow.LookAhead + 1e-3f);

        game.GameSeconds(2f, "standing still");
        Assert.True(MathF.Abs(rig.Camera.Position.Z - (rig.Player.Position.Z - 4.5f)) < 0.05f, $"The camera is at {rig.Camera.Position}.");
    }

    [Fact]
    public void A_monster_near_turns_the_camera_to_look_at_it_past_the_player()
    {
        using var game = new TestGame();
        var rig = new Rig(game, ControlScheme.DIRECT);
        var monster = game.World.CreateObject("Monster");
        monster.Layer = GameLayers.Enemy;
        monster.AddComponent<CapsuleCollider>();
        // Kinematic, so that forces such as gravity do not carry the monster away from its place 3
        // units west while the camera turns.
        monster.AddComponent<Rigidbody>().IsKinematic = true;
        monster.Transform.Position = rig.Player.Position + new Vector3(-3f, 0f, 0f);

        game.GameSeconds(1.5f, "the camera turns to the monster");

        Assert.True(Gap(-90f, rig.Yaw) < 2f, $"With a monster to the west the camera looks along {rig.Yaw}.");
    }

    [Fact]
    public void Scenery_behind_the_player_pulls_the_camera_in_at_once_and_it_eases_out_when_it_goes()
    {
        using var game = new TestGame();
        var rig = new Rig(game);
        var wall = game.World.CreateObject("Wall");
        wall.Layer = GameLayers.Obstacle;
        wall.AddComponent<BoxCollider>().Size = new Vector3(8f, 6f, 0.5f);
        // The wall is 0.5 thick, so its near face lies at Z -1.75. The camera's rest position at
        // -4.5 is beyond it, and after a single frame the camera must already stand in front, past
        // -1.7.
        wall.Transform.Position = new Vector3(0f, 0f, -2f);
        game.Frame();

        var torso = rig.Player.Position + Vector3.UnitY;
        var look = torso - rig.Camera.Position;
        Assert.True(rig.Camera.Position.Z > -1.7f, $"The camera stands at {rig.Camera.Position}, behind the wall.");
        // The ray stops at the torso, one unit above the player's position, so only scenery
        // between camera and player can fail this.
        Assert.False(game.World.Physics.Raycast(rig.Camera.Position, Vector3.Normalize(look), out _, look.Length(), GameLayers.ObstacleMask));

        wall.SetActive(false);
        game.Frame();
        Assert.True(rig.Camera.Position.Z > -2f, "The camera jumped back out.");
        game.GameSeconds(3f, "the camera eases out");
        Assert.True(MathF.Abs(rig.Camera.Position.Z + 4.5f) < 0.05f, $"The camera is at {rig.Camera.Position}.");
    }

    [Fact]
    public void While_paused_or_held_by_a_camera_point_it_stays()
    {
        using var game = new TestGame();
        var rig = new Rig(game);
        // The comparisons below are exact: the player walks 2 units while paused and 2 more while
        // the camera has a parent, and the camera may not move at all. Once it is detached,
        // following resumes.
        var before = rig.Camera.Position;
        game.Manager.isGamePaused = true;
        rig.Walk(Vector3.UnitX, 0.5f);
        Assert.Equal(before, rig.Camera.Position);

        game.Manager.isGamePaused = false;
        var point = game.World.CreateObject("Camera point").Transform;
        rig.Camera.SetParent(point, true);
        rig.Walk(Vector3.UnitX, 0.5f);
        Assert.Equal(before, rig.Camera.Position);

        rig.Camera.SetParent(null, true);
        rig.Walk(Vector3.UnitX, 0.5f);
        Assert.NotEqual(before, rig.Camera.Position);
    }
}
