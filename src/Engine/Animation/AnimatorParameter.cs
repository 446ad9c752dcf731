namespace Emberwake.Engine.Animation;

/// <summary>A named value that an animator's transitions test; bools and triggers default to 0 or 1.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, double DefaultValue);
