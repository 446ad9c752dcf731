using System;
using System.Drawing;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;

namespace Emberwake.Engine.Services.Advertising;

/// <summary>
/// What the local advertisements put on screen, for the host to draw: the full-screen advertisement
/// with its countdown and close button, and the banner. Runs on the main thread, in real time, so a
/// paused game still counts down. A rewarded video earns its reward when the countdown reaches zero;
/// closing it before then earns nothing. An interstitial can be closed once its countdown is over.
/// </summary>
public sealed class AdOverlay
{
    /// <summary>The close button, in reference space (1280 x 720).</summary>
    public static readonly RectangleF CloseButton = new(1280f - 24f - 64f, 24f, 64f, 64f);

    /// <summary>Where the banner sits, in reference space.</summary>
    public static readonly RectangleF BannerArea = new(320f, 720f - 64f, 640f, 64f);

    /// <summary>
    /// The strip the banner owns, in window pixels: the banner's height, fitted like the reference
    /// space, along the window's bottom edge and across its whole width. Screens keep it clear.
    /// </summary>
    public static RectangleF BannerStrip(System.Numerics.Vector2 screen)
    {
        float height = BannerArea.Height * ReferenceFit.For(screen).Scale;
        return new RectangleF(0f, screen.Y - height, screen.X, height);
    }

    /// <summary>Where the banner is drawn, in window pixels: centred in its strip at the bottom edge, whatever the window's shape.</summary>
    public static RectangleF BannerRect(System.Numerics.Vector2 screen)
    {
        var strip = BannerStrip(screen);
        float width = BannerArea.Width * ReferenceFit.For(screen).Scale;
        return new RectangleF((screen.X - width) * 0.5f, strip.Y, width, strip.Height);
    }

    private readonly IAdDispatcher _dispatcher;
    private Ad? _banner;

    internal AdOverlay(IAdDispatcher dispatcher) => _dispatcher = dispatcher;

    /// <summary>The full-screen advertisement on screen, if any.</summary>
    public Ad? Current { get; private set; }

    public bool IsVisible => Current != null;

    public float SecondsLeft { get; private set; }

    /// <summary>The countdown's full length for the advertisement on screen.</summary>
    public float TotalSeconds { get; private set; }

    public bool RewardGranted { get; private set; }

    public bool CanClose => Current != null && (Current.Format == AdFormat.RewardedVideo || SecondsLeft <= 0f);

    /// <summary>The banner to draw: shown and loaded.</summary>
    public Ad? VisibleBanner => _banner is { IsLoaded: true } ? _banner : null;

    /// <summary>Closes the full-screen advertisement, as the close button does; false when it cannot close yet.</summary>
    public bool Close()
    {
        var ad = Current;
        if (ad == null || !CanClose) return false;
        Current = null;
        _dispatcher.Post(new AdCallback(ad, AdNotice.Closed, null), 0f);
        return true;
    }

    internal void Open(Ad ad, float seconds)
    {
        Current = ad;
        TotalSeconds = MathF.Max(0f, seconds);
        SecondsLeft = TotalSeconds;
        RewardGranted = false;
    }

    internal void ShowBanner(Ad ad) => _banner = ad;

    internal void HideBanner(Ad ad)
    {
        if (ReferenceEquals(_banner, ad)) _banner = null;
    }

    internal void Update(Clock clock, InputState input)
    {
        var ad = Current;
        if (ad == null) return;
        SecondsLeft = MathF.Max(0f, SecondsLeft - clock.UnscaledDeltaTime);
        if (ad.Format == AdFormat.RewardedVideo && SecondsLeft <= 0f && !RewardGranted)
        {
            RewardGranted = true;
            _dispatcher.Post(new AdCallback(ad, AdNotice.RewardEarned, null), 0f);
        }
        if (input.PointerDown && CloseButton.Contains(ToPointF(ReferenceFit.For(input.ScreenSize).ToReference(input.PointerPosition))))
            Close();
    }

    private static PointF ToPointF(System.Numerics.Vector2 v) => new(v.X, v.Y);
}
