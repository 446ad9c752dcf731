/*
 * Builds the extra settings as one template: a button that stays visible and a covering panel that
 * starts hidden. Build walks down the left column with a running y, using Row for the caption and
 * Switch or Knob for the control, then fills the right column from DesktopSettings.Rebindable.
 * Only starting texts and states are set here. The path and the binding buttons' names come from
 * UISettings, so the builder and the settings screen agree on them.
 */
using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Resources;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Menu;

/// <summary>
/// The desktop part of the settings screen, "Prefabs/UI/DesktopSettings", loaded into the settings
/// screen: the "moreSettings" button under the settings dialog, and the "desktopPanel" with the
/// display mode, frame-rate cap, vsync, UI scale, brightness, threat captions, the objective marker, threat markers and the control scheme on the left, the key bindings of
/// keyboard and pad on the right ("bind_Torch_Keyboard" ...), "bindingMessage" and "desktopBack".
/// </summary>
public static class DesktopSettingsPanel
{
    public static void Register(ResourceRegistry resources) =>
        resources.Register(UISettings.DESKTOP_PANEL_PATH, new Template(UISettings.DESKTOP_PANEL_PATH, Build));

    private static GameObject Build(World world)
    {
        var root = UiBuilder.Screen(world, "DesktopSettings").GameObject;
        // Above the settings dialog: the bottom of the screen belongs to the banner.
        MenuStyle.Action(root, "moreSettings", UiLayout.At(UiAnchor.Top, new Vector2(0f, 36f), new Vector2(320f, 52f)), "Display & controls", UiKit.Neutral, 22f);

        // The panel is a sibling of "moreSettings", so hiding it at the end leaves the button that
        // leads to it in view.
        var panel = UiBuilder.Panel(root, "desktopPanel", UiLayout.Stretch(), new Color(0.01f, 0.015f, 0.03f, 0.9f)).GameObject;
        var dialog = UiBuilder.Panel(panel, "dialog", UiLayout.At(UiAnchor.Center, new Vector2(0f, -14f), new Vector2(940f, 520f)), UiKit.Panel, cornerRadius: 18f).GameObject;
        MenuStyle.Label(dialog, "title", UiLayout.At(UiAnchor.Top, new Vector2(0f, 18f), new Vector2(600f, 46f)), "Display & controls", 34f, UiKit.AmberInk, HorizontalAlignment.Center);

        // Nine rows fill the left column, each toggle a little apart from the next.
        float y = 72f;
        Row(dialog, "Display", y);
        Switch(dialog, "displayMode", "displayModeText", "Window", y);
        // The step is added inside the Row call, so each caption must come before its control,
        // which then reads the new y. The rows start at 72, 120, 168 and so on to 456; the last
        // ends at 504 in a dialog 520 high, so a tenth would not fit.
        Row(dialog, "Frame rate", y += RowStep);
        MenuStyle.Action(dialog, "frameRateCap", MenuStyle.TopLeft(220f, y, 150f, 46f), "Change", UiKit.Neutral, 20f);
        MenuStyle.Label(dialog, "frameRateText", MenuStyle.TopLeft(380f, y, 160f, 46f), "Match quality", 20f, UiKit.AmberInk);
        Row(dialog, "VSync", y += RowStep);
        Switch(dialog, "vsync", "vsyncText", "OFF", y);
        Row(dialog, "UI scale", y += RowStep);
        Knob(dialog, "uiScaleSlider", "uiScaleText", DesktopSettings.UI_SCALE_MIN, DesktopSettings.UI_SCALE_MAX, y);
        Row(dialog, "Brightness", y += RowStep);
        Knob(dialog, "brightnessSlider", "brightnessText", DesktopSettings.BRIGHTNESS_MIN, DesktopSettings.BRIGHTNESS_MAX, y);
        Row(dialog, "Threat captions", y += RowStep);
        Switch(dialog, "captions", "captionsText", "OFF", y);
        Row(dialog, "Objective marker", y += RowStep);
        Switch(dialog, "objectiveMarker", "objectiveMarkerText", "ON", y);
        Row(dialog, "Threat markers", y += RowStep);
        Switch(dialog, "markers", "markersText", "ON", y);
        Row(dialog, "Controls", y += RowStep);
        Switch(dialog, "controlScheme", "controlSchemeText", ControlScheme.DIRECT, y);

        MenuStyle.Label(dialog, "keyboardHeader", MenuStyle.TopLeft(BindX + 140f, 70f, 100f, 28f), "Keyboard", 18f, UiKit.Muted, HorizontalAlignment.Center);
        MenuStyle.Label(dialog, "padHeader", MenuStyle.TopLeft(BindX + 250f, 70f, 100f, 28f), "Pad", 18f, UiKit.Muted, HorizontalAlignment.Center);
        for (int i = 0; i < DesktopSettings.Rebindable.Length; i++)
        {
            var key = DesktopSettings.Rebindable[i];
            // Rows start at 100 and step by 44. The eighth ends at 408 + 40 = 448, just above
            // "bindingMessage" at 452, so the column has room for eight keys.
            float ry = 100f + i * 44f;
            MenuStyle.Label(dialog, "label_" + key, MenuStyle.TopLeft(BindX, ry, 130f, 40f), Caption(key), 20f, UiKit.Ink);
            // The name is made by UISettings from key and device, so each pair gets a distinct
            // button. The "-" only stands there until a binding is written in.
            MenuStyle.Action(dialog, UISettings.BindButtonName(key, InputDevice.Keyboard), MenuStyle.TopLeft(BindX + 140f, ry, 100f, 40f), "-", UiKit.Raised, 16f);
            MenuStyle.Action(dialog, UISettings.BindButtonName(key, InputDevice.Gamepad), MenuStyle.TopLeft(BindX + 250f, ry, 100f, 40f), "-", UiKit.Raised, 14f);
        }

        MenuStyle.Label(dialog, "bindingMessage", MenuStyle.TopLeft(BindX, 452f, 350f, 24f), "", 16f, UiKit.AmberInk, HorizontalAlignment.Center);
        MenuStyle.Action(dialog, "desktopBack", UiLayout.At(UiAnchor.BottomRight, new Vector2(-20f, -16f), new Vector2(200f, 44f)), "Done", UiKit.Amber);
        panel.SetActive(false);
        return root;
    }

    /// <summary>
    /// Toggles are 46 high, so this step leaves 2 between neighbours.
    /// </summary>
    private const float RowStep = 48f;

    /// <summary>Left edge of the key bindings' column.</summary>
    private const float BindX = 560f;

    /// <summary>
    /// A key's own name serves as its caption while it is a single word; a name of several words
    /// needs a case here, or it appears run together.
    /// </summary>
    private static string Caption(Key key) => key switch
    {
        Key.SpeedBurst => "Speed burst",
        _ => key.ToString(),
    };

    /// <summary>
    /// The caption is also part of the object's name, so rewording it renames the label. Binding
    /// labels use the same "label_" prefix in the same dialog, so a caption equal to a key's name
    /// would give two objects one name.
    /// </summary>
    private static void Row(GameObject dialog, string caption, float y) =>
        MenuStyle.Label(dialog, "label_" + caption, MenuStyle.TopLeft(30f, y, 180f, 48f), caption, 21f, UiKit.Ink);

    /// <summary>
    /// The toggle is built off for every row and the text is a separate object, so whatever changes
    /// the state has to write the text as well.
    /// </summary>
    private static void Switch(GameObject dialog, string name, string textName, string text, float y)
    {
        UiBuilder.Toggle(dialog, name, MenuStyle.TopLeft(220f, y, 46f, 46f), false, UiKit.Raised, UiKit.Amber);
        MenuStyle.Label(dialog, textName, MenuStyle.TopLeft(282f, y, 200f, 46f), text, 22f, UiKit.AmberInk);
    }

    private static void Knob(GameObject dialog, string name, string textName, float min, float max, float y)
    {
        // Adding 16 centres the 16-high track in its 48-high row. The starting value 1 matches the
        // "100%" beside it, whose box ends at 548, short of the key bindings at 560.
        UiBuilder.Slider(dialog, name, MenuStyle.TopLeft(220f, y + 16f, 224f, 16f), min, max, 1f, MenuStyle.Track, UiKit.Amber, UiKit.AmberInk);
        MenuStyle.Label(dialog, textName, MenuStyle.TopLeft(472f, y, 76f, 48f), "100%", 20f, UiKit.AmberInk);
    }
}
