using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Turns its object slowly about +Y and bobs it, like a floating crystal.</summary>
public sealed class Spinner : Component
{
    private Vector3 _base;

    public float DegreesPerSecond { get; set; } = 40f;

    protected override void OnStart() => _base = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
        Transform.LocalPosition = _base + new Vector3(0f, 0.12f * System.MathF.Sin(Time.Time * 1.7f), 0f);
    }
}
