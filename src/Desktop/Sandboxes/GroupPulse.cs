using System;
using Emberwake.Engine.Core;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Fades its canvas group out and in again, locking its widgets while it is faint.</summary>
public sealed class GroupPulse : Component
{
    private CanvasGroup? _group;

    public float Seconds { get; set; } = 4f;
    public float Faintest { get; set; } = 0.1f;

    protected override void OnStart() => _group = GameObject.GetComponent<CanvasGroup>();

    protected override void OnUpdate()
    {
        if (_group == null) return;
        float wave = 0.5f + 0.5f * MathF.Cos(Time.Time / Seconds * MathF.Tau);
        _group.Alpha = Faintest + (1f - Faintest) * wave;
        _group.Interactable = _group.Alpha > 0.5f;
    }
}
