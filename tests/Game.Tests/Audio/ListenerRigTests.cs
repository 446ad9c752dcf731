/*
 * Checks where the audio listener sits: at the player's position with the camera's heading while a
 * player is active, and at the camera otherwise. The test gives camera and player different
 * positions and angles, so that each part of the listener's pose shows which one it came from.
 */
using System.Numerics;
using Emberwake.Engine.Rendering;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Audio;

public class ListenerRigTests
{
    [Fact]
    public void The_ears_sit_on_the_player_turned_like_the_camera_and_fall_back_to_the_camera()
    {
        using var game = new TestGame();
        game.Audio();
        var camera = game.World.CreateObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.Transform.Position = new Vector3(0f, 3.5f, -4.5f);
        camera.Transform.LocalEulerAngles = new Vector3(22f, 90f, 0f);
        var player = game.World.CreateObject("Player");
        player.AddComponent<PlayerMovement>();
        player.Transform.Position = new Vector3(2f, 0f, 3f);
        player.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);

        // The player is looked for twice a second.
        game.RealSeconds(0.6f);
        var ears = game.World.Audio.Listener!.Transform;
        Assert.Equal(new Vector3(2f, 0f, 3f), ears.Position);
        // The heading is the camera's 90 and not the player's 200, and the camera's tilt of 22 is
        // dropped so that the ears stay level.
        Assert.Equal(90f, ears.EulerAngles.Y, 2);
        Assert.Equal(0f, ears.EulerAngles.X, 2);

        player.SetActive(false);
        // Two frames are enough to fall back, with no wait for the next half-second search.
        game.Frames(2);
        Assert.Equal(camera.Transform.Position, ears.Position);
    }
}
