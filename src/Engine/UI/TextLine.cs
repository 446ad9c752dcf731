namespace Emberwake.Engine.UI;

/// <summary>One laid-out line: a slice of the text's characters and its measured width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
