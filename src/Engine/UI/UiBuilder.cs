using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.UI;

/// <summary>
/// Builds widget trees in code. Every element is made and configured detached, then parented, so
/// its hooks see its final values whether the parent is a template tree or already in the scene.
/// Positions and sizes are canvas units of the 1280 x 720 reference.
/// </summary>
public static class UiBuilder
{
    /// <summary>A canvas at the scene root, ready to hold screens.</summary>
    public static Canvas Canvas(World world, string name = "Canvas", int sortOrder = 0)
    {
        var go = new GameObject(world, name);
        go.AddComponent<RectTransform>().Apply(UiLayout.Stretch());
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        world.Add(go);
        return canvas;
    }

    /// <summary>A detached screen root filling its parent, for a screen template to build under.</summary>
    public static RectTransform Screen(World world, string name)
    {
        var rt = new GameObject(world, name).AddComponent<RectTransform>();
        rt.Apply(UiLayout.Stretch());
        return rt;
    }

    /// <summary>An empty rect to group and position other widgets.</summary>
    public static RectTransform Group(GameObject parent, string name, UiLayout layout)
    {
        var go = Element(parent.World, name, layout, out var rt);
        return Attach(go, parent, rt);
    }

    /// <summary>A flat-colour rect; <paramref name="catchesPointer"/> false lets taps through (overlays, vignettes).</summary>
    public static Image Panel(GameObject parent, string name, UiLayout layout, Color color, float cornerRadius = 0f, bool catchesPointer = true)
    {
        var go = Element(parent.World, name, layout, out _);
        var image = AddImage(go, color, null);
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = catchesPointer;
        return Attach(go, parent, image);
    }

    /// <summary>A named sprite tinted by <paramref name="tint"/>.</summary>
    public static Image Sprite(GameObject parent, string name, UiLayout layout, string sprite, Color tint, bool catchesPointer = false)
    {
        var go = Element(parent.World, name, layout, out _);
        var image = AddImage(go, tint, sprite);
        image.RaycastTarget = catchesPointer;
        return Attach(go, parent, image);
    }

    /// <summary>An image that shows <paramref name="amount"/> of itself, e.g. a cooldown.</summary>
    public static Image Filled(GameObject parent, string name, UiLayout layout, Color color, FillMethod method, float amount = 1f, string? sprite = null)
    {
        var go = Element(parent.World, name, layout, out _);
        var image = AddImage(go, color, sprite);
        image.FillMethod = method;
        image.FillAmount = amount;
        image.RaycastTarget = false;
        return Attach(go, parent, image);
    }

    public static Text Label(GameObject parent, string name, UiLayout layout, string text, float fontSize = 28f, Color? color = null,
        HorizontalAlignment alignment = HorizontalAlignment.Left, VerticalAlignment verticalAlignment = VerticalAlignment.Top)
    {
        var go = Element(parent.World, name, layout, out _);
        var label = AddText(go, text, fontSize, color ?? Color.White, alignment, verticalAlignment);
        return Attach(go, parent, label);
    }

    /// <summary>A button with a background of <paramref name="color"/> and, when given, a centred caption.</summary>
    public static Button Button(GameObject parent, string name, UiLayout layout, string? caption, Color color, float fontSize = 30f, float cornerRadius = 12f)
    {
        var go = Element(parent.World, name, layout, out _);
        AddImage(go, color, null).CornerRadius = cornerRadius;
        var button = go.AddComponent<Button>();
        if (caption != null) Caption(go, caption, fontSize);
        return Attach(go, parent, button);
    }

    /// <summary>A box with a checkmark inset in it, optionally captioned, optionally in a group.</summary>
    public static Toggle Toggle(GameObject parent, string name, UiLayout layout, bool isOn, Color box, Color check, ToggleGroup? group = null, string? caption = null)
    {
        var go = Element(parent.World, name, layout, out _);
        AddImage(go, box, null).CornerRadius = 8f;
        var checkGo = Element(parent.World, "Checkmark", UiLayout.Stretch(8f, 8f, 8f, 8f), out _);
        var mark = AddImage(checkGo, check, null);
        mark.CornerRadius = 6f;
        mark.RaycastTarget = false;
        checkGo.Transform.SetParent(go.Transform, false);
        if (caption != null) Caption(go, caption, 26f);
        var toggle = go.AddComponent<Toggle>();
        toggle.Checkmark = mark;
        toggle.Group = group;
        toggle.SetIsOnWithoutNotify(isOn);
        return Attach(go, parent, toggle);
    }

    /// <summary>A track with a fill from the left edge to the value, and an optional handle.</summary>
    public static Slider Slider(GameObject parent, string name, UiLayout layout, float min, float max, float value, Color track, Color fill, Color? handle = null)
    {
        var go = Element(parent.World, name, layout, out _);
        AddImage(go, track, null).CornerRadius = 6f;
        var fillGo = Element(parent.World, "Fill", UiLayout.Stretch(), out var fillRt);
        fillRt.Pivot = new Vector2(0f, 0.5f);
        AddImage(fillGo, fill, null).RaycastTarget = false;
        fillGo.Transform.SetParent(go.Transform, false);
        var slider = go.AddComponent<Slider>();
        slider.FillRect = fillRt;
        if (handle is Color handleColor)
        {
            // Spans the track's height plus a little, centred on the value.
            var handleGo = Element(parent.World, "Handle", new UiLayout(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(28f, 12f)), out var handleRt);
            AddImage(handleGo, handleColor, null).CornerRadius = 8f;
            handleGo.Transform.SetParent(go.Transform, false);
            slider.HandleRect = handleRt;
        }
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return Attach(go, parent, slider);
    }

    /// <summary>A clipped vertical list; add rows with <see cref="Row"/>.</summary>
    public static ScrollView ScrollView(GameObject parent, string name, UiLayout layout, Color background, float spacing = 8f, float padding = 8f)
    {
        var go = Element(parent.World, name, layout, out _);
        AddImage(go, background, null);
        var contentGo = Element(parent.World, "Content", UiLayout.Stretch(), out var contentRt);
        var rows = contentGo.AddComponent<VerticalLayout>();
        rows.Spacing = spacing;
        rows.Padding = padding;
        contentGo.Transform.SetParent(go.Transform, false);
        var view = go.AddComponent<ScrollView>();
        view.Content = contentRt;
        return Attach(go, parent, view);
    }

    /// <summary>A row of the list, full width and <paramref name="height"/> tall.</summary>
    public static RectTransform Row(ScrollView view, string name, float height)
    {
        var content = view.Content ?? throw new System.InvalidOperationException($"Scroll view '{view.GameObject.Name}' has no content to add rows to.");
        var go = Element(view.GameObject.World, name, new UiLayout(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, Vector2.Zero, new Vector2(0f, height)), out var rt);
        return Attach(go, content.GameObject, rt);
    }

    /// <summary>A joystick whose zone is <paramref name="layout"/>.</summary>
    public static VirtualJoystick Joystick(GameObject parent, string name, UiLayout layout, float radius = 90f)
    {
        var go = Element(parent.World, name, layout, out _);
        var stick = go.AddComponent<VirtualJoystick>();
        stick.Radius = radius;
        return Attach(go, parent, stick);
    }

    /// <summary>Adds (or returns) the canvas group that fades and locks <paramref name="target"/>'s subtree.</summary>
    public static CanvasGroup Fader(GameObject target) => target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();

    private static void Caption(GameObject owner, string caption, float fontSize)
    {
        var go = Element(owner.World, "Caption", UiLayout.Stretch(), out _);
        AddText(go, caption, fontSize, Color.White, HorizontalAlignment.Center, VerticalAlignment.Middle);
        go.Transform.SetParent(owner.Transform, false);
    }

    private static GameObject Element(World world, string name, UiLayout layout, out RectTransform rt)
    {
        var go = new GameObject(world, name);
        rt = go.AddComponent<RectTransform>();
        rt.Apply(layout);
        return go;
    }

    private static Image AddImage(GameObject go, Color color, string? sprite)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    private static Text AddText(GameObject go, string text, float fontSize, Color color, HorizontalAlignment alignment, VerticalAlignment verticalAlignment)
    {
        var label = go.AddComponent<Text>();
        label.Content = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.VerticalAlignment = verticalAlignment;
        return label;
    }

    private static T Attach<T>(GameObject go, GameObject parent, T result)
    {
        go.Transform.SetParent(parent.Transform, false);
        return result;
    }
}
