using Emberwake.Desktop.Hosting;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;
using Raylib_cs;

namespace Emberwake.Desktop.Audio;

/// <summary>
/// Plays the world's audio sources. Open it with <see cref="TryOpen"/>: without a sound device the
/// game runs on with a silent output, since all audio timing lives in the engine.
/// </summary>
public abstract class AudioOutput : IHostService
{
    /// <summary>True when nothing reaches a speaker.</summary>
    public abstract bool IsSilent { get; }

    public static AudioOutput TryOpen(Log log)
    {
        using (QuietNativeErrors.Begin()) Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new DeviceAudioOutput();
        log.Warning("No audio device could be opened; the game runs without sound.");
        return new SilentAudioOutput();
    }

    public abstract void AfterFrame(World world);

    public abstract void Dispose();
}
