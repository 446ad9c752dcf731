namespace Emberwake.Engine.Physics;

/// <summary>
/// Which colliders one collider can pair with, by layer alone: those on the layers it meets
/// (its layer's row of the collision matrix, narrowed by its trigger mask when it is a trigger)
/// and, among triggers, only those whose own mask takes its layer.
/// </summary>
internal readonly struct PairFilter
{
    public static readonly PairFilter Everything = new(~0, ~0);

    private readonly int _layers;
    private readonly int _layerBit;

    private PairFilter(int layers, int layerBit)
    {
        _layers = layers;
        _layerBit = layerBit;
    }

    public static PairFilter For(Collider c, LayerMatrix matrix)
    {
        int layers = matrix.Row(c.Layer);
        if (c.IsTrigger) layers &= c.TriggerMask;
        return new PairFilter(layers, 1 << c.Layer);
    }

    public bool Admits(Collider other) =>
        (_layers & (1 << other.Layer)) != 0 && (!other.IsTrigger || (other.TriggerMask & _layerBit) != 0);
}
