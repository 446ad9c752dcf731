namespace Emberwake.Engine.UI;

/// <summary>
/// An on/off widget. Listeners hear only real changes. In a <see cref="ToggleGroup"/> turning one
/// on turns the others off, and a group that may not be all off keeps its last toggle on.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on (its component is enabled), hidden while off.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            RefreshCheckmark();
        }
    }
    private Graphic? _checkmark;

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn) _group?.TurnOthersOff(this, notify: true);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void Clicked() => Set(!_isOn, notify: true);

    private void Set(bool value, bool notify)
    {
        if (!value && _isOn && _group != null && !_group.AllowSwitchOff && !_group.AnyOtherOn(this)) value = true;
        if (value == _isOn) return;
        _isOn = value;
        RefreshCheckmark();
        if (value) _group?.TurnOthersOff(this, notify);
        if (notify) OnValueChanged.Invoke(value, World.Log);
    }

    private void RefreshCheckmark()
    {
        if (_checkmark != null) _checkmark.Enabled = _isOn;
    }

    protected internal override void OnDestroy() => Group = null;
}
