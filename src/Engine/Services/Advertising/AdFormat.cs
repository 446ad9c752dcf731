namespace Emberwake.Engine.Services.Advertising;

public enum AdFormat
{
    /// <summary>A strip along the bottom of the screen, shown and hidden at will.</summary>
    Banner,

    /// <summary>A full-screen advertisement between runs.</summary>
    Interstitial,

    /// <summary>A full-screen video that grants a reward when watched to the end.</summary>
    RewardedVideo,
}
