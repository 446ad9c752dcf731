using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.UI;

/// <summary>
/// A short line shown over a moving scene object for a while (game time), drawn above the point
/// <see cref="AnchorHeight"/> + <see cref="Offset"/> over the target, projected by the main camera.
/// The bubble's object destroys itself when the time is up or the target is gone.
/// </summary>
public sealed class SpeechBubble : Component
{
    public Transform? Target { get; set; }
    public string Content { get; set; } = "";
    public SpeechBubbleStyle Style { get; set; }

    /// <summary>Colour of the text.</summary>
    public Color Color { get; set; } = Color.Black;
    public Color Background { get; set; } = new(1f, 1f, 1f, 0.92f);

    /// <summary>World-space offset from the anchor point above the target.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>World units above the target's origin where a bubble sits with no offset (about head height).</summary>
    public float AnchorHeight { get; set; } = 2f;

    public float TimeLeft { get; set; } = 3f;

    /// <summary>Text size and widest line in canvas units (720-unit-high reference).</summary>
    public float FontSize { get; set; } = 22f;
    public float MaxWidth { get; set; } = 320f;

    /// <summary>Adds a bubble that follows <paramref name="target"/>; it lives <paramref name="timeToLive"/> game seconds.</summary>
    public static SpeechBubble Show(Transform target, string text, SpeechBubbleStyle style, float timeToLive, Color color, Vector3 offset)
    {
        var go = target.GameObject.World.CreateObject("SpeechBubble");
        var bubble = go.AddComponent<SpeechBubble>();
        bubble.Target = target;
        bubble.Content = text;
        bubble.Style = style;
        bubble.TimeLeft = timeToLive;
        bubble.Color = color;
        bubble.Offset = offset;
        return bubble;
    }

    /// <summary>The screen point the bubble's tail touches; false when there is no camera or the point is behind it.</summary>
    public bool TryGetScreenPoint(Vector2 screenSize, out Vector2 point)
    {
        point = default;
        var camera = World.Rendering.MainCamera;
        if (camera == null || Target == null || !Target.GameObject.ActiveInHierarchy) return false;
        var p = camera.WorldToScreenPoint(Target.Position + new Vector3(0f, AnchorHeight, 0f) + Offset, screenSize);
        if (p.Z <= 0f) return false;
        point = new Vector2(p.X, p.Y);
        return true;
    }

    protected internal override void OnEnable() => World.UI.AddBubble(this);
    protected internal override void OnDisable() => World.UI.RemoveBubble(this);

    protected internal override void OnUpdate()
    {
        TimeLeft -= Time.DeltaTime;
        if (TimeLeft <= 0f || Target == null || Target.GameObject.IsDestroyed || Target.GameObject.PendingDestroy) World.Destroy(GameObject);
    }
}
