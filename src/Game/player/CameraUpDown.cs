/// <summary>A slow drift for a showcase camera: down for 3 s, up for 3 s, one unit a second.</summary>
public sealed class CameraUpDown : Component
{
    private const float HalfCycle = 3f;

    public float time;

    protected override void OnStart() => time = 0f;

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        time += dt;
        float phase = time / HalfCycle % 2f;
        var local = Transform.LocalPosition;
        local.Y += phase >= 1f ? dt : -dt;
        Transform.LocalPosition = local;
    }
}
