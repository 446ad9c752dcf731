/// <summary>Templates and pools of everything gameplay spawns.</summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
}
