namespace Emberwake.Engine.Services.Advertising;

/// <summary>
/// Identifiers and behaviour of the local advertising service. Builds supply their own; tests use
/// <see cref="FillRate"/> 0 to make every load fail.
/// </summary>
public sealed record AdSettings
{
    public string AppId { get; init; } = "emberwake-local";
    public string BannerUnitId { get; init; } = "emberwake-local-banner";
    public string InterstitialUnitId { get; init; } = "emberwake-local-interstitial";
    public string RewardedVideoUnitId { get; init; } = "emberwake-local-rewarded";

    /// <summary>Chance in [0, 1] that a request is filled; the rest fail to load.</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>Real seconds from a request to its loaded or failed callback.</summary>
    public float LoadDelaySeconds { get; init; } = 0.5f;

    /// <summary>The failure message of an unfilled request.</summary>
    public string NoFillMessage { get; init; } = "No advertisement available.";

    /// <summary>Real seconds a rewarded video must stay on screen to earn its reward.</summary>
    public float RewardedVideoSeconds { get; init; } = 5f;

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 3f;

    public string UnitId(AdFormat format) => format switch
    {
        AdFormat.Banner => BannerUnitId,
        AdFormat.Interstitial => InterstitialUnitId,
        _ => RewardedVideoUnitId,
    };
}
