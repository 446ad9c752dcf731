namespace Emberwake.Engine.Audio;

/// <summary>
/// One sound a source is playing: its main clip or a one-shot laid over it. The id is new each
/// time a sound starts (or the main sound is moved), so a host can tell a fresh start from a
/// sound it is already playing. Position is in seconds of the clip.
/// </summary>
public readonly record struct AudioVoice(long Id, AudioClip Clip, float Gain, double Position, bool IsOneShot)
{
    /// <summary>The voice's own playback speed, on top of its source's pitch (a one-shot's small variation).</summary>
    public float Pitch { get; init; } = 1f;

    /// <summary>The frame the voice started in; that frame's time passed before it began.</summary>
    internal int StartFrame { get; init; }
}
