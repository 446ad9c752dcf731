using System;

namespace Emberwake.Engine.UI;

/// <summary>
/// Metrics without a font, for headless runs: every character is <see cref="CharacterWidth"/> ems
/// wide (spaces narrower), so wrapping is deterministic and close to a proportional sans font.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float CharacterWidth { get; init; } = 0.55f;
    public float SpaceWidth { get; init; } = 0.3f;
    public float LineSpacing { get; init; } = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float ems = 0f;
        foreach (char c in text) ems += c == ' ' ? SpaceWidth : CharacterWidth;
        return ems * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
