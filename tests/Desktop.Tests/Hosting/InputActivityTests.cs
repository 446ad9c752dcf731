/*
 * Makes one change to a world's input and checks whether InputActivity reports it. Two steps, each
 * followed by a Changed call, come first, so that the starting pointer position and a key already
 * held are old news by the time the change is made.
 */
using System.Numerics;
using Emberwake.Desktop.Hosting;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;
using Xunit;

namespace Emberwake.Desktop.Tests.Hosting;

public sealed class InputActivityTests
{
    public enum Change { None, KeyPressed, KeyHeldOn, KeyReleased, PointerMoved, PointerPressed, Wheel, Axis, Control }

    [Theory]
    [InlineData(Change.None, false)]
    [InlineData(Change.KeyPressed, true)]
    [InlineData(Change.KeyHeldOn, false)]
    [InlineData(Change.KeyReleased, true)]
    [InlineData(Change.PointerMoved, true)]
    [InlineData(Change.PointerPressed, true)]
    [InlineData(Change.Wheel, true)]
    [InlineData(Change.Axis, true)]
    [InlineData(Change.Control, true)]
    public void Only_something_new_in_the_input_counts_as_activity(Change change, bool active)
    {
        var world = TestWorld.Create();
        var input = world.Input;
        var activity = new InputActivity();
        input.SetPointer(new Vector2(100, 100), false);
        // Both cases need the key down beforehand: one leaves it held, the other lets it go below.
        if (change is Change.KeyHeldOn or Change.KeyReleased) input.SetKey(Key.Confirm, true);
        world.Step(0.01f);
        activity.Changed(input);
        world.Step(0.01f);
        activity.Changed(input);

        // None and KeyHeldOn have no case here: nothing is touched, so a held key simply stays
        // down.
        switch (change)
        {
            case Change.KeyPressed: input.SetKey(Key.Back, true); break;
            case Change.KeyReleased: input.SetKey(Key.Confirm, false); break;
            case Change.PointerMoved: input.SetPointer(new Vector2(101, 100), false); break;
            // The position is the starting one, so the button is the only difference.
            case Change.PointerPressed: input.SetPointer(new Vector2(100, 100), true); break;
            case Change.Wheel: input.AddWheel(1f); break;
            case Change.Axis: input.SetAxis(new Vector2(0f, 1f)); break;
            case Change.Control: input.SetPressedControl(InputDevice.Keyboard, "F5"); break;
        }
        world.Step(0.01f);

        Assert.Equal(active, activity.Changed(input));
    }
}
