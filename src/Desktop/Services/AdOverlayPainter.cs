/*
 * Paints the state of the world's advertisement overlay each time Draw is called, and only reads
 * that state. Draw works out one ReferenceFit for the screen size and hands it to the banner and
 * full-screen painters, which scale their sizes by it. Within each, later shapes cover earlier
 * ones, so the order of calls matters.
 */
using System;
using System.Drawing;
using System.Numerics;
using Emberwake.Desktop.Hosting;
using Emberwake.Engine.Core;
using Emberwake.Engine.Services.Advertising;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Emberwake.Desktop.Services;

/// <summary>
/// Draws the local advertisements over everything else: the banner strip, and the full-screen
/// advertisement with its title, countdown and close button, laid out in the same reference space
/// the overlay hit-tests in.
/// </summary>
public sealed class AdOverlayPainter : IOverlayPainter
{
    /// <summary>
    /// Alpha 240 of 255 lets a faint trace of the game show through.
    /// </summary>
    private static readonly RColor Backdrop = new(12, 10, 18, 240);
    private static readonly RColor Panel = new(40, 34, 56, 255);
    private static readonly RColor Text = new(236, 230, 214, 255);
    private static readonly RColor Dim = new(150, 144, 160, 255);
    private static readonly RColor Accent = new(242, 166, 72, 255);

    private readonly CountdownLabels _labels = new();

    /// <summary>Above the game's own interface.</summary>
    public int Order => 10_000;

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        var overlay = world.Services.Ads.Overlay;
        var fit = ReferenceFit.For(new Vector2(screenWidth, screenHeight));
        if (overlay.VisibleBanner != null) DrawBanner(AdOverlay.BannerRect(new Vector2(screenWidth, screenHeight)), fit);
        // Comes after the banner, so the backdrop covers the banner when both are present.
        if (overlay.Current is { } ad) DrawFullScreen(overlay, ad, fit, screenWidth, screenHeight);
    }

    public void Dispose() { }

    private static void DrawBanner(RectangleF area, ReferenceFit fit)
    {
        Raylib.DrawRectangleRec(Rect(area), Panel);
        Raylib.DrawRectangleLinesEx(Rect(area), MathF.Max(1f, 2f * fit.Scale), Accent);
        CentredText("Advertisement", area.X + area.Width / 2f, area.Y + area.Height / 2f, 28f * fit.Scale, Text);
    }

    private void DrawFullScreen(AdOverlay overlay, Ad ad, ReferenceFit fit, int width, int height)
    {
        Raylib.DrawRectangle(0, 0, width, height, Backdrop);
        // Middle of the scaled reference area in screen pixels; the text and progress bar are
        // placed from it.
        var centre = fit.Offset + ReferenceFit.ReferenceSize * fit.Scale * 0.5f;
        CentredText("Advertisement", centre.X, centre.Y - 80f * fit.Scale, 72f * fit.Scale, Text);

        bool rewarded = ad.Format == AdFormat.RewardedVideo;
        // A rewarded advertisement counts down to its reward whatever CanClose says. Others count
        // down to closing, then get an empty line, which CentredText skips.
        string line = rewarded
            ? (overlay.RewardGranted ? "Reward earned" : _labels.RewardIn(overlay.SecondsLeft))
            : (overlay.CanClose ? "" : _labels.CloseIn(overlay.SecondsLeft));
        CentredText(line, centre.X, centre.Y + 20f * fit.Scale, 36f * fit.Scale, rewarded && overlay.RewardGranted ? Accent : Dim);

        DrawProgress(overlay, fit, centre);
        DrawCloseButton(fit.ToScreen(AdOverlay.CloseButton), overlay.CanClose, fit.Scale);
    }

    private static void DrawProgress(AdOverlay overlay, ReferenceFit fit, Vector2 centre)
    {
        float total = overlay.TotalSeconds;
        // With 30 seconds in total and 12 left, this is 1 - 0.4 = 0.6, filling 288 of the bar's
        // 480 units. A total of zero counts as finished and avoids dividing by zero.
        float done = total > 0f ? 1f - overlay.SecondsLeft / total : 1f;
        float w = 480f * fit.Scale, h = 10f * fit.Scale;
        var bar = new Rectangle(centre.X - w / 2f, centre.Y + 80f * fit.Scale, w, h);
        Raylib.DrawRectangleRec(bar, Panel);
        // The clamp keeps the fill inside the bar if the time left falls below zero or exceeds the
        // total.
        Raylib.DrawRectangleRec(bar with { Width = w * Math.Clamp(done, 0f, 1f) }, Accent);
    }

    private static void DrawCloseButton(RectangleF button, bool enabled, float scale)
    {
        var colour = enabled ? Text : Dim;
        var c = new Vector2(button.X + button.Width / 2f, button.Y + button.Height / 2f);
        float r = button.Width / 2f;
        Raylib.DrawCircleV(c, r, Panel);
        Raylib.DrawCircleLinesV(c, r, colour);
        // Each cross tip lies about 0.64 of the radius from the centre, inside the circle.
        float arm = r * 0.45f, thick = MathF.Max(2f, 4f * scale);
        Raylib.DrawLineEx(c - new Vector2(arm, arm), c + new Vector2(arm, arm), thick, colour);
        Raylib.DrawLineEx(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), thick, colour);
    }

    /// <summary>
    /// Centres text on (x, y). The size is cut to whole pixels and never drops below 10: 28 at
    /// scale 0.25 gives 7, drawn at 10. Measuring and drawing must use the same size, or the text
    /// shifts off centre.
    /// </summary>
    private static void CentredText(string text, float x, float y, float size, RColor colour)
    {
        if (text.Length == 0) return;
        int fontSize = Math.Max(10, (int)size);
        int w = Raylib.MeasureText(text, fontSize);
        Raylib.DrawText(text, (int)(x - w / 2f), (int)(y - fontSize / 2f), fontSize, colour);
    }

    private static Rectangle Rect(RectangleF r) => new(r.X, r.Y, r.Width, r.Height);
}
