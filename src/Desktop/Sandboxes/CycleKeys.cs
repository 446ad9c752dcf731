using Emberwake.Engine.Input;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>The keys that step a sandbox through its list: Enter or the right arrow forward, the left arrow back.</summary>
public static class CycleKeys
{
    /// <summary>+1, -1 or 0 for this frame's key presses.</summary>
    public static int Step(InputState input) =>
        input.GetKeyDown(Key.Confirm) || input.GetKeyDown(Key.Right) ? 1 : input.GetKeyDown(Key.Left) ? -1 : 0;

    /// <summary><paramref name="index"/> wrapped into 0..<paramref name="count"/>-1.</summary>
    public static int Wrap(int index, int count) => ((index % count) + count) % count;
}
