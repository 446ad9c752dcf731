/// <summary>Music, sound effects, heartbeat and footsteps.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
}
