/// <summary>Templates and pools of everything gameplay spawns.</summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
    /// <summary>Holder of the effects spawned without a parent of their own.</summary>
    public GameObject? particleParent;
}
