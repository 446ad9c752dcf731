using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Plays one effect template over and over under its object: a fresh copy every few seconds, each removed after its life.</summary>
internal sealed class EffectRepeater : Component
{
    public string Path { get; set; } = "";
    public Vector3 Euler { get; set; }
    public float Every { get; set; } = 2.5f;
    public float LifeTime { get; set; } = 2f;

    private GameObject? _current;
    private float _next;
    private float _end;

    protected override void OnUpdate()
    {
        float now = Time.Time;
        if (_current != null && now >= _end)
        {
            World.Destroy(_current);
            _current = null;
        }
        if (now < _next) return;
        _next = now + Every;
        var template = World.Resources.LoadPrefab(Path);
        if (template == null) return;
        if (_current != null) World.Destroy(_current);
        _current = World.Instantiate(template, Transform.Position, Transform.Rotation * Angles.Euler(Euler), Transform);
        _end = now + LifeTime;
    }
}
