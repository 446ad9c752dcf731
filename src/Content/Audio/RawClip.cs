namespace Emberwake.Content.Audio;

/// <summary>
/// A clip as its maker leaves it, before mastering: its name and its samples, which mastering
/// shapes in place before they become the game's <see cref="Emberwake.Engine.Audio.AudioClip"/>.
/// </summary>
public sealed record RawClip(string Name, float[] Samples)
{
    /// <summary>The samples as they are, for a clip heard outside the game's mix (a sandbox's).</summary>
    public Emberwake.Engine.Audio.AudioClip Unmastered() => new(Name, Samples);
}
