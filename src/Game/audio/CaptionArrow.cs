/// <summary>Where a captioned sound comes from, seen from the player facing into the screen.</summary>
public enum CaptionArrow
{
    None,
    Ahead,
    AheadRight,
    Right,
    BehindRight,
    Behind,
    BehindLeft,
    Left,
    AheadLeft,
}
