using System.Numerics;

namespace Emberwake.Engine.UI;

/// <summary>The pointer as one widget sees it: positions in screen pixels, with its own rect and canvas scale.</summary>
public readonly record struct UiPointer(Vector2 Position, Vector2 PressPosition, Vector2 Delta, Rect Rect, float Scale);
