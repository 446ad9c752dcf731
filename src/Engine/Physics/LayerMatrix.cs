using System;

namespace Emberwake.Engine.Physics;

/// <summary>Which pairs of layers collide and trigger each other; all of them until told otherwise.</summary>
internal sealed class LayerMatrix
{
    private readonly int[] _collidesWith = new int[32];

    public LayerMatrix() => Array.Fill(_collidesWith, ~0);

    public bool Collide(int a, int b) => (_collidesWith[a] & (1 << b)) != 0;

    /// <summary>The layers <paramref name="layer"/> collides with, one bit each.</summary>
    public int Row(int layer) => _collidesWith[layer];

    public void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            _collidesWith[a] |= 1 << b;
            _collidesWith[b] |= 1 << a;
        }
        else
        {
            _collidesWith[a] &= ~(1 << b);
            _collidesWith[b] &= ~(1 << a);
        }
    }

    public static void Check(int layer)
    {
        // The cast turns negative numbers into huge ones, so one comparison covers both ends of
        // the range.
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
    }
}
