using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Animation;

/// <summary>
/// What clips see of one animator's object: its root, its named children (looked up once) and the
/// pose offsets they put on them, summed over every clip of the frame and written once.
/// </summary>
public sealed class ClipContext
{
    private readonly Animator _animator;
    private readonly Dictionary<string, DrivenTransform> _driven = new(StringComparer.Ordinal);
    private readonly List<DrivenTransform> _order = new();

    internal ClipContext(Animator animator) => _animator = animator;

    public GameObject Root => _animator.GameObject;

    /// <summary>The descendant named <paramref name="child"/> (the root for null or empty); null when missing, with one warning.</summary>
    public Transform? Find(string? child) => Driven(child).Transform;

    /// <summary>
    /// Offsets <paramref name="child"/> (the root for null) this frame: <paramref name="position"/>
    /// along its own axes, <paramref name="rotation"/> after its own, its scale times <paramref name="scaleFactor"/>.
    /// </summary>
    public void Offset(string? child, Vector3 position, Quaternion rotation, Vector3 scaleFactor) =>
        Driven(child).Add(position, rotation, scaleFactor);

    internal void BeginFrame()
    {
        foreach (var d in _order) d.Clear();
    }

    internal void EndFrame()
    {
        foreach (var d in _order) d.Write();
    }

    /// <summary>Takes every offset off again, leaving the transforms as game code left them.</summary>
    internal void Release()
    {
        BeginFrame();
        EndFrame();
    }

    private DrivenTransform Driven(string? child)
    {
        string key = child ?? "";
        if (_driven.TryGetValue(key, out var d)) return d;
        var root = Root.Transform;
        var t = key.Length == 0 ? root : root.FindDeep(key);
        if (t == null) _animator.WarnOnce(AnimatorWarning.MissingChild, key);
        d = new DrivenTransform(t);
        _driven.Add(key, d);
        _order.Add(d);
        return d;
    }
}
