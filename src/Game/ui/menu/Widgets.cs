using Emberwake.Engine.Animation;
using Emberwake.Engine.UI;

/// <summary>
/// Looks a screen's widgets up by name under the screen's root. A missing widget logs one warning
/// naming the screen and the widget and gives null, so the screen keeps working without it.
/// </summary>
public static class Widgets
{
    public static T? Find<T>(GameObject root, string name, string screen) where T : class
    {
        var found = root.Name == name ? root.Transform : root.Transform.FindDeep(name);
        var component = found?.GameObject.GetComponent<T>();
        if (component == null) Missing(screen, name, typeof(T).Name);
        return component;
    }

    public static GameObject? Object(GameObject root, string name, string screen)
    {
        var found = root.Transform.FindDeep(name);
        if (found == null) Missing(screen, name, "object");
        return found?.GameObject;
    }

    /// <summary>The press fill of a button: its child "buttonPressed" image, or the one named <paramref name="name"/>.</summary>
    public static Image? PressFill(Button? button, string screen, string name = "buttonPressed")
    {
        if (button == null) return null;
        return Find<Image>(button.GameObject, name, screen);
    }

    /// <summary>The animator on the button itself.</summary>
    public static Animator? ButtonAnimator(Button? button, string screen)
    {
        if (button == null) return null;
        var anim = button.GameObject.GetComponent<Animator>();
        if (anim == null) Missing(screen, button.GameObject.Name, "Animator");
        return anim;
    }

    private static void Missing(string screen, string widget, string kind) =>
        VixLog.W(screen + ": widget \"" + widget + "\" (" + kind + ") is missing; the screen works without it", "UI");
}
