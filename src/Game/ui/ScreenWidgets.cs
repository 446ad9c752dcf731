using Emberwake.Engine.UI;

/// <summary>
/// Finds a screen's widgets by name anywhere under its root. A widget that is not there is logged
/// once, naming the screen and the widget, and left empty: the screen works without it.
/// </summary>
internal static class ScreenWidgets
{
    public static T? Find<T>(Transform root, string name) where T : Component
    {
        var node = root.FindDeep(name);
        var widget = node?.GameObject.GetComponent<T>();
        if (widget == null) Missing(root, name);
        return widget;
    }

    public static GameObject? FindObject(Transform root, string name)
    {
        var node = root.FindDeep(name);
        if (node == null) Missing(root, name);
        return node?.GameObject;
    }

    private static void Missing(Transform root, string name) =>
        VixLog.W("Screen " + root.GameObject.Name + " has no widget " + name + " | Therefore it is left out", "UI");
}
