using System.Numerics;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Parts;

/// <summary>
/// The screens' look: deep blue-black panels, warm amber for what is safe or confirms, purple for
/// shrines, red for danger, and the widgets every screen is built from. Sizes are canvas units of
/// the 1280 x 720 reference; centred panels stay within 900 x 600 so a 4:3 window still shows them whole.
/// </summary>
public static class UiKit
{
    public static readonly Color Backdrop = new(0.01f, 0.015f, 0.03f, 0.82f);
    public static readonly Color Panel = new(0.04f, 0.05f, 0.09f, 0.95f);
    public static readonly Color Raised = new(0.09f, 0.1f, 0.16f, 0.97f);
    public static readonly Color Line = new(0.2f, 0.22f, 0.32f, 1f);
    public static readonly Color Ink = new(0.93f, 0.9f, 0.84f);
    public static readonly Color Muted = new(0.6f, 0.62f, 0.7f);
    public static readonly Color Amber = new(0.86f, 0.5f, 0.16f);
    public static readonly Color AmberInk = new(1f, 0.78f, 0.46f);
    public static readonly Color Neutral = new(0.15f, 0.17f, 0.26f);
    public static readonly Color Shrine = new(0.46f, 0.24f, 0.8f);
    public static readonly Color ShrineInk = new(0.8f, 0.66f, 1f);
    public static readonly Color Danger = new(0.7f, 0.12f, 0.1f);
    public static readonly Color DangerInk = new(1f, 0.5f, 0.44f);

    /// <summary>
    /// Canvas units kept clear above the window's bottom edge for the advertisement banner's strip:
    /// the strip is 64 reference units high, which at the smallest UI scale (75 %) is 85 canvas units.
    /// </summary>
    public const float BannerClearance = 96f;

    /// <summary>Sprite keys the host draws as soft textures: a screen-edge vignette, four edge glows, a round glow.</summary>
    public const string VignetteSprite = "Vignette";
    public const string GlowSprite = "Glow";
    public const string EdgeLeftSprite = "EdgeLeft";
    public const string EdgeRightSprite = "EdgeRight";
    public const string EdgeTopSprite = "EdgeTop";
    public const string EdgeBottomSprite = "EdgeBottom";

    /// <summary>A detached screen root filling the canvas, with a canvas group so it fades as one.</summary>
    public static GameObject Screen(World world, string name)
    {
        var root = UiBuilder.Screen(world, name).GameObject;
        UiBuilder.Fader(root);
        return root;
    }

    /// <summary>A full-screen dark veil that also keeps taps from reaching the stage beneath.</summary>
    public static Image Veil(GameObject parent, string name = "background", Color? color = null) =>
        UiBuilder.Panel(parent, name, UiLayout.Stretch(), color ?? Backdrop);

    /// <summary>A centred rounded panel with a thin amber rule along its top.</summary>
    public static GameObject Dialog(GameObject parent, string name, Vector2 size, Vector2 offset = default, Color? accent = null)
    {
        var panel = UiBuilder.Panel(parent, name, UiLayout.At(UiAnchor.Center, offset, size), Panel, cornerRadius: 18f).GameObject;
        UiBuilder.Panel(panel, "rule", UiLayout.At(UiAnchor.Top, new Vector2(0f, 10f), new Vector2(size.X - 80f, 3f)), (accent ?? Amber).WithAlpha(0.8f), catchesPointer: false);
        return panel;
    }

    public static Text Heading(GameObject parent, string name, string text, UiLayout layout, float size = 34f, Color? color = null) =>
        UiBuilder.Label(parent, name, layout, text, size, color ?? AmberInk, HorizontalAlignment.Center, VerticalAlignment.Middle);

    public static Text Body(GameObject parent, string name, string text, UiLayout layout, float size = 22f, Color? color = null, HorizontalAlignment alignment = HorizontalAlignment.Center) =>
        UiBuilder.Label(parent, name, layout, text, size, color ?? Ink, alignment, VerticalAlignment.Middle);

    /// <summary>
    /// A rounded button with its caption and, when the game has one, the key that does the same in
    /// a small key cap at its right end. A "buttonPressed" fill sweeps over it when a screen marks the press.
    /// </summary>
    public static Button Action(GameObject parent, string name, UiLayout layout, string caption, Color color, string? key = null, float fontSize = 26f)
    {
        var button = UiBuilder.Button(parent, name, layout, caption, color, fontSize, cornerRadius: 14f);
        UiBuilder.Filled(button.GameObject, "buttonPressed", UiLayout.Stretch(), new Color(1f, 0.9f, 0.7f, 0.22f), FillMethod.Horizontal, amount: 0f)
            .CornerRadius = 14f;
        if (key == null) return button;
        // The caption keeps to the left of the key cap.
        button.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<RectTransform>()!.Apply(UiLayout.Stretch(12f, 0f, KeyWidth(key) + 18f, 0f));
        KeyCap(button.GameObject, "keyHint", key, UiLayout.At(UiAnchor.Right, new Vector2(-12f, 0f), new Vector2(KeyWidth(key), 28f)));
        return button;
    }

    /// <summary>A small dark key cap showing <paramref name="key"/>.</summary>
    public static Image KeyCap(GameObject parent, string name, string key, UiLayout layout)
    {
        var cap = UiBuilder.Panel(parent, name, layout, new Color(0.85f, 0.8f, 0.72f, 0.18f), cornerRadius: 6f, catchesPointer: false);
        UiBuilder.Label(cap.GameObject, "key", UiLayout.Stretch(), key, 16f, new Color(1f, 0.94f, 0.84f, 0.95f), HorizontalAlignment.Center, VerticalAlignment.Middle);
        return cap;
    }

    public static float KeyWidth(string key) => 18f + key.Length * 10f;

    /// <summary>What the player pays and is paid in, each drawn by one icon on every screen.</summary>
    public enum Currency { Diamond, Fang, Energy }

    public static readonly Color EnergyInk = new(1f, 0.62f, 0.2f);

    /// <summary>
    /// The one icon of <paramref name="currency"/>, the same on the quests, the shop, the upgrades and
    /// the result: diamonds a violet gem (a rounded square), fang an amber ember, energy an orange ember.
    /// </summary>
    public static Image CurrencyIcon(GameObject parent, string name, Currency currency, UiLayout layout) => currency switch
    {
        Currency.Diamond => UiBuilder.Panel(parent, name, layout, ShrineInk, cornerRadius: layout.SizeDelta.Y * 0.25f, catchesPointer: false),
        Currency.Fang => Glow(parent, name, layout, AmberInk),
        _ => Glow(parent, name, layout, EnergyInk),
    };

    /// <summary>A round glowing dot: a marker, a badge, an ember.</summary>
    public static Image Glow(GameObject parent, string name, UiLayout layout, Color color) =>
        UiBuilder.Sprite(parent, name, layout, GlowSprite, color);

    /// <summary>A full-screen edge darkening or flash in <paramref name="color"/> that lets taps through.</summary>
    public static Image Vignette(GameObject parent, string name, Color color, bool active = true)
    {
        var image = UiBuilder.Sprite(parent, name, UiLayout.Stretch(), VignetteSprite, color);
        image.GameObject.SetActive(active);
        return image;
    }

    /// <summary>A thin bar: track, fill from the left, no handle; <paramref name="name"/> carries the slider.</summary>
    /// <summary>A bar that only shows a value: it takes no focus and no drag.</summary>
    public static Slider Bar(GameObject parent, string name, UiLayout layout, float max, float value, Color fill)
    {
        var bar = UiBuilder.Slider(parent, name, layout, 0f, max, value, new Color(0.02f, 0.02f, 0.04f, 0.85f), fill);
        bar.Interactable = false;
        return bar;
    }

    /// <summary>A captioned slider with a handle, for settings.</summary>
    public static Slider Knob(GameObject parent, string name, UiLayout layout, float value) =>
        UiBuilder.Slider(parent, name, layout, 0f, 1f, value, new Color(0.02f, 0.02f, 0.04f, 0.85f), Amber, AmberInk);

    /// <summary>
    /// An animator on <paramref name="target"/> whose default state shows it whole and whose other
    /// states each fade it from one alpha to another once, on real time so they also run while the game is paused.
    /// </summary>
    public static Animator Fades(GameObject target, string name, params (string State, float From, float To, float Seconds)[] states) =>
        Fades(target, name, 1f, 0f, states);

    /// <summary>
    /// As the other form, but the default state rests at <paramref name="rest"/>, reached by a fade
    /// from transparent over <paramref name="entrance"/> seconds each time the animator starts (0: at once).
    /// </summary>
    public static Animator Fades(GameObject target, string name, float rest, float entrance, params (string State, float From, float To, float Seconds)[] states)
    {
        UiBuilder.Fader(target);
        var controller = new AnimatorController(name);
        bool enters = entrance > 0f;
        controller.AddState("Shown", enters ? entrance : 1f, loop: !enters).AddClip(new FadeClip(null, enters ? 0f : rest, rest));
        foreach (var (state, from, to, seconds) in states)
            controller.AddState(state, seconds, loop: false).AddClip(new FadeClip(null, from, to));
        return Animate(target, controller);
    }

    /// <summary>A gentle endless swell, for buttons that invite a press.</summary>
    public static Animator Breathe(GameObject target, float amount = 0.03f, float seconds = 2.4f)
    {
        var controller = new AnimatorController(target.Name + " Breathe");
        controller.AddState("Idle", seconds).AddClip(StockClips.ScalePulse(null, amount));
        return Animate(target, controller);
    }

    /// <summary>A slow beat between two alphas, for warnings.</summary>
    public static Animator Beat(GameObject target, float low, float high, float seconds)
    {
        UiBuilder.Fader(target);
        var controller = new AnimatorController(target.Name + " Beat");
        controller.AddState("Rise", seconds * 0.4f, loop: false).AddClip(new FadeClip(null, low, high));
        controller.AddState("Fall", seconds * 0.6f, loop: false).AddClip(new FadeClip(null, high, low));
        controller.AddTransition("Rise", "Fall").AfterExitTime(1f);
        controller.AddTransition("Fall", "Rise").AfterExitTime(1f);
        return Animate(target, controller);
    }

    private static Animator Animate(GameObject target, AnimatorController controller)
    {
        var animator = target.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.Controller = controller;
        return animator;
    }
}
