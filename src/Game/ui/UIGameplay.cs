using Emberwake.Engine.UI;

/// <summary>The in-game HUD. Its gauges, counters and buttons come with the HUD's own work.</summary>
public sealed class UIGameplay : Component
{
    /// <summary>The stage title the transitions show.</summary>
    public Text? stageText;

    /// <summary>The "gate open" banner.</summary>
    public GameObject? gateOpen;

    /// <summary>Re-arms the HUD for play; the HUD has no state of its own yet.</summary>
    public void EnableUIGameplay() { }

    /// <summary>Shows the lit shrine count; the HUD has no counter yet.</summary>
    public void ShrineLeftText(int alrLight, int allShrine) { }

    /// <summary>Shows the torch burn on the health gauge; the HUD has no gauge yet.</summary>
    public void Health(float burn) { }

    /// <summary>Puts the HUD back for play after a revival; the HUD has no gauges yet.</summary>
    public void ReviveUIGameplay() { }

    /// <summary>Puts the torch button back to its unlit look; the HUD has no torch button yet.</summary>
    public void TorchDisable() { }
}
