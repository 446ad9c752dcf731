// The desktop's own settings on the same screen; each under its own preference key, stored on confirm.
public sealed partial class UISettings
{
    private void FindDesktopWidgets() { }

    private void ConnectDesktopSettings() { }

    private void EnableDesktopSettings() { }

    private void StoreDesktopSettings() { }

    /// <summary>The quality's frame rate: 30 for the lower quality, 60 for the higher.</summary>
    private void ApplyFrameRate() => World.Rendering.TargetFrameRate = quality == 0 ? 30 : 60;
}
