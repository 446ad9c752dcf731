/*
 * Blends the first three materials of the object's renderers between two colours every frame, each
 * offset by a third of duration. OnStart must run first, because it swaps the empty material set
 * for private copies.
 */
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;

/// <summary>Three water materials pulsing between two colours a third of a period apart, so the ripples seem to travel.</summary>
public sealed class Water_waves : Component
{
    public Color colorStart = MaterialColors.DefaultStart;
    public Color colorEnd = MaterialColors.DefaultEnd;
    public float duration = 2f;
    public MeshRenderer? bud1;
    public float delay;

    private RendererMaterials _materials = new(null);

    protected override void OnStart()
    {
        bud1 = GameObject.GetComponent<MeshRenderer>();
        // Computed once: with duration 2 the offsets are 0, 0.667 and 1.333 seconds.
        delay = duration / 3f;
        _materials = new RendererMaterials(bud1);
        _materials.Own();
    }

    protected override void OnUpdate()
    {
        float time = Time.Time;
        Paint(1, time);
        Paint(0, time + delay);
        Paint(2, time + 2f * delay);
    }

    private void Paint(int n, float time)
    {
        var material = _materials[n];
        // Covers objects with fewer than three parts and keeps the division below from a zero
        // duration.
        if (material == null || duration <= 0f) return;
        material.Color = Color.LerpUnclamped(colorStart, colorEnd, MaterialColors.PingPong(time, duration) / duration);
    }
}
