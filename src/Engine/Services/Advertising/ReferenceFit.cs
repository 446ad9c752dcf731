using System;
using System.Drawing;
using System.Numerics;

namespace Emberwake.Engine.Services.Advertising;

/// <summary>
/// The 1280 x 720 reference space fitted whole into a window (uniform scale, centred), shared by
/// the overlay's hit tests and the host's drawing so both agree on where a button is.
/// </summary>
public readonly record struct ReferenceFit(float Scale, Vector2 Offset)
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    public static ReferenceFit For(Vector2 screenSize)
    {
        float scale = MathF.Min(screenSize.X / ReferenceSize.X, screenSize.Y / ReferenceSize.Y);
        if (!(scale > 0f)) scale = 1f;
        return new ReferenceFit(scale, (screenSize - ReferenceSize * scale) * 0.5f);
    }

    public Vector2 ToReference(Vector2 screenPoint) => (screenPoint - Offset) / Scale;

    public RectangleF ToScreen(RectangleF reference) =>
        new(Offset.X + reference.X * Scale, Offset.Y + reference.Y * Scale, reference.Width * Scale, reference.Height * Scale);
}
