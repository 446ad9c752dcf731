/*
 * Checks how a bubble shown over a world-space target projects to screen pixels and when it
 * expires. Each test builds its scene through Scene, shows bubbles on the player's transform, then
 * moves the player or runs game time and asks the bubble for its screen point again. The camera
 * sits at its default pose and the player 10 units along +Z, so the player starts at mid-screen.
 */
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Engine.Tests.UI;

public class SpeechBubbleTests
{
    private static (UiHarness ui, Engine.Core.Transform player) Scene()
    {
        var ui = new UiHarness();
        var cam = ui.World.CreateObject("Camera").AddComponent<Camera>();
        cam.IsMain = true;
        var player = ui.World.CreateObject("Player").Transform;
        player.Position = new Vector3(0f, 0f, 10f);
        return (ui, player);
    }

    [Fact]
    public void A_bubble_follows_its_target_on_screen_and_goes_after_its_time()
    {
        var (ui, player) = Scene();
        var bubble = SpeechBubble.Show(player, "Hello", SpeechBubbleStyle.Speech, 3f, Color.Black, Vector3.Zero);
        bubble.AnchorHeight = 0f;
        // The player starts on the camera's axis, so the expected X is half of 1280, which is 640.
        var screen = new Vector2(1280, 720);

        Assert.True(bubble.TryGetScreenPoint(screen, out var centre));
        Assert.Equal(640f, centre.X, 2);
        player.Position = new Vector3(2f, 0f, 10f);
        Assert.True(bubble.TryGetScreenPoint(screen, out var right));
        Assert.True(right.X > centre.X);
        Assert.Contains(bubble, ui.World.UI.Bubbles);

        // Runs just past the 3 second duration; the bubble must then leave the UI list and its own
        // object must be destroyed.
        ui.Host.RunGameSeconds(3.1f);
        Assert.DoesNotContain(bubble, ui.World.UI.Bubbles);
        Assert.True(bubble.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_target_behind_the_camera_shows_no_bubble()
    {
        var (_, player) = Scene();
        var bubble = SpeechBubble.Show(player, "Hello", SpeechBubbleStyle.Thought, 3f, Color.Black, new Vector3(0f, 1f, 0f));
        // Moved after Show, so the result must come from the target's current position.
        player.Position = new Vector3(0f, 0f, -10f);
        Assert.False(bubble.TryGetScreenPoint(new Vector2(1280, 720), out _));
    }

    [Fact]
    public void The_offset_lifts_the_bubble_on_screen()
    {
        var (_, player) = Scene();
        var low = SpeechBubble.Show(player, "a", SpeechBubbleStyle.Speech, 3f, Color.Black, Vector3.Zero);
        var high = SpeechBubble.Show(player, "b", SpeechBubbleStyle.Speech, 3f, Color.Black, new Vector3(0f, 1f, 0f));
        low.TryGetScreenPoint(new Vector2(1280, 720), out var a);
        high.TryGetScreenPoint(new Vector2(1280, 720), out var b);
        // Screen Y grows downward, so the higher bubble has the smaller Y.
        Assert.True(b.Y < a.Y);
    }
}
