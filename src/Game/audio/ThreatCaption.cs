using Emberwake.Engine.Audio;

/// <summary>
/// One threat sound on screen: what it is, where it comes from, when it was last heard, and its
/// rank (lower outranks higher when the screen is full). <see cref="Line"/> is the text shown.
/// </summary>
public readonly record struct ThreatCaption(AudioSource Source, string Text, CaptionArrow Arrow, float HeardAt, int Rank, string Line);
