namespace Emberwake.Engine.Services.Advertising;

public enum AdState
{
    Loading,
    Loaded,
    FailedToLoad,
    Showing,
    Closed,
}
