/// <summary>The HUD of the first-run tutorial stages; it comes with the tutorial HUD's own work.</summary>
public sealed class UIGameplayTutorial : Component
{
    /// <summary>The button that offers to skip the tutorial; shown once the first tutorial stage is done.</summary>
    public Emberwake.Engine.UI.Button? skipTutorial;

    /// <summary>Puts the torch button back to its unlit look; there is no button yet.</summary>
    public void TorchDisable() { }
}
