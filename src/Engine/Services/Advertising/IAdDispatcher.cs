namespace Emberwake.Engine.Services.Advertising;

/// <summary>
/// Delivers advertising callbacks: at once on the main thread, later on the main thread, or from
/// another thread as a real network service would. Notices posted together arrive in order.
/// </summary>
public interface IAdDispatcher
{
    void Post(Ad ad, AdNotice notice, string? message, float delaySeconds);

    /// <summary>Called on the main thread once per frame (deliver what is due, report failures).</summary>
    void Pump();
}
