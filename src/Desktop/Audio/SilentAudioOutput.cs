using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Audio;

/// <summary>The output used when no sound device exists: sources keep their timing and make no sound.</summary>
public sealed class SilentAudioOutput : AudioOutput
{
    public override bool IsSilent => true;

    public override void AfterFrame(World world) { }

    public override void Dispose() { }
}
