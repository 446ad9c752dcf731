/// <summary>Holds the camera's ambient particle object.</summary>
public sealed class CamParticle : Component
{
    public GameObject? particle;
}
