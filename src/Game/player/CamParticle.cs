/// <summary>Holds the camera's ambient particle object, shown on the Forest's stages.</summary>
public sealed class CamParticle : Component
{
    public GameObject? particle;
}
