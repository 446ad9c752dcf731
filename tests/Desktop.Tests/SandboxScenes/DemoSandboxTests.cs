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
    private static (SandboxRun Run, JoystickWalker Bearer, Light Torch) Demo()
    {
        var run = new SandboxRun(new DemoSandbox());
        return (run, run.Get<JoystickWalker>(), run.Named("Torch Light").GetComponent<Light>()!);
    }

    private static LightSurge SurgeOn(JoystickWalker bearer, Key key)
    {
        var surges = new List<LightSurge>();
        bearer.GameObject.GetComponents(surges);
        return surges.Find(s => s.Key == key) ?? throw new Xunit.Sdk.XunitException($"No surge answers {key}.");
    }

    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.6f, -0.6f, 0.7071f, -0.7071f)]
    public void TheKeysAxisWalksTheBearerOverTheGroundThatWayAndTurnsItThere(float x, float y, float worldX, float worldZ)
    {
        var (run, bearer, _) = Demo();
        var start = bearer.Transform.Position;
        run.World.Input.SetAxis(new Vector2(x, y));
        run.Host.RunGameSeconds(1f);
        var moved = bearer.Transform.Position - start;
        var expected = new Vector3(worldX, 0f, worldZ);
        Assert.True(moved.Length() > 1f, $"The bearer moved only {moved.Length():F2} in a second.");
        Assert.Equal(0f, bearer.Transform.Position.Y, 3);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), expected) > 0.99f, $"The bearer went {moved}, not along {expected}.");
        Assert.True(Vector3.Dot(bearer.Transform.Forward, expected) > 0.99f, $"The bearer faces {bearer.Transform.Forward}, not {expected}.");
    }

    [Fact]
    public void DraggingTheJoystickWalksTheBearerAndLettingGoStopsIt()
    {
        var (run, bearer, _) = Demo();
        var stick = run.Get<VirtualJoystick>();
        var centre = SandboxRun.CenterOf(stick);
        // Right and up on the screen: world +X and +Z under the follow camera.
        run.DragAndHold(centre, centre + new Vector2(60f, -60f));
        var start = bearer.Transform.Position;
        run.Host.RunGameSeconds(1f);
        var moved = bearer.Transform.Position - start;
        Assert.True(moved.X > 0.5f && moved.Z > 0.5f, $"Dragging up and right moved the bearer by {moved}.");

        run.World.Input.SetPointer(centre, false);
        run.Host.RunFrame();
        var stopped = bearer.Transform.Position;
        run.Host.RunGameSeconds(0.5f);
        Assert.Equal(stopped, bearer.Transform.Position);
    }

    [Fact]
    public void TheTorchKeyFlaresTheTorchAndTheCooldownRefusesASecondPress()
    {
        var (run, bearer, torch) = Demo();
        var flare = SurgeOn(bearer, Key.Torch);
        var button = run.Named("Torch Button").GetComponent<Button>()!;
        run.PressKey(Key.Torch);
        Assert.True(torch.Intensity > Bearer.TorchIntensity + 1f && torch.Range > Bearer.TorchRange + 3f, $"The flare left the torch at {torch.Intensity} over {torch.Range}.");
        Assert.False(button.Interactable);
        Assert.True(flare.CooldownFill!.FillAmount > 0.9f, "The button shows no cooldown right after the flare.");

        run.Host.RunGameSeconds(flare.Duration + 0.1f);
        Assert.Equal(Bearer.TorchIntensity, torch.Intensity, 3);
        Assert.Equal(Bearer.TorchRange, torch.Range, 3);
        run.PressKey(Key.Torch);
        Assert.Equal(Bearer.TorchIntensity, torch.Intensity, 3);

        run.Host.RunGameSeconds(flare.Cooldown - flare.Duration);
        Assert.True(button.Interactable, "The button is still cooling down after its cooldown.");
        Assert.Equal(0f, flare.CooldownFill.FillAmount);
        run.PressKey(Key.Torch);
        Assert.True(torch.Intensity > Bearer.TorchIntensity + 1f, "The flare does not fire again once cooled down.");
    }

    [Theory]
    [InlineData("Torch Button", Key.Torch)]
    [InlineData("Burst Button", Key.SpeedBurst)]
    public void EachButtonFiresTheSurgeOfItsKey(string buttonName, Key key)
    {
        var (run, bearer, torch) = Demo();
        var surge = SurgeOn(bearer, key);
        var button = run.Named(buttonName).GetComponent<Button>()!;
        Assert.Same(button, surge.Button);
        run.Tap(SandboxRun.CenterOf(button));
        Assert.True(surge.CooldownLeft > 0f, $"Tapping {buttonName} did not fire the surge on {key}.");
        Assert.True(torch.Intensity > Bearer.TorchIntensity, $"Tapping {buttonName} did not brighten the torch.");
    }

    [Fact]
    public void TheBurstIsAShortPulseWhileItsCooldownRunsOn()
    {
        var (run, bearer, torch) = Demo();
        var burst = SurgeOn(bearer, Key.SpeedBurst);
        run.PressKey(Key.SpeedBurst);
        float peak = torch.Intensity;
        run.Host.RunGameSeconds(burst.Duration * 0.5f);
        float halfway = torch.Intensity;
        run.Host.RunGameSeconds(burst.Duration * 0.5f + 0.05f);
        Assert.True(peak > halfway && halfway > Bearer.TorchIntensity, $"The burst does not fade: {peak}, then {halfway}.");
        Assert.Equal(Bearer.TorchIntensity, torch.Intensity, 3);
        Assert.True(burst.CooldownLeft > 0f, "The burst is ready again as soon as its pulse ends.");
    }

    [Fact]
    public void BothSurgesAtOnceAddUpAndLeaveTheTorchAsItWas()
    {
        var (run, _, torch) = Demo();
        run.PressKey(Key.Torch);
        float flared = torch.Intensity;
        run.PressKey(Key.SpeedBurst);
        Assert.True(torch.Intensity > flared, "The burst adds nothing over a flare.");
        run.Host.RunGameSeconds(5f);
        Assert.Equal(Bearer.TorchIntensity, torch.Intensity, 3);
        Assert.Equal(Bearer.TorchRange, torch.Range, 3);
    }

    [Fact]
    public void TheFogOfWarClearsRoundTheBearerAndKeepsItsTrail()
    {
        var (run, bearer, _) = Demo();
        var fog = run.Get<FogOfWar>();
        var start = bearer.Transform.Position;
        Assert.True(fog.IsSeen(start + new Vector3(DemoSandbox.RevealRadius * 0.8f, 0f, 0f)));
        Assert.False(fog.IsExplored(new Vector3(30f, 0f, 30f)));

        run.World.Input.SetAxis(new Vector2(1f, 0f));
        run.Host.RunGameSeconds(8f);
        Assert.True(bearer.Transform.Position.X - start.X > 2f * DemoSandbox.RevealRadius, "The bearer did not get far enough to leave its start.");
        Assert.True(fog.IsSeen(bearer.Transform.Position));
        Assert.False(fog.IsSeen(start), "The start is still seen after the bearer left it.");
        Assert.True(fog.IsExplored(start), "The start is no longer explored.");
    }

    [Fact]
    public void TheCameraSwingsBehindTheBearerAndTheStickKeepsItsHeadingWhileHeld()
    {
        var (run, bearer, _) = Demo();
        var cam = run.World.Rendering.MainCamera!.Transform;
        run.World.Input.SetAxis(new Vector2(1f, 0f));
        run.Host.RunGameSeconds(1f);
        var at = bearer.Transform.Position;
        var behind = new Vector3(at.X - DemoSandbox.CameraDistance, 2f, at.Z);
        Assert.True(Vector3.Distance(behind, cam.Position) < 0.01f, $"The camera is at {cam.Position}, not behind the bearer at {behind}.");
        Assert.True(Vector3.Dot(cam.Forward, Vector3.UnitX) > 0.95f, $"The camera looks along {cam.Forward}, not the way the bearer walks.");

        // Still held: right stays the way the bearer was going, though the camera now looks that way.
        run.Host.RunGameSeconds(0.5f);
        Assert.True(bearer.Transform.Position.X > at.X + 1f && System.Math.Abs(bearer.Transform.Position.Z - at.Z) < 0.01f, $"The held stick turned: the bearer went to {bearer.Transform.Position}.");

        // Let go and push up: up is now the camera's forward, world +X.
        run.World.Input.SetAxis(Vector2.Zero);
        run.Host.RunFrame();
        var stop = bearer.Transform.Position;
        run.World.Input.SetAxis(new Vector2(0f, 1f));
        run.Host.RunGameSeconds(0.5f);
        var moved = bearer.Transform.Position - stop;
        Assert.True(moved.X > 1f && System.Math.Abs(moved.Z) < 0.01f, $"Up after the swing went {moved}, not the camera's forward.");
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    public void TheMapStaysNorthUpEvenInTheFrameTheBearerTurns(float x, float y)
    {
        var (run, _, _) = Demo();
        var map = run.Get<MinimapSetup>().Transform;
        run.World.Input.SetAxis(new Vector2(x, y));
        for (int i = 0; i < 3; i++)
        {
            run.Host.RunFrame();
            Assert.True(Vector3.Dot(map.Up, Vector3.UnitZ) > 0.9999f && Vector3.Dot(map.Forward, -Vector3.UnitY) > 0.9999f,
                $"Frame {i} after the turn the map camera looks along {map.Forward} with {map.Up} up.");
        }
    }

    [Fact]
    public void TheMinimapIconsAreHiddenFromTheMainCameraAndSeenByTheMap()
    {
        var (run, _, _) = Demo();
        Camera? map = null;
        foreach (var c in run.World.Rendering.Cameras)
            if (c.TargetTexture != null) map = c;
        Assert.NotNull(map);
        var rect = map!.ScreenRect!.Value;
        Assert.True(rect.X > 0.5f && rect.Y < 0.1f, $"The minimap sits at {rect}, not top right.");
        var icons = new List<MeshRenderer>();
        run.World.FindAll(icons);
        icons.RemoveAll(r => r.GameObject.Name != "Minimap Icon");
        Assert.Equal(3, icons.Count);
        int mask = 1 << icons[0].GameObject.Layer;
        Assert.Equal(0, run.World.Rendering.MainCamera!.CullingMask & mask);
        Assert.NotEqual(0, map.CullingMask & mask);
    }
}
