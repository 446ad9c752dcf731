using Emberwake.Engine.Audio;

/// <summary>One threat sound on screen: what it is, where it comes from, and when it was last heard.</summary>
public readonly record struct ThreatCaption(AudioSource Source, string Text, CaptionArrow Arrow, float HeardAt)
{
    /// <summary>The arrow as a character, or an empty text for a sound without a place.</summary>
    public string ArrowGlyph => Arrow switch
    {
        CaptionArrow.Ahead => "\u2191",
        CaptionArrow.AheadRight => "\u2197",
        CaptionArrow.Right => "\u2192",
        CaptionArrow.BehindRight => "\u2198",
        CaptionArrow.Behind => "\u2193",
        CaptionArrow.BehindLeft => "\u2199",
        CaptionArrow.Left => "\u2190",
        CaptionArrow.AheadLeft => "\u2196",
        _ => "",
    };
}
