using Emberwake.Engine.Core;
using Emberwake.Engine.Input;
using Emberwake.Engine.Logging;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// F3 (the debug toggle) turns the debug log on and off while the game runs: on, every line reaches
/// the console and the log file; off, only warnings and errors do, as without --verbose.
/// </summary>
public sealed class DebugLogToggle : IHostService
{
    public void AfterFrame(World world)
    {
        if (!world.Input.GetKeyDown(Key.DebugToggle)) return;
        var log = world.Log;
        if (log.MinimumLevel > LogLevel.Debug)
        {
            log.MinimumLevel = LogLevel.Debug;
            log.Info("Debug log on (F3 turns it off)");
        }
        else
        {
            log.Info("Debug log off");
            log.MinimumLevel = LogLevel.Warning;
        }
    }

    public void Dispose() { }
}
