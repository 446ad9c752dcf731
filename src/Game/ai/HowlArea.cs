/// <summary>The area a howl reaches.</summary>
public sealed class HowlArea : Component
{
    /// <summary>Starts a howl at the area's place; the howl is not built yet.</summary>
    public void Init() { }
}
