namespace Emberwake.Engine.Audio;

/// <summary>How loud one source is in each ear, 0 to 1.</summary>
public readonly record struct StereoGain(float Left, float Right)
{
    public static readonly StereoGain Centre = new(1f, 1f);
}
