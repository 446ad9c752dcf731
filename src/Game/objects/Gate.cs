/// <summary>The stage's gate; its portal opens when every shrine is lit.</summary>
public sealed class Gate : Component
{
    public readonly List<Shrine> shrines = new();
    public GameObject? portal;
    public bool onTutorial;

    /// <summary>Re-evaluates the gate against its shrines; the gate's own rule is not built yet.</summary>
    public void Activated() { }
    public List<ShrineTutorial> shrinesTutor = new();
}
