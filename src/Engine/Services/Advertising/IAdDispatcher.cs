namespace Emberwake.Engine.Services.Advertising;

/// <summary>
/// Delivers advertising callbacks: later on the main thread, when a test says so, or from another
/// thread as a real network service would. Callbacks posted in order are delivered in order.
/// </summary>
public interface IAdDispatcher
{
    void Post(AdCallback callback, float delaySeconds);

    /// <summary>Called on the main thread once per frame (deliver what is due, report failures).</summary>
    void Pump();
}
