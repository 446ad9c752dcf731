/*
 * Checks that the minimap's HUD frame passes its screen rectangle to the map camera at several
 * window sizes. The frame exists before the camera, finds it while the game runs, and clears the
 * camera's rectangle when the HUD canvas is switched off.
 */
using System.Numerics;
using Emberwake.Content.CameraRig;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Player;

/// <summary>The HUD frame of the minimap placing the map camera's picture.</summary>
public class MinimapScreenTests
{
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1024f, 768f)]
    [InlineData(2560f, 1080f)]
    public void The_picture_fills_the_frame_at_any_window_size_and_goes_with_the_hud(float width, float height)
    {
        using var game = new TestGame();
        game.World.Input.ScreenSize = new Vector2(width, height);
        var canvas = UiBuilder.Canvas(game.World, "HUD");
        var screen = MinimapRig.Frame(canvas.GameObject);
        game.Frame();
        Assert.Null(screen.map);

        // The player, and the map camera riding on it, arrive with the run.
        var player = game.World.CreateObject("Player").Transform;
        var map = MinimapRig.Build(player);
        game.GameSeconds(0.6f, "map camera found");
        Assert.Same(map, screen.map);

        var rect = screen.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // The camera's rectangle is in fractions of the window, with X and Y as its corner and Z
        // and W as width and height, so it is scaled by the window size before comparing.
        var shown = map.ScreenRect!.Value;
        Assert.Equal(rect.X, shown.X * width, 2);
        Assert.Equal(rect.Y, shown.Y * height, 2);
        Assert.Equal(rect.Width, shown.Z * width, 2);
        Assert.Equal(rect.Height, shown.W * height, 2);
        Assert.True(shown.X + shown.Z <= 1f && shown.Y >= 0f, $"The map leaves the window: {shown}.");
        // The frame stays square even though the windows differ in shape.
        Assert.Equal(rect.Width, rect.Height, 2);

        canvas.GameObject.SetActive(false);
        Assert.Null(map.ScreenRect);
    }
}
