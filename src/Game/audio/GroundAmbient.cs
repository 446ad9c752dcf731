/// <summary>Ambient sounds of a stage's ground.</summary>
public sealed class GroundAmbient : Component, IPooledObject
{
    public bool playing;

    /// <summary>Restarts the ambience timer; the ambience is not built yet.</summary>
    public void OnObjectSpawn() { }
}
