/// <summary>The player's torch: lit, out, cooling down.</summary>
public sealed class TorchLife : Component
{
    /// <summary>The torch is lit.</summary>
    public bool isOn;
}
