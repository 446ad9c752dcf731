using System;
using System.Collections.Generic;

namespace Emberwake.Engine.Input;

/// <summary>The two kinds of controls a key can be bound to.</summary>
public enum InputDevice
{
    Keyboard,
    Gamepad,
}

/// <summary>
/// Which control of each device drives each <see cref="Key"/>, by the host's control names (a
/// keyboard key or gamepad button name). No control drives two keys of one device: a binding that
/// would is refused and names the key already using it. The host reads the table every frame;
/// <see cref="Version"/> grows on every change.
/// </summary>
public sealed class KeyBindings
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly string?[,] _controls = new string?[2, KeyCount];

    public int Version { get; private set; }

    /// <summary>How the host names a control to the player ("A" for a pad's bottom face button); the control's own name without one.</summary>
    public Func<InputDevice, string, string>? DisplayName { get; set; }

    public string Describe(InputDevice device, string control) => DisplayName?.Invoke(device, control) ?? control;

    /// <summary>The control bound to <paramref name="key"/> on <paramref name="device"/>, or null.</summary>
    public string? Get(Key key, InputDevice device) => _controls[(int)device, (int)key];

    /// <summary>The key that <paramref name="control"/> drives on <paramref name="device"/>, if any.</summary>
    public Key? KeyOf(InputDevice device, string control)
    {
        for (int k = 0; k < KeyCount; k++)
            if (string.Equals(_controls[(int)device, k], control, StringComparison.Ordinal)) return (Key)k;
        return null;
    }

    /// <summary>
    /// Binds <paramref name="control"/> to <paramref name="key"/>; false, with the key that has it in
    /// <paramref name="conflict"/>, when another key of the device already uses it. Null unbinds.
    /// </summary>
    public bool TryBind(Key key, InputDevice device, string? control, out Key? conflict)
    {
        conflict = control == null ? null : KeyOf(device, control);
        if (conflict is Key other && other != key) return false;
        conflict = null;
        if (string.Equals(_controls[(int)device, (int)key], control, StringComparison.Ordinal)) return true;
        _controls[(int)device, (int)key] = control;
        Version++;
        return true;
    }

    /// <summary>Copies every binding of <paramref name="other"/>.</summary>
    public void CopyFrom(KeyBindings other)
    {
        Array.Copy(other._controls, _controls, _controls.Length);
        Version++;
    }

    /// <summary>Every bound pair, for saving.</summary>
    public IEnumerable<(Key Key, InputDevice Device, string Control)> All()
    {
        for (int d = 0; d < 2; d++)
            for (int k = 0; k < KeyCount; k++)
                if (_controls[d, k] is string control) yield return ((Key)k, (InputDevice)d, control);
    }
}
