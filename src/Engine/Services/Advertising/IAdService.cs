namespace Emberwake.Engine.Services.Advertising;

public interface IAdService
{
    AdSettings Settings { get; set; }

    bool IsInitialized { get; }

    /// <summary>Starts the service with the application id of the settings; requests made before fail to load.</summary>
    void Initialize();

    /// <summary>
    /// A new advertisement of <paramref name="format"/>, not loading yet: subscribe to its callbacks,
    /// then call <see cref="Ad.Load"/>.
    /// </summary>
    Ad Create(AdFormat format);

    AdOverlay Overlay { get; }

    /// <summary>Called by the world once per frame, on the main thread.</summary>
    void Update();
}
