using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// Settings: music and sound sliders ("bgmSlider", "sfxSlider"), the quality toggle
/// ("qualityLevel", on for High, with "qualityText") and the vibration toggle ("vibration", with "vibrationText", in "vibrationRow"),
/// and "confirm" (Escape) with its "confirmImage" fill. The toggles start as the stored defaults show
/// them (quality on, i.e. High; vibration on), so a first visit applies nothing through them.
/// </summary>
public static class SettingsScreen
{
    public static GameObject Build(World world)
    {
        var root = UiKit.Screen(world, "Settings");
        root.AddComponent<UISettings>();
        UiKit.Veil(root);
        // Below the "Display & controls" button and clear of the banner's strip even at the largest UI scale.
        var dialog = UiKit.Dialog(root, "dialog", new Vector2(640f, 440f), new Vector2(0f, 18f));
        UiKit.Heading(dialog, "title", "Settings", UiLayout.At(UiAnchor.Top, new Vector2(0f, 24f), new Vector2(560f, 48f)), 38f);

        Row(dialog, "musicLabel", "Music", 96f);
        UiKit.Knob(dialog, "bgmSlider", UiLayout.At(UiAnchor.TopLeft, new Vector2(250f, 110f), new Vector2(330f, 16f)), 1f);
        Row(dialog, "soundLabel", "Sound", 160f);
        UiKit.Knob(dialog, "sfxSlider", UiLayout.At(UiAnchor.TopLeft, new Vector2(250f, 174f), new Vector2(330f, 16f)), 1f);

        Row(dialog, "qualityLabel", "Quality", 224f);
        UiBuilder.Toggle(dialog, "qualityLevel", UiLayout.At(UiAnchor.TopLeft, new Vector2(250f, 222f), new Vector2(48f, 48f)), true, UiKit.Raised, UiKit.Amber);
        UiBuilder.Label(dialog, "qualityText", UiLayout.At(UiAnchor.TopLeft, new Vector2(316f, 224f), new Vector2(200f, 44f)), "High", 24f, UiKit.AmberInk, verticalAlignment: VerticalAlignment.Middle);
        // The row is one object, shown by the screen only while a gamepad (the one thing that rumbles) is plugged in.
        var vibration = UiBuilder.Group(dialog, "vibrationRow", UiLayout.Stretch()).GameObject;
        Row(vibration, "vibrationLabel", "Vibration", 288f);
        UiBuilder.Toggle(vibration, "vibration", UiLayout.At(UiAnchor.TopLeft, new Vector2(250f, 286f), new Vector2(48f, 48f)), true, UiKit.Raised, UiKit.Amber);
        UiBuilder.Label(vibration, "vibrationText", UiLayout.At(UiAnchor.TopLeft, new Vector2(316f, 288f), new Vector2(200f, 44f)), "ON", 24f, UiKit.AmberInk, verticalAlignment: VerticalAlignment.Middle);

        var confirm = UiKit.Action(dialog, "confirm", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, -28f), new Vector2(280f, 68f)), "Done", UiKit.Amber, "Esc");
        confirm.GameObject.Transform.Find("buttonPressed")!.GameObject.Name = "confirmImage";
        UiKit.Breathe(confirm.GameObject);
        UiKit.Fades(root, "Settings", ("CloseSettings", 1f, 0f, 0.33f));
        return root;
    }

    /// <summary>
    /// Captions span x 60 to 240, just short of the controls at 250, so a longer caption needs both
    /// columns adjusted.
    /// </summary>
    private static void Row(GameObject dialog, string name, string caption, float y) =>
        UiBuilder.Label(dialog, name, UiLayout.At(UiAnchor.TopLeft, new Vector2(60f, y), new Vector2(180f, 44f)), caption, 24f, UiKit.Ink, verticalAlignment: VerticalAlignment.Middle);
}
