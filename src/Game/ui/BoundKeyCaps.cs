using Emberwake.Engine.Input;
using Emberwake.Engine.UI;

/// <summary>
/// Keeps the key and pad caps on a HUD's buttons naming what each action is bound to now: the cap
/// "keyHint" under a button shows its key's keyboard binding, "padHint" its pad binding. They are
/// written again whenever the bindings change (the settings' rebinding), so a torch moved to T says T.
/// </summary>
public sealed class BoundKeyCaps : Component
{
    private readonly List<(string Owner, Key Key)> _caps = new();
    private int _shownVersion = -1;

    /// <summary>Names the caps of the button <paramref name="owner"/> after <paramref name="key"/>'s bindings.</summary>
    public BoundKeyCaps Add(string owner, Key key)
    {
        _caps.Add((owner, key));
        _shownVersion = -1;
        return this;
    }

    protected override void OnUpdate()
    {
        var bindings = World.Input.Bindings;
        if (bindings.Version == _shownVersion) return;
        _shownVersion = bindings.Version;
        // A host that binds nothing (the headless one) keeps the caps as the screen's template wrote them.
        if (bindings.Version == 0) return;
        foreach (var (owner, key) in _caps)
        {
            var button = Transform.FindDeep(owner);
            if (button == null) continue;
            Show(button.FindDeep("keyHint"), bindings, key, InputDevice.Keyboard);
            Show(button.FindDeep("padHint"), bindings, key, InputDevice.Gamepad);
        }
    }

    private static void Show(Transform? cap, KeyBindings bindings, Key key, InputDevice device)
    {
        var text = cap?.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        if (text == null) return;
        var control = bindings.Get(key, device);
        // An action with nothing bound on a device hides that device's cap rather than naming a wrong control.
        cap!.GameObject.SetActive(control != null);
        if (control != null) text.Content = bindings.Describe(device, control);
    }
}
