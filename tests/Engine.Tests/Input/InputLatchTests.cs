/*
 * Drives the input between frames in two ways, as separate down and up calls or as one reported
 * press, and checks what the following frames see. The key and click tests step a host frame by
 * frame; the last test records a press with InputRecorder and replays it with InputPlayer,
 * comparing state hashes.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Input;
using Emberwake.Engine.Input.Recording;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Tests.UI;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Engine.Tests.Input;

/// <summary>A press let go again before the next frame still reaches the game: held for one frame, then released.</summary>
public sealed class InputLatchTests
{
    /// <summary>
    /// HeldThenLetGo makes a down call and an up call; ReportedPress makes a single press call, and
    /// no release call ever follows it.
    /// </summary>
    public enum Tap { HeldThenLetGo, ReportedPress }

    [Theory]
    [InlineData(Tap.HeldThenLetGo)]
    [InlineData(Tap.ReportedPress)]
    public void A_key_tapped_between_two_frames_goes_down_once_and_up_in_the_next_frame(Tap tap)
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world);
        host.RunFrame();

        if (tap == Tap.HeldThenLetGo)
        {
            world.Input.SetKey(Key.Confirm, true);
            world.Input.SetKey(Key.Confirm, false);
        }
        else
        {
            world.Input.PressKey(Key.Confirm);
        }
        host.RunFrame();
        Assert.True(world.Input.GetKeyDown(Key.Confirm));
        host.RunFrame();
        Assert.True(world.Input.GetKeyUp(Key.Confirm));
        Assert.False(world.Input.GetKey(Key.Confirm));
        // A third frame shows that neither edge is reported twice.
        host.RunFrame();
        Assert.False(world.Input.GetKeyDown(Key.Confirm) || world.Input.GetKeyUp(Key.Confirm));
    }

    [Theory]
    [InlineData(Tap.HeldThenLetGo)]
    [InlineData(Tap.ReportedPress)]
    public void A_click_inside_one_frame_clicks_the_button_once(Tap tap)
    {
        var ui = new UiHarness();
        var button = UiBuilder.Button(ui.Root, "b", UiLayout.At(UiAnchor.Center, Vector2.Zero, new Vector2(200, 100)), "B", Color.White);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Host.RunFrame();
        var centre = new Vector2(640, 360);

        // The pointer starts away from the button, so the tap has to bring both the position and
        // the press.
        ui.World.Input.SetPointer(new Vector2(10, 10), false);
        if (tap == Tap.HeldThenLetGo)
        {
            ui.World.Input.SetPointer(centre, true);
            ui.World.Input.SetPointer(centre, false);
        }
        else
        {
            ui.World.Input.PressPointer(centre);
        }
        // The press and the release take a frame each; the third would expose a repeated click.
        ui.Host.RunFrames(3);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_recording_keeps_a_latched_press_as_a_held_frame_and_replays_it()
    {
        // Hashes just the two inputs pressed below, so a replay that held either for a different
        // frame would mismatch.
        static ulong Hash(World w)
        {
            var h = new Fnv64();
            h.Add(w.Input.GetKey(Key.Torch));
            h.Add(w.Input.PointerHeld);
            return h.Value;
        }
        var recorder = new InputRecorder(new InputRecording { Build = "b" }, Hash);
        var recorded = new World();
        recorder.Step(recorded, 0.01f, FocusNotice.None);
        recorded.Input.PressKey(Key.Torch);
        recorded.Input.PressPointer(new Vector2(5, 5));
        recorder.Step(recorded, 0.01f, FocusNotice.None);
        recorder.Step(recorded, 0.01f, FocusNotice.None);

        var frames = recorder.Recording.Frames;
        // Keys holds one bit per key, at the position of its enum value. Frame 1 has both presses
        // held, and frame 2 has them released although nothing called for a release.
        Assert.Equal((0u, false), (frames[0].Keys, frames[0].PointerHeld));
        Assert.Equal((1u << (int)Key.Torch, true), (frames[1].Keys, frames[1].PointerHeld));
        Assert.Equal((0u, false), (frames[2].Keys, frames[2].PointerHeld));
        var player = new InputPlayer(recorder.Recording, Hash);
        player.PlayToEnd(new World());
        Assert.Equal(0, player.FirstMismatch);
    }
}
