/*
 * Plays the part of an advertising network on one machine: a seeded draw decides whether a load
 * succeeds, and shown advertisements go to the overlay. An ad made by Create holds this service as
 * its host and comes back through the explicit IAdHost methods to load, show or hide. Outcomes
 * leave as callbacks posted to the dispatcher, and Update, once per frame, pumps those before it
 * advances the overlay.
 */
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Services.Advertising;

/// <summary>
/// Advertisements served from the machine itself: requests fill at the settings' rate after their
/// load delay, and shown advertisements are the host-drawn <see cref="AdOverlay"/>. Callbacks go
/// through the dispatcher, so the same service is deterministic in tests and threaded on desktop.
/// </summary>
public sealed class LocalAdService : IAdService, IAdHost
{
    private readonly World _world;
    private readonly IAdDispatcher _dispatcher;
    private readonly SeededRandom _fill;

    public LocalAdService(World world, IAdDispatcher dispatcher, AdSettings? settings = null)
    {
        _world = world;
        _dispatcher = dispatcher;
        // A separate generator with the world's seed: the same seed and order of loads repeat the
        // same fills, without drawing from the world's own sequence.
        _fill = new SeededRandom(world.Random.Seed);
        Settings = settings ?? new AdSettings();
        Overlay = new AdOverlay(dispatcher);
    }

    public AdSettings Settings { get; set; }

    public bool IsInitialized { get; private set; }

    public IAdDispatcher Dispatcher => _dispatcher;

    public AdOverlay Overlay { get; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _world.Log.Info($"Advertising started for '{Settings.AppId}'.");
    }

    public Ad Create(AdFormat format) => new(this, format, Settings.UnitId(format));

    void IAdHost.Load(Ad ad)
    {
        if (ad.State != AdState.Created) return;
        ad.MarkLoading();
        var settings = Settings;
        // A load before initialisation uses up no draw. After it, a draw of 0.3 loads at a
        // FillRate of 0.5 and fails at 0.25.
        if (!IsInitialized)
            Post(ad, AdNotice.FailedToLoad, "Advertising is not initialised.", 0f);
        else if (_fill.NextDouble() < settings.FillRate)
            Post(ad, AdNotice.Loaded, null, settings.LoadDelaySeconds);
        else
            Post(ad, AdNotice.FailedToLoad, settings.NoFillMessage, settings.LoadDelaySeconds);
    }

    public void Update()
    {
        _dispatcher.Pump();
        Overlay.Update(_world.Clock, _world.Input);
    }

    void IAdHost.Show(Ad ad)
    {
        // A banner may be shown before it has loaded; VisibleBanner holds it back until then, and
        // no Opened notice is posted.
        if (ad.Format == AdFormat.Banner)
        {
            Overlay.ShowBanner(ad);
            return;
        }
        if (!ad.IsLoaded || ad.WasShown)
        {
            Post(ad, AdNotice.FailedToShow, ad.WasShown ? "The advertisement was already shown." : $"The advertisement is not ready to show ({ad.State}).", 0f);
            return;
        }
        // Refused before WasShown is set, so the same ad can be shown once the screen is free.
        if (Overlay.IsVisible)
        {
            Post(ad, AdNotice.FailedToShow, "Another advertisement is on screen.", 0f);
            return;
        }
        var settings = Settings;
        ad.WasShown = true;
        Overlay.Open(ad, ad.Format == AdFormat.RewardedVideo ? settings.RewardedVideoSeconds : settings.InterstitialSeconds);
        Post(ad, AdNotice.Opened, null, 0f);
    }

    private void Post(Ad ad, AdNotice notice, string? message, float delaySeconds) =>
        _dispatcher.Post(new AdCallback(ad, notice, message), delaySeconds);

    void IAdHost.Hide(Ad ad)
    {
        if (ad.Format == AdFormat.Banner) Overlay.HideBanner(ad);
    }
}
