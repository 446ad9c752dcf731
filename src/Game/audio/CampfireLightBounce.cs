using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;

/// <summary>A campfire's light flickering between two intensities, each fire on its own row of smooth noise.</summary>
public sealed class CampfireLightBounce : Component
{
    public float random;
    public Light? lt;
    public float Noise = 7f;
    public float RangeDown = 3f;
    public float RangeUp = 8f;

    protected override void OnStart()
    {
        random = World.Random.Range(0f, 65535f);
        lt = GameObject.GetComponent<Light>();
    }

    protected override void OnUpdate()
    {
        if (lt == null) return;
        float t = Perlin.Noise(random, Time.Time * Noise);
        lt.Intensity = RangeDown + (RangeUp - RangeDown) * t;
    }
}
