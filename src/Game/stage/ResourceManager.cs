/// <summary>Templates and pools of everything gameplay spawns.</summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
    public GameObject? dashParticle;
    public GameObject? player;
    public TorchLife? playerTorch;
    public PlayerLife? playerLife;
    public ProgressBar? progressBar;
    public PlayerMovement? playerMove;
}
