/// <summary>Plays timed visual effects.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
}
