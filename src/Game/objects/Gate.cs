/// <summary>The stage's gate; its portal opens when every shrine is lit.</summary>
public sealed class Gate : Component
{
    public List<ShrineTutorial> shrinesTutor = new();
}
