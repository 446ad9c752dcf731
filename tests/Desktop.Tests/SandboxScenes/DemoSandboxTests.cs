/*
 * Plays the demo sandbox headless through its input layer and checks what the player, controls,
 * fog and map do in response. Demo builds a fresh run for each test, so no state passes between
 * them. Tests set an axis, key or pointer and then advance the host, since input takes effect as
 * frames run. Time is game time, which lets cooldowns and long walks be checked without waiting
 * for them.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Input;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Desktop.Tests.SandboxScenes;

public sealed class DemoSandboxTests
{
    /// <summary>
    /// The controls are looked up on the player's own object, so both must stay on one GameObject.
    /// </summary>
    private static (SandboxRun Run, PlayerMovement Player, DemoControls Controls) Demo()
    {
        var run = new SandboxRun(new DemoSandbox());
        var player = run.Get<PlayerMovement>();
        return (run, player, player.GameObject.GetComponent<DemoControls>()!);
    }

    [Fact]
    public void UpOnTheKeysWalksThePlayerForwardAndSidewaysTurnsIt()
    {
        var (run, player, _) = Demo();
        var start = player.Transform.Position;
        // The axis holds its value until it is set again, so one call keeps the player walking for
        // the whole second.
        run.World.Input.SetAxis(new Vector2(0f, 1f));
        run.Host.RunGameSeconds(1f);
        var moved = player.Transform.Position - start;
        Assert.True(moved.Z > 2f && System.MathF.Abs(moved.X) < 0.01f, $"Pushing up moved the player by {moved}.");

        float yaw = player.Transform.EulerAngles.Y;
        run.World.Input.SetAxis(new Vector2(1f, 0f));
        run.Host.RunGameSeconds(0.5f);
        Assert.True(player.Transform.EulerAngles.Y > yaw + 30f, $"Pushing right turned the player from {yaw} to {player.Transform.EulerAngles.Y}.");
        run.World.Input.SetAxis(Vector2.Zero);
    }

    [Fact]
    public void DraggingTheJoystickUpWalksThePlayerAndLettingGoStopsIt()
    {
        var (run, player, _) = Demo();
        var stick = run.Get<VirtualJoystick>();
        var centre = SandboxRun.CenterOf(stick);
        // Screen y grows downwards, so -70 is a drag up. The pointer gets there in four steps of
        // 17.5 pixels and stays pressed.
        run.DragAndHold(centre, centre + new Vector2(0f, -70f));
        // Read after the drag, so distance covered while the stick was still being pulled does not
        // count.
        var start = player.Transform.Position;
        run.Host.RunGameSeconds(1f);
        Assert.True(player.Transform.Position.Z - start.Z > 1f, $"Dragging up moved the player to {player.Transform.Position}.");

        run.World.Input.SetPointer(centre, false);
        // One frame lets the release be handled before the resting position is read; from then on
        // the position must not change at all.
        run.Host.RunFrame();
        var stopped = player.Transform.Position;
        run.Host.RunGameSeconds(0.5f);
        Assert.Equal(stopped, player.Transform.Position);
    }

    [Fact]
    public void TheTorchKeyLightsTheTorchPutsItOutAndItCoolsDownBeforeLightingAgain()
    {
        var (run, player, controls) = Demo();
        var button = run.Named("Torch Button").GetComponent<Button>()!;
        run.PressKey(Key.Torch);
        Assert.True(player.torch!.isOn && player.torch.fireParticle!.ActiveSelf);
        // The fog's reach is compared to three decimals, so the wait has to outlast its change to
        // the torch distance.
        run.Host.RunGameSeconds(2.6f);
        Assert.Equal(Const.BASE_FOG_FAR_TORCH, run.World.Rendering.MainCamera!.GameObject.GetComponent<DistanceFog>()!.Far, 3);

        run.PressKey(Key.Torch);
        Assert.False(player.torch.isOn);
        Assert.False(button.Interactable);
        // Pressed during the cooldown, the key must do nothing.
        run.PressKey(Key.Torch);
        Assert.False(player.torch.isOn);
        // Waits for whatever is left of the cooldown plus a small margin, so the test does not
        // depend on its length.
        run.Host.RunGameSeconds(controls.TorchCooldownLeft + 0.05f);
        Assert.True(button.Interactable);
        // Lights it by the button this time, which covers the pointer's way in as well as the
        // key's.
        run.Tap(SandboxRun.CenterOf(button));
        Assert.True(player.torch.isOn, "Tapping the cooled-down button does not light the torch.");
    }

    [Fact]
    public void TheBurstMakesThePlayerFasterForTwoSecondsThenCoolsDown()
    {
        var (run, player, controls) = Demo();
        float walk = player.speed;
        run.PressKey(Key.SpeedBurst);
        Assert.True(player.speed > walk * 1.4f, $"The burst left the speed at {player.speed}.");
        // The margin carries the run just past the end of the burst; the speed must then be back
        // at the value read before it.
        run.Host.RunGameSeconds(DemoControls.BurstSeconds + 0.05f);
        Assert.Equal(walk, player.speed, 3);
        Assert.True(controls.BurstCooldownLeft > 0f);
        run.PressKey(Key.SpeedBurst);
        Assert.Equal(walk, player.speed, 3);
    }

    [Fact]
    public void StandingAtTheShrineWithTheTorchLitLightsItAndOpensTheGate()
    {
        var (run, player, _) = Demo();
        // Puts the player 1.3 units short of the shrine directly, so the test does not depend on
        // walking there.
        player.Transform.Position = DemoStage.ShrinePoint + new Vector3(0f, 0f, -1.3f);
        run.PressKey(Key.Torch);
        run.Host.RunGameSeconds(3.3f);
        Assert.True(run.Get<Shrine>().isLighted);
        Assert.True(run.Get<Gate>().portal!.ActiveSelf);
    }

    [Fact]
    public void TheFogOfWarClearsRoundThePlayerAndKeepsItsTrail()
    {
        var (run, player, _) = Demo();
        var fog = run.Get<FogOfWar>();
        var start = player.Transform.Position;
        float reveal = player.revealer!.Radius;
        // At 0.8 of the radius the point lies within the revealed circle, clear of its edge.
        Assert.True(fog.IsSeen(start + new Vector3(reveal * 0.8f, 0f, 0f)));
        Assert.False(fog.IsExplored(new Vector3(30f, 0f, 30f)));

        // East, in the Direct scheme the demo plays by: right of the camera looking north.
        run.World.Input.SetAxis(new Vector2(1f, 0f));
        run.Host.RunGameSeconds(8f);
        run.World.Input.SetAxis(Vector2.Zero);
        // Guards the checks below: once the player is more than two radii away, the start lies
        // well outside the circle round the player, so it should be explored but no longer seen.
        Assert.True(player.Transform.Position.X - start.X > 2f * reveal, "The player did not get far enough to leave its start.");
        Assert.True(fog.IsSeen(player.Transform.Position));
        Assert.False(fog.IsSeen(start), "The start is still seen after the player left it.");
        Assert.True(fog.IsExplored(start), "The start is no longer explored.");
    }

    /// <summary>
    /// Right, left and back are the directions that turn the player away from its first heading;
    /// forward would not test the map.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    public void TheMapStaysNorthUpEvenInTheFrameTheBearerTurns(float x, float y)
    {
        var (run, _, _) = Demo();
        var map = run.Get<MinimapSetup>().Transform;
        run.World.Input.SetAxis(new Vector2(x, y));
        // Checked frame by frame, because a map that followed the turn and was corrected a frame
        // later would look right by the end.
        for (int i = 0; i < 3; i++)
        {
            run.Host.RunFrame();
            // A dot product above 0.9999 allows a tilt of about 0.8 degrees: up must be +Z, and
            // the view must point straight down.
            Assert.True(Vector3.Dot(map.Up, Vector3.UnitZ) > 0.9999f && Vector3.Dot(map.Forward, -Vector3.UnitY) > 0.9999f,
                $"Frame {i} after the turn the map camera looks along {map.Forward} with {map.Up} up.");
        }
    }

    [Fact]
    public void TheMinimapIconsAreHiddenFromTheMainCameraAndSeenByTheMap()
    {
        var (run, _, _) = Demo();
        Camera? map = null;
        // The map's camera is told from the main one by drawing into a texture.
        foreach (var c in run.World.Rendering.Cameras)
            if (c.TargetTexture != null) map = c;
        Assert.NotNull(map);
        var rect = map!.ScreenRect!.Value;
        // The rect is in fractions of the screen with y counted from the top, so this means the
        // right half, near the upper edge.
        Assert.True(rect.X > 0.5f && rect.Y < 0.1f, $"The minimap sits at {rect}, not top right.");
        var icons = new List<MeshRenderer>();
        run.World.FindAll(icons);
        icons.RemoveAll(r => r.GameObject.Name != "Minimap Icon");
        Assert.Equal(4, icons.Count); // the player, the shrine, the gate and the watcher
        // The culling mask has one bit per layer; layer 3, for example, gives 8. The main camera
        // must lack the icons' bit and the map's camera must have it.
        int mask = 1 << icons[0].GameObject.Layer;
        Assert.Equal(0, run.World.Rendering.MainCamera!.CullingMask & mask);
        Assert.NotEqual(0, map.CullingMask & mask);
    }
}
