using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Plays one effect template over and over under its object: a fresh copy every few seconds, each
/// removed after its life. Two copies may overlap, so an effect replayed before its life is over
/// never leaves a gap.
/// </summary>
internal sealed class EffectRepeater : Component
{
    public string Path { get; set; } = "";
    public Vector3 Euler { get; set; }
    public float Every { get; set; } = 2.5f;
    public float LifeTime { get; set; } = 2f;

    private readonly GameObject?[] _copies = new GameObject?[2];
    private readonly float[] _ends = new float[2];
    private int _newest;
    private float _next;

    protected override void OnUpdate()
    {
        float now = Time.Time;
        for (int i = 0; i < _copies.Length; i++)
            if (_copies[i] != null && now >= _ends[i]) End(i);
        if (now < _next) return;
        _next = now + Every;
        var template = World.Resources.LoadPrefab(Path);
        if (template == null) return;
        _newest = 1 - _newest;
        End(_newest);
        _copies[_newest] = World.Instantiate(template, Transform.Position, Transform.Rotation * Angles.Euler(Euler), Transform);
        _ends[_newest] = now + LifeTime;
    }

    private void End(int slot)
    {
        if (_copies[slot] != null) World.Destroy(_copies[slot]);
        _copies[slot] = null;
    }
}
