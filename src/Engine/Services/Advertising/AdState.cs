namespace Emberwake.Engine.Services.Advertising;

public enum AdState
{
    /// <summary>Made, not yet asked to load: the moment to subscribe to its callbacks.</summary>
    Created,
    Loading,
    Loaded,
    FailedToLoad,
    Showing,
    Closed,
}
