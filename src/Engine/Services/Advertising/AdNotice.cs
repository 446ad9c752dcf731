namespace Emberwake.Engine.Services.Advertising;

/// <summary>What an advertising callback reports about one advertisement.</summary>
public enum AdNotice
{
    Loaded,
    FailedToLoad,
    Opened,
    FailedToShow,
    RewardEarned,
    Closed,
}
