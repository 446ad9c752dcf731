/// <summary>The revive offer; it needs the advertising manager and comes with the run-end screens' work.</summary>
public sealed class UIRevive : Component
{
    /// <summary>Shows the offer; no video can be offered yet.</summary>
    public void EnableUIRevive() { }
}
