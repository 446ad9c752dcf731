using Emberwake.Engine.Rendering;

/// <summary>Templates and pools of everything gameplay spawns.</summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
    /// <summary>The game camera, set by the scene.</summary>
    public Camera? mainCam;

    /// <summary>The one player character.</summary>
    public GameObject? player;
}
