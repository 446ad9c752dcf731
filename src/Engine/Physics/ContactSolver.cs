using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics.Geometry;

namespace Emberwake.Engine.Physics;

/// <summary>
/// Finds what every body's colliders touch, pushes bodies out of solid colliders along the
/// shortest way (minimum translation) and records the touching pairs. Only pairs with a body on at
/// least one side are looked at: colliders without one never meet each other.
/// </summary>
internal sealed class ContactSolver
{
    /// <summary>Solid colliders this close count as touching, so a body resting against a wall stays in contact.</summary>
    public const float ContactSkin = 0.01f;

    private readonly UniformGrid _grid;
    private readonly LayerMatrix _layers;
    private readonly ContactPairs _pairs;
    private Collider[] _candidates = new Collider[64];

    public ContactSolver(UniformGrid grid, LayerMatrix layers, ContactPairs pairs)
    {
        _grid = grid;
        _layers = layers;
        _pairs = pairs;
    }

    public void Run(SlotList<Collider> colliders)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var body = c.ResolveBody();
            if (body == null) continue;
            c.EnsureShape();
            int n = _grid.Gather(c.Shape.Bounds.Inflated(ContactSkin), PairFilter.For(c, _layers), ref _candidates);
            for (int k = 0; k < n; k++)
            {
                var other = _candidates[k];
                _candidates[k] = null!;
                if (other == c) continue;
                var otherBody = other.ResolveBody();
                if (otherBody == body) continue;
                // A pair of two bodies is handled once, from the side with the lower id.
                if (otherBody != null && other.Id < c.Id) continue;
                if (!_layers.Collide(c.Layer, other.Layer)) continue;
                // Either side may have been pushed by an earlier pair of this step.
                c.EnsureShape();
                other.EnsureShape();
                ShapeContact.Compute(c.Shape, other.Shape, out var contact);
                if (c.IsTrigger || other.IsTrigger)
                {
                    if (contact.Separation < 0f) _pairs.Touch(c, other, true, contact);
                    continue;
                }
                bool moves = !body.IsKinematic;
                bool otherMoves = otherBody != null && !otherBody.IsKinematic;
                if ((!moves && !otherMoves) || contact.Separation >= ContactSkin) continue;
                _pairs.Touch(c, other, false, contact);
                if (contact.Separation < 0f) Separate(moves ? body : null, otherMoves ? otherBody : null, contact);
            }
        }
    }

    /// <summary>Moves the free bodies apart by the depth, shared by inverse mass, and stops their motion into each other.</summary>
    private static void Separate(Rigidbody? a, Rigidbody? b, in Contact contact)
    {
        float depth = -contact.Separation;
        var n = contact.Normal;
        float shareA = a == null ? 0f : b == null ? 1f : b.Mass / (a.Mass + b.Mass);
        if (a != null) Push(a, n, depth * shareA);
        if (b != null) Push(b, -n, depth * (1f - shareA));
    }

    private static void Push(Rigidbody body, Vector3 normal, float distance)
    {
        body.Transform.Position += body.ApplyPositionConstraints(normal * distance);
        float into = Vector3.Dot(body.Velocity, normal);
        if (into < 0f) body.Velocity -= normal * into;
    }
}
