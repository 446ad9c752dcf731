using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Says its lines one after another in a speech bubble over its object, one every <see cref="Interval"/> seconds.</summary>
public sealed class BubbleTalker : Component
{
    private SpeechBubbleStyle _style;
    private SpeechBubble? _bubble;
    private int _next;
    private float _nextAt;

    public string[] Lines { get; set; } = Array.Empty<string>();
    public float Interval { get; set; } = 3.5f;

    /// <summary>The bubble's look; changing it restyles the bubble showing now.</summary>
    public SpeechBubbleStyle Style
    {
        get => _style;
        set
        {
            _style = value;
            if (Current != null) Current.Style = value;
        }
    }

    /// <summary>The bubble showing now, if any.</summary>
    public SpeechBubble? Current => _bubble != null && !_bubble.IsDestroyed ? _bubble : null;

    protected override void OnUpdate()
    {
        if (Time.Time < _nextAt || Lines.Length == 0) return;
        if (Current != null) World.Destroy(Current.GameObject);
        _bubble = SpeechBubble.Show(Transform, Lines[_next], _style, Interval, Color.Black, Vector3.Zero);
        _next = (_next + 1) % Lines.Length;
        _nextAt = Time.Time + Interval;
    }
}
