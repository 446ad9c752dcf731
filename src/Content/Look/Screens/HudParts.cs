using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// The pieces the stage HUD and the tutorial HUD share, each named after the field that drives it:
/// the edge vignettes under everything, the joystick zone bottom left, the torch toggle and the speed
/// burst bottom right, the health bar top left, the shrine counter, gate banner and stage title.
/// </summary>
internal static class HudParts
{
    public const float TorchSize = 150f;

    /// <summary>The torch picture unlit ([0]) and lit ([1]).</summary>
    public static readonly UIGameplay.Picture[] Lighter =
    [
        new(UiKit.GlowSprite, new Color(0.55f, 0.5f, 0.46f, 0.7f)),
        new(UiKit.GlowSprite, new Color(1f, 0.7f, 0.3f, 0.95f)),
    ];
    public const float BurstSize = 112f;
    private static readonly Color Health = new(0.78f, 0.2f, 0.14f);

    public static void Vignettes(GameObject hud, bool withRange)
    {
        var bush = UiKit.Vignette(hud, "bushVignette", new Color(0.03f, 0.16f, 0.07f, 0f));
        bush.Alpha = 0f;
        UiKit.Vignette(hud, "terrorVignette", new Color(0.22f, 0f, 0.04f, 0.9f), active: false);
        UiKit.Vignette(hud, "hitVignette", new Color(0.9f, 0.06f, 0.04f, 0f), active: false);
        if (!withRange) return;
        // Indexed by the vignette direction: left, right, bottom, top.
        Edge(hud, "rangeVignetteLeft", UiKit.EdgeLeftSprite, new UiLayout(Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(220f, 0f)));
        Edge(hud, "rangeVignetteRight", UiKit.EdgeRightSprite, new UiLayout(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0f), Vector2.Zero, new Vector2(220f, 0f)));
        Edge(hud, "rangeVignetteBottom", UiKit.EdgeBottomSprite, UiLayout.BottomStrip(180f));
        Edge(hud, "rangeVignetteTop", UiKit.EdgeTopSprite, UiLayout.TopStrip(180f));
    }

    public static void LowHealth(GameObject hud)
    {
        var warning = UiKit.Vignette(hud, "lowHealthAnim", new Color(0.55f, 0.02f, 0.04f, 1f), active: false);
        UiKit.Beat(warning.GameObject, 0.25f, 0.75f, 1.1f);
    }

    /// <summary>The threat markers: round tinted badges with a glyph, one per monster that perceives the player, placed by <see cref="ThreatMarkers"/>.</summary>
    public static ThreatMarkers Markers(GameObject hud, int count = 8)
    {
        var group = UiBuilder.Group(hud, "threatMarkers", UiLayout.Stretch()).GameObject;
        var markers = group.AddComponent<ThreatMarkers>();
        markers.markers = new RectTransform?[count];
        markers.backdrops = new Image?[count];
        markers.glyphs = new Text?[count];
        for (int i = 0; i < count; i++)
        {
            var badge = UiBuilder.Panel(group, "marker" + i, new UiLayout(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(ThreatMarkers.EdgeMargin), new Vector2(34f, 34f)),
                new Color(1f, 1f, 1f, 0.8f), 17f, catchesPointer: false);
            var glyph = UiBuilder.Label(badge.GameObject, "glyph", UiLayout.Stretch(), "", 24f, new Color(0.04f, 0.03f, 0.05f), HorizontalAlignment.Center, VerticalAlignment.Middle);
            badge.GameObject.SetActive(false);
            markers.markers[i] = badge.GameObject.GetComponent<RectTransform>();
            markers.backdrops[i] = badge;
            markers.glyphs[i] = glyph;
        }
        return markers;
    }

    public static VirtualJoystick Joystick(GameObject hud)
    {
        var stick = UiBuilder.Joystick(hud, "joystick", UiLayout.At(UiAnchor.BottomLeft, Vector2.Zero, new Vector2(540f, 420f)), radius: 78f);
        stick.RestPosition = new Vector2(0.3f, 0.62f);
        stick.BaseColor = new Color(0.6f, 0.65f, 0.85f, 0.14f);
        stick.HandleColor = new Color(1f, 0.85f, 0.65f, 0.45f);
        return stick;
    }

    /// <summary>The health bar in its frame along the top left, <paramref name="indent"/> units in from the usual place.</summary>
    public static Slider HealthBar(GameObject hud, float indent = 0f)
    {
        UiBuilder.Panel(hud, "healthFrame", UiLayout.At(UiAnchor.TopLeft, new Vector2(20f + indent, 20f), new Vector2(388f, 46f)), new Color(0.02f, 0.03f, 0.06f, 0.7f), cornerRadius: 12f, catchesPointer: false);
        UiKit.Glow(hud, "healthIcon", UiLayout.At(UiAnchor.TopLeft, new Vector2(26f + indent, 23f), new Vector2(40f, 40f)), Health);
        return UiKit.Bar(hud, "health", UiLayout.At(UiAnchor.TopLeft, new Vector2(70f + indent, 32f), new Vector2(324f, 22f)), Const.BASE_HEALTH, Const.BASE_HEALTH, Health);
    }

    /// <summary>
    /// The objective line on a dark plate under the health bar, the countdown at its right end, and
    /// the edge marker (a glow and its smaller tail) that <see cref="ObjectiveView"/> moves round the window.
    /// </summary>
    public static void Objective(GameObject hud, float indent = 0f)
    {
        hud.AddComponent<ObjectiveView>();
        var plate = UiBuilder.Panel(hud, "objective", UiLayout.At(UiAnchor.TopLeft, new Vector2(20f + indent, ObjectiveTop), new Vector2(ObjectiveWidth, 34f)), new Color(0.02f, 0.03f, 0.06f, 0.62f), cornerRadius: 10f, catchesPointer: false);
        UiBuilder.Label(plate.GameObject, "objectiveText", UiLayout.At(UiAnchor.Left, new Vector2(12f, 0f), new Vector2(ObjectiveWidth - 84f, 30f)), "", 18f, UiKit.Ink, HorizontalAlignment.Left, VerticalAlignment.Middle);
        var timer = UiBuilder.Label(plate.GameObject, "objectiveTimer", UiLayout.At(UiAnchor.Right, new Vector2(-10f, 0f), new Vector2(64f, 30f)), "0:00", 20f, UiKit.AmberInk, HorizontalAlignment.Right, VerticalAlignment.Middle);
        timer.GameObject.SetActive(false);
        plate.GameObject.SetActive(false);
        // Placed inside the window until the view first moves them.
        var head = UiKit.Glow(hud, "objectiveMarker", UiLayout.At(UiAnchor.TopLeft, new Vector2(ObjectiveView.EdgeInset), new Vector2(40f, 40f)) with { Pivot = new Vector2(0.5f, 0.5f) }, new Color(0.95f, 0.86f, 1f, 1f));
        var tail = UiKit.Glow(hud, "markerTail", UiLayout.At(UiAnchor.TopLeft, new Vector2(ObjectiveView.EdgeInset), new Vector2(20f, 20f)) with { Pivot = new Vector2(0.5f, 0.5f) }, new Color(0.95f, 0.86f, 1f, 0.7f));
        head.GameObject.SetActive(false);
        tail.GameObject.SetActive(false);
    }

    /// <summary>Top of the objective plate, just under the health bar.</summary>
    public const float ObjectiveTop = 74f;
    public const float ObjectiveWidth = 520f;

    public static void Banners(GameObject hud)
    {
        var counter = UiBuilder.Label(hud, "shrineLeftText", UiLayout.At(UiAnchor.Top, new Vector2(0f, 120f), new Vector2(380f, 46f)),
            "SHRINE LEFT: 0/0", 32f, UiKit.ShrineInk, HorizontalAlignment.Center, VerticalAlignment.Middle);
        counter.GameObject.SetActive(false);

        var gate = UiBuilder.Panel(hud, "gateOpen", UiLayout.At(UiAnchor.Top, new Vector2(0f, 116f), new Vector2(420f, 76f)), new Color(0.05f, 0.04f, 0.1f, 0.82f), cornerRadius: 16f, catchesPointer: false);
        UiBuilder.Panel(gate.GameObject, "rule", UiLayout.At(UiAnchor.Top, new Vector2(0f, 8f), new Vector2(360f, 3f)), UiKit.Shrine, catchesPointer: false);
        UiKit.Heading(gate.GameObject, "gateOpenText", "THE GATE IS OPEN", UiLayout.At(UiAnchor.Top, new Vector2(0f, 14f), new Vector2(400f, 36f)), 30f, UiKit.ShrineInk);
        UiKit.Body(gate.GameObject, "gateOpenHint", "Reach the portal", UiLayout.At(UiAnchor.Top, new Vector2(0f, 48f), new Vector2(400f, 22f)), 18f, UiKit.Muted);
        gate.GameObject.SetActive(false);

        var stage = UiBuilder.Label(hud, "stageText", UiLayout.At(UiAnchor.Center, new Vector2(0f, -120f), new Vector2(440f, 84f)),
            "Stage 1", 58f, UiKit.Ink, HorizontalAlignment.Center, VerticalAlignment.Middle);
        stage.Alpha = 0f;
    }

    /// <summary>A prompt over the controls, faded in by the screen code.</summary>
    public static Text Prompt(GameObject hud, string name, string text, float y)
    {
        var prompt = UiBuilder.Label(hud, name, UiLayout.At(UiAnchor.Bottom, new Vector2(0f, y), new Vector2(620f, 40f)), text, 26f, UiKit.AmberInk, HorizontalAlignment.Center, VerticalAlignment.Middle);
        prompt.Alpha = 0f;
        prompt.GameObject.SetActive(false);
        return prompt;
    }

    /// <summary>
    /// The torch toggle: a round dark base whose amber ring refills over the cooldown ("lighterCooldown"),
    /// the lighter picture ("torch"), a glow while lit ("lighterOn"), a ready spark ("lighterCanPressed"),
    /// the countdown ("cooldownText") and the Space key.
    /// </summary>
    public static Toggle TorchToggle(GameObject hud)
    {
        var layout = UiLayout.At(UiAnchor.BottomRight, new Vector2(-44f, -56f), new Vector2(TorchSize, TorchSize));
        // The glow is centred on the toggle and half as wide again, still inside the screen's corner.
        const float glow = TorchSize * 1.5f;
        var centre = layout.Position - new Vector2(TorchSize * 0.5f);
        var on = UiKit.Glow(hud, "lighterOn", layout with { SizeDelta = new Vector2(glow), Position = centre + new Vector2(glow * 0.5f) }, new Color(1f, 0.55f, 0.15f, 0.55f));
        on.GameObject.SetActive(false);
        var toggle = UiBuilder.Toggle(hud, "torchToggle", layout, false, new Color(0.07f, 0.07f, 0.1f, 0.88f), new Color(0.95f, 0.55f, 0.16f, 0.3f));
        Round(toggle.GameObject, TorchSize);
        Round(toggle.Checkmark!.GameObject, TorchSize - 16f);
        var ring = UiBuilder.Filled(toggle.GameObject, "lighterCooldown", UiLayout.Stretch(), new Color(0.95f, 0.55f, 0.16f, 0.26f), FillMethod.Radial);
        ring.CornerRadius = TorchSize * 0.5f;
        UiBuilder.Sprite(toggle.GameObject, "torch", UiLayout.At(UiAnchor.Center, new Vector2(0f, -16f), new Vector2(84f, 84f)), UiKit.GlowSprite, Lighter[0].Tint);
        UiBuilder.Label(toggle.GameObject, "caption", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, -26f), new Vector2(TorchSize - 10f, 30f)), "TORCH", 24f, UiKit.AmberInk, HorizontalAlignment.Center, VerticalAlignment.Middle);
        Countdown(toggle.GameObject, "cooldownText", UiLayout.At(UiAnchor.Top, new Vector2(0f, 18f), new Vector2(TorchSize - 10f, 60f)), 54f);
        Spark(toggle.GameObject, "lighterCanPressed", TorchSize);
        Hints(toggle.GameObject, "Space", "A", 26f);
        return toggle;
    }

    /// <summary>The speed-burst button left of the torch: its refilling shade ("speedBurstImage"), countdown, ready spark and the Shift key.</summary>
    public static Button SpeedBurst(GameObject hud)
    {
        var layout = UiLayout.At(UiAnchor.BottomRight, new Vector2(-44f - TorchSize - 34f, -48f), new Vector2(BurstSize, BurstSize));
        var button = UiBuilder.Button(hud, "speedBurst", layout, null, new Color(0.07f, 0.07f, 0.1f, 0.88f), cornerRadius: BurstSize * 0.5f);
        var fill = UiBuilder.Filled(button.GameObject, "speedBurstImage", UiLayout.Stretch(), new Color(0.95f, 0.8f, 0.35f, 0.4f), FillMethod.Radial);
        fill.CornerRadius = BurstSize * 0.5f;
        UiBuilder.Label(button.GameObject, "caption", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, -18f), new Vector2(BurstSize - 12f, 28f)), "BURST", 22f, UiKit.AmberInk, HorizontalAlignment.Center, VerticalAlignment.Middle);
        Countdown(button.GameObject, "cooldownSpeedBurstText", UiLayout.At(UiAnchor.Top, new Vector2(0f, 12f), new Vector2(BurstSize - 12f, 48f)), 42f);
        Spark(button.GameObject, "dashCanPressed", BurstSize);
        Hints(button.GameObject, "Shift", "B", 24f);
        return button;
    }

    /// <summary>A round cap naming the gamepad button that does the same as the control it sits on.</summary>
    public static Image PadCap(GameObject parent, string name, string button, UiLayout layout)
    {
        var cap = UiBuilder.Panel(parent, name, layout, new Color(0.55f, 0.62f, 0.9f, 0.22f), cornerRadius: layout.SizeDelta.Y * 0.5f, catchesPointer: false);
        UiBuilder.Label(cap.GameObject, "button", UiLayout.Stretch(), button, 15f, new Color(0.86f, 0.9f, 1f, 0.95f), HorizontalAlignment.Center, VerticalAlignment.Middle);
        return cap;
    }

    // The key cap and the pad cap side by side just under a round control, clear of its face.
    private static void Hints(GameObject owner, string key, string pad, float height)
    {
        float keyWidth = UiKit.KeyWidth(key), gap = 4f, total = keyWidth + gap + height, y = 6f + height;
        UiKit.KeyCap(owner, "keyHint", key, UiLayout.At(UiAnchor.Bottom, new Vector2((keyWidth - total) * 0.5f, y), new Vector2(keyWidth, height)));
        PadCap(owner, "padHint", pad, UiLayout.At(UiAnchor.Bottom, new Vector2((total - height) * 0.5f, y), new Vector2(height, height)));
    }

    private static void Countdown(GameObject owner, string name, UiLayout layout, float size)
    {
        var text = UiBuilder.Label(owner, name, layout, "6", size, Color.White, HorizontalAlignment.Center, VerticalAlignment.Middle);
        text.GameObject.SetActive(false);
    }

    private static void Spark(GameObject owner, string name, float size)
    {
        var spark = UiKit.Glow(owner, name, UiLayout.At(UiAnchor.TopRight, new Vector2(size * 0.02f, -size * 0.02f), new Vector2(size * 0.3f, size * 0.3f)), new Color(1f, 0.8f, 0.4f, 1f));
        UiKit.Breathe(spark.GameObject, 0.25f, 1.4f);
    }

    private static void Edge(GameObject hud, string name, string sprite, UiLayout layout)
    {
        var image = UiBuilder.Sprite(hud, name, layout, sprite, new Color(0.95f, 0.08f, 0.05f, 0f));
        image.Alpha = 0f;
    }

    private static void Round(GameObject go, float size)
    {
        var image = go.GetComponent<Image>();
        if (image != null) image.CornerRadius = size * 0.5f;
    }
}
