using System;

namespace Emberwake.Engine.UI;

/// <summary>Font metrics for laying out text; the host supplies one over its real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of <paramref name="text"/> on one line at <paramref name="fontSize"/>, in the same units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance from one baseline to the next at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
