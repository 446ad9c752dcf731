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

    // The template's font size of each cap, so a long name shrinks to fit and a short one grows back.
    private readonly Dictionary<Text, float> _fontSizes = new();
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
        foreach (var (owner, key) in _caps)
        {
            var button = Transform.FindDeep(owner);
            if (button == null) continue;
            Show(button.FindDeep("keyHint"), bindings, key, InputDevice.Keyboard);
            Show(button.FindDeep("padHint"), bindings, key, InputDevice.Gamepad);
        }
    }

    private void Show(Transform? cap, KeyBindings bindings, Key key, InputDevice device)
    {
        var text = cap?.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        if (text == null) return;
        // An action with nothing bound on a device (a host that binds the pad itself) keeps the template's cap.
        if (bindings.Get(key, device) is not string control) return;
        text.Content = bindings.Describe(device, control);
        if (!_fontSizes.TryGetValue(text, out float size)) _fontSizes[text] = size = text.FontSize;
        // The cap keeps its width; a name longer than the template's shrinks to fit inside it.
        float room = (cap!.GameObject.GetComponent<RectTransform>()?.SizeDelta.X ?? 0f) - 6f;
        float width = World.UI.TextMeasurer.MeasureWidth(text.Content, size);
        text.FontSize = room > 0f && width > room ? size * room / width : size;
    }
}
