using Emberwake.Engine.Core;

namespace Emberwake.Engine.UI;

/// <summary>
/// Fades and locks a subtree: <see cref="Alpha"/>, <see cref="Interactable"/> and
/// <see cref="BlocksRaycasts"/> multiply with those of the groups above.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>False makes every selectable below ignore the pointer and show its disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through this subtree as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
