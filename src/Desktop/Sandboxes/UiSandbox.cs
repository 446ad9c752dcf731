/*
 * Builds the clearing, the torch-bearer and the trailing camera first, then lays a column of
 * widget sections down each side of one canvas. The world comes first because the widgets act on
 * it: the joystick drives a walker on the bearer, the toggles set the style of its bubble talker,
 * and the slider sets the range of its torch light. After Build returns, the callbacks captured
 * here and the components added to the objects do the work. The sections sit at fixed offsets, so
 * changing one height means moving those below it.
 */
using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Every widget on one screen over a night clearing: fills, wrapped and aligned text, buttons,
/// toggles in a group that pick the speech bubble's look, a slider for the torch's reach, a
/// scroll view, a fading canvas group, and the joystick walking the torch-bearer, over whom a
/// speech bubble talks.
/// </summary>
public sealed class UiSandbox : ISandbox
{
    /// <summary>
    /// Lowest slider value, and also the offset that turns a reach into an index of ReachLabels.
    /// </summary>
    public const int MinReach = 3;
    public const int MaxReach = 16;

    /// <summary>
    /// Width of each section; the widget offsets inside the sections are worked out against it, so
    /// a change here means checking them too.
    /// </summary>
    private const float Column = 372f;
    private const float Margin = 16f;

    private static readonly string[] Lines =
    {
        "The shrine is just past the birches.",
        "Did something move at the tree line?",
        "Keep the torch low. They see the light.",
    };

    /// <summary>
    /// One ready text for each whole reach, so dragging the slider only picks a string and formats
    /// none.
    /// </summary>
    private static readonly string[] ReachLabels = BuildReachLabels();

    public string Name => "ui";
    public string Description => "every widget on one screen; the joystick walks the torch-bearer, who talks in a bubble";

    public void Build(World world)
    {
        SceneKit.NightForest(world, size: 60f, trees: 90, clearing: 6f, seed: 3);
        var bearer = Bearer.Figure(world, out var torch);
        var talker = bearer.GameObject.AddComponent<BubbleTalker>();
        talker.Lines = Lines;
        var cam = SceneKit.MainCamera(world, new Vector3(0f, 4.5f, -6.5f), Vector3.Zero);
        // Attach overwrites the position and angles given to MainCamera above: the camera ends up
        // at height 2, 6.5 behind the bearer on Z, tilted by 15 degrees. It reads the bearer's
        // position, so the bearer must be in place before this call.
        TrailingCamera.Attach(cam, bearer, 6.5f);

        var canvas = UiBuilder.Canvas(world, "Widgets");
        UiBuilder.Label(canvas.GameObject, "Heading", UiLayout.At(UiAnchor.Top, new Vector2(0f, Margin), new Vector2(480f, 60f)),
            "Drag the stick, press, toggle, slide and scroll", 22f, SandboxPanels.Ink, HorizontalAlignment.Center);
        Fills(canvas);
        Texts(canvas);
        var walker = bearer.GameObject.AddComponent<JoystickWalker>();
        walker.Stick = UiBuilder.Joystick(canvas.GameObject, "Joystick", UiLayout.At(UiAnchor.BottomLeft, new Vector2(Margin, -Margin), new Vector2(Column, 224f)), radius: 70f);
        walker.Bounds = 24f;
        walker.View = cam.Transform;

        Buttons(canvas);
        Toggles(canvas, talker);
        ReachSlider(canvas, torch);
        Rows(canvas);
        Fading(canvas);
    }

    private static void Fills(Canvas canvas)
    {
        var section = SandboxPanels.Add(canvas, "Images and fills", Margin, Margin, Column, 190f);
        // The track shares its rect with the fill made right after it, so the part not yet filled
        // shows the track. The other two fills are paired in the same way.
        UiBuilder.Panel(section, "Radial Track", SandboxPanels.At(24f, 48f, 120f, 120f), SandboxPanels.Inset, cornerRadius: 14f, catchesPointer: false);
        UiBuilder.Filled(section, "Radial", SandboxPanels.At(24f, 48f, 120f, 120f), SandboxPanels.Accent, FillMethod.Radial)
            .GameObject.AddComponent<FillCycler>().Seconds = 3f;
        UiBuilder.Label(section, "Radial Caption", SandboxPanels.At(24f, 168f, 120f, 20f), "radial", 16f, SandboxPanels.Muted, HorizontalAlignment.Center);
        UiBuilder.Panel(section, "Horizontal Track", SandboxPanels.At(168f, 60f, 150f, 26f), SandboxPanels.Inset, cornerRadius: 6f, catchesPointer: false);
        UiBuilder.Filled(section, "Horizontal", SandboxPanels.At(168f, 60f, 150f, 26f), Palette.Shrine, FillMethod.Horizontal)
            .GameObject.AddComponent<FillCycler>().Seconds = 2f;
        UiBuilder.Label(section, "Horizontal Caption", SandboxPanels.At(168f, 90f, 150f, 20f), "horizontal", 16f, SandboxPanels.Muted, HorizontalAlignment.Center);
        UiBuilder.Panel(section, "Vertical Track", SandboxPanels.At(330f, 48f, 26f, 120f), SandboxPanels.Inset, cornerRadius: 6f, catchesPointer: false);
        UiBuilder.Filled(section, "Vertical", SandboxPanels.At(330f, 48f, 26f, 120f), Palette.Danger, FillMethod.Vertical)
            .GameObject.AddComponent<FillCycler>().Seconds = 2.5f;
        UiBuilder.Panel(section, "Rounded", SandboxPanels.At(168f, 120f, 150f, 48f), Palette.Moon, cornerRadius: 16f, catchesPointer: false);
        UiBuilder.Label(section, "Rounded Caption", SandboxPanels.At(168f, 120f, 150f, 48f), "rounded flat", 18f, Color.White, HorizontalAlignment.Center, VerticalAlignment.Middle);
    }

    private static void Texts(Canvas canvas)
    {
        // The fills section starts at 16 and is 190 high, so it ends at 206; a gap of 16 puts this
        // one at 222.
        var section = SandboxPanels.Add(canvas, "Text", Margin, 222f, Column, 248f);
        UiBuilder.Label(section, "Paragraph", SandboxPanels.At(16f, 44f, Column - 32f, 110f),
            "A label wraps its words inside its own rect, so a long line like this one breaks onto the next row instead of running off the panel.",
            18f, SandboxPanels.Ink);
        (string Caption, HorizontalAlignment H, VerticalAlignment V)[] boxes =
        {
            ("left top", HorizontalAlignment.Left, VerticalAlignment.Top),
            ("centre middle", HorizontalAlignment.Center, VerticalAlignment.Middle),
            ("right bottom", HorizontalAlignment.Right, VerticalAlignment.Bottom),
        };
        for (int i = 0; i < boxes.Length; i++)
        {
            // Boxes 108 wide at a pitch of 116 leave gaps of 8: they start at 16, 132 and 248, and
            // the last ends at 356, which is 16 short of the column's 372.
            var box = UiBuilder.Panel(section, "Alignment Box", SandboxPanels.At(16f + i * 116f, 160f, 108f, 72f), SandboxPanels.Inset, cornerRadius: 8f, catchesPointer: false);
            UiBuilder.Label(box.GameObject, "Aligned", UiLayout.Stretch(6f, 4f, 6f, 4f), boxes[i].Caption, 16f, SandboxPanels.Ink, boxes[i].H, boxes[i].V);
        }
    }

    private static void Buttons(Canvas canvas)
    {
        // The negative x makes SandboxPanels.Add anchor the section at the top right, which is how
        // this and the following sections form the right-hand column.
        var section = SandboxPanels.Add(canvas, "Buttons", -Margin, Margin, Column, 120f);
        var press = UiBuilder.Button(section, "Press Button", SandboxPanels.At(16f, 46f, 168f, 58f), "Press me", PlayHud.TorchButton, fontSize: 22f);
        var caption = press.GameObject.GetComponentInChildren<Text>()!;
        int presses = 0;
        // The lambda captures the local counter, which therefore lives as long as the listener. It
        // counts before comparing, so the first click gives "Pressed once" and the second "Pressed
        // 2 times".
        press.OnClick.AddListener(() => caption.Content = ++presses == 1 ? "Pressed once" : $"Pressed {presses} times");
        var disabled = UiBuilder.Button(section, "Disabled Button", SandboxPanels.At(192f, 46f, 164f, 58f), "Disabled", PlayHud.TorchButton, fontSize: 22f);
        disabled.Interactable = false;
    }

    private static void Toggles(Canvas canvas, BubbleTalker talker)
    {
        // The right-hand sections keep a gap of 10: the buttons end at 16 + 120 = 136, so this
        // starts at 146, and the next ones follow at 256, 362 and 568 by the same sum.
        var section = SandboxPanels.Add(canvas, "Toggle group: bubble look", -Margin, 146f, Column, 100f);
        var group = section.AddComponent<ToggleGroup>();
        SpeechBubbleStyle[] styles = { SpeechBubbleStyle.Speech, SpeechBubbleStyle.Thought, SpeechBubbleStyle.Shout };
        for (int i = 0; i < styles.Length; i++)
        {
            // A fresh local for each pass gives every listener its own style. Capturing i instead
            // would leave all of them reading its final value, 3, which is past the end of the
            // array.
            var style = styles[i];
            var toggle = UiBuilder.Toggle(section, style + " Toggle", SandboxPanels.At(16f + i * 116f, 44f, 108f, 42f), i == 0, SandboxPanels.Inset, Palette.Shrine * 0.8f, group, style.ToString());
            toggle.GameObject.GetComponentInChildren<Text>()!.FontSize = 20f;
            toggle.OnValueChanged.AddListener(on =>
            {
                // Only the toggle that turns on sets the style; one that turns off is ignored, so
                // the order in which the two report their change does not matter.
                if (on) talker.Style = style;
            });
        }
    }

    private static void ReachSlider(Canvas canvas, Light torch)
    {
        var section = SandboxPanels.Add(canvas, "Slider: torch reach", -Margin, 256f, Column, 96f);
        // The cast drops any fraction, and the result must lie between MinReach and MaxReach
        // because it indexes ReachLabels on the next line.
        int start = (int)Bearer.TorchRange;
        var label = UiBuilder.Label(section, "Reach", SandboxPanels.At(16f, 40f, Column - 32f, 22f), ReachLabels[start - MinReach], 18f, SandboxPanels.Ink, HorizontalAlignment.Center);
        var slider = UiBuilder.Slider(section, "Reach Slider", SandboxPanels.At(24f, 68f, Column - 48f, 14f), MinReach, MaxReach, start, SandboxPanels.Inset, SandboxPanels.Accent, Color.White);
        // Whole steps keep the light's range equal to the number on the label, as the cast in the
        // listener would otherwise drop a fraction from the text alone.
        slider.WholeNumbers = true;
        slider.OnValueChanged.AddListener(value =>
        {
            torch.Range = value;
            // A value of 3 gives index 0 and 16 gives index 13, the last label.
            label.Content = ReachLabels[(int)value - MinReach];
        });
    }

    private static void Rows(Canvas canvas)
    {
        var section = SandboxPanels.Add(canvas, "Scroll view", -Margin, 362f, Column, 196f);
        var view = UiBuilder.ScrollView(section, "Shrine List", SandboxPanels.At(12f, 40f, Column - 24f, 144f), SandboxPanels.Inset, spacing: 4f, padding: 6f);
        // Fourteen rows of 30 with 13 gaps of 4 need 472 before padding, well over the view's
        // height of 144, so there is something to scroll.
        for (int i = 0; i < 14; i++)
        {
            var row = UiBuilder.Row(view, "Row", 30f);
            UiBuilder.Panel(row.GameObject, "Row Face", UiLayout.Stretch(), i % 2 == 0 ? SandboxPanels.Section : new Color(0.09f, 0.1f, 0.15f, 0.9f), cornerRadius: 6f, catchesPointer: false);
            UiBuilder.Label(row.GameObject, "Row Text", UiLayout.Stretch(10f, 0f, 10f, 0f), $"Shrine {i + 1}", 17f, SandboxPanels.Ink, verticalAlignment: VerticalAlignment.Middle);
            // Shares the row's full rect with the name and aligns right, so the two texts sit at
            // opposite ends. Every third row is lit, starting with the first: shrines 1, 4, 7, 10
            // and 13.
            UiBuilder.Label(row.GameObject, "Row State", UiLayout.Stretch(10f, 0f, 10f, 0f), i % 3 == 0 ? "lit" : "dark", 17f, i % 3 == 0 ? SandboxPanels.Accent : SandboxPanels.Muted, HorizontalAlignment.Right, VerticalAlignment.Middle);
        }
    }

    private static void Fading(Canvas canvas)
    {
        var section = SandboxPanels.Add(canvas, "Canvas group fading", -Margin, 568f, Column, 136f);
        // The fader goes on the section's own object, so the note and the button, added as its
        // children, belong to the group that fades.
        UiBuilder.Fader(section);
        section.AddComponent<GroupPulse>();
        UiBuilder.Label(section, "Fade Note", SandboxPanels.At(16f, 40f, 200f, 80f), "Everything here fades together and locks while faint.", 17f, SandboxPanels.Ink);
        UiBuilder.Button(section, "Faded Button", SandboxPanels.At(228f, 50f, 128f, 58f), "Tap", Palette.Shrine * 0.8f, fontSize: 22f);
    }

    private static string[] BuildReachLabels()
    {
        // Both ends count, hence the extra one: 16 - 3 + 1 = 14 labels.
        var labels = new string[MaxReach - MinReach + 1];
        for (int i = 0; i < labels.Length; i++) labels[i] = $"Torch reach: {MinReach + i} m";
        return labels;
    }
}
