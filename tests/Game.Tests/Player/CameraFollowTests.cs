/*
 * Checks that the camera snaps to a set pose behind the player's latest step, whichever way the
 * player faces. Rig builds a player and a camera with CameraFollow, Step moves the player and runs
 * one frame, and AssertBehind works out the expected pose from the step's direction. A direction
 * needs two positions, so the tests make one step to settle the previous position before the step
 * they check.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Player;

public class CameraFollowTests
{
    private sealed class Rig
    {
        public Rig(TestGame game, bool started = true)
        {
            Game = game;
            game.Manager.isGameStarted = started;
            Player = game.World.CreateObject("Player").Transform;
            // The camera is handed no player directly, so the player is registered here before
            // CameraFollow is added.
            ResourceManager.Instance!.player = Player.GameObject;
            Camera = game.World.CreateObject("Camera").Transform;
            Camera.Position = new Vector3(5f, 7f, -9f);
            Follow = Camera.GameObject.AddComponent<CameraFollow>();
        }

        public TestGame Game { get; }
        public Transform Player { get; }
        public Transform Camera { get; }
        public CameraFollow Follow { get; }

        public void Step(Vector3 to)
        {
            Player.Position = to;
            Game.Frame();
        }
    }

    /// <summary>
    /// Goes back from the player along the unit step, then forces the height to 2. A step of (0, 0,
    /// 1) ending at (1, 0, 5) gives a camera at (1, 2, 2), pitched 15 degrees with yaw 0.
    /// </summary>
    private static void AssertBehind(Rig rig, Vector3 direction, float distance = 3f)
    {
        var at = rig.Player.Position;
        var expected = at - Vector3.Normalize(direction) * distance;
        expected.Y = 2f;
        Assert.True(Vector3.Distance(expected, rig.Camera.Position) < 1e-3f, $"The camera is at {rig.Camera.Position}, not {expected} behind a step along {direction}.");
        var e = rig.Camera.EulerAngles;
        Assert.Equal(15f, e.X, 2);
        float yaw = MathF.Atan2(direction.X, direction.Z) * Angles.Rad2Deg;
        // DeltaAngle handles the wrap at 360: a step along -X gives a yaw of -90, which may read
        // back as 270.
        Assert.True(MathF.Abs(Angles.DeltaAngle(yaw, e.Y)) < 0.01f, $"The camera's yaw is {e.Y}, not {yaw}.");
    }

    [Fact]
    public void Turning_on_the_spot_leaves_the_camera_and_the_first_step_swings_it_behind_at_once()
    {
        using var game = new TestGame();
        var rig = new Rig(game);
        rig.Step(new Vector3(1f, 0f, 4f));
        rig.Step(new Vector3(1f, 0f, 5f));
        AssertBehind(rig, Vector3.UnitZ);
        var pose = (rig.Camera.Position, rig.Camera.Rotation);

        for (int i = 1; i <= 60; i++)
        {
            rig.Player.EulerAngles = new Vector3(0f, i * 3f, 0f);
            game.Frame();
        }
        Assert.Equal(pose, (rig.Camera.Position, rig.Camera.Rotation));

        rig.Step(new Vector3(1.1f, 0f, 5f));
        AssertBehind(rig, Vector3.UnitX);
        Assert.Equal(Vector3.UnitX, rig.Follow.playerMoveDir);
        Assert.Equal(rig.Player.Position, rig.Follow.playerPrevPos);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.6f, -0.8f)]
    [InlineData(-3f, -4f)]
    public void Each_step_puts_the_camera_the_distance_behind_that_step(float dx, float dz)
    {
        using var game = new TestGame();
        var rig = new Rig(game);
        rig.Follow.distance = 4.5f;
        rig.Step(new Vector3(2f, 0f, 2f));
        // The rise of 0.5 counts in the normalised direction and shortens the ground offset. For
        // (0, 1) the step is about 1.118 long, so the camera ends about 4.02 behind instead of
        // 4.5.
        rig.Step(new Vector3(2f + dx, 0.5f, 2f + dz));
        AssertBehind(rig, new Vector3(dx, 0.5f, dz), 4.5f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Outside_a_run_or_while_paused_the_camera_stays(bool started, bool paused)
    {
        using var game = new TestGame();
        var rig = new Rig(game, started);
        game.Manager.isGamePaused = paused;
        var before = rig.Camera.Position;
        rig.Step(new Vector3(3f, 0f, 3f));
        Assert.Equal(before, rig.Camera.Position);

        // The same rig moves once both flags allow it, so the flags were what held it still.
        game.Manager.isGameStarted = true;
        game.Manager.isGamePaused = false;
        rig.Step(new Vector3(3f, 0f, 4f));
        Assert.NotEqual(before, rig.Camera.Position);
        Assert.Same(rig.Player, rig.Follow.player);
    }
}
