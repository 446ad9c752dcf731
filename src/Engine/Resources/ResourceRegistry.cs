using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Resources;

/// <summary>
/// Resource path to template, audio clip, material or text. Content registers everything at start-up.
/// A missing path, or a resource of another kind than asked for, is an empty result, never an exception.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly World _world;
    private readonly Dictionary<string, object> _byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _prefabs = new(StringComparer.Ordinal);

    internal ResourceRegistry(World world) => _world = world;

    public int Count => _byPath.Count;

    public IEnumerable<string> Paths => _byPath.Keys;

    public void Register(string path, object resource)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(resource);
        _byPath[path] = resource;
        _prefabs.Remove(path);
    }

    /// <summary>Takes the resource at <paramref name="path"/> out; later loads of it are empty results.</summary>
    public bool Remove(string path)
    {
        _prefabs.Remove(path);
        return _byPath.Remove(path);
    }

    public bool Contains(string path) => _byPath.ContainsKey(path);

    /// <summary>The resource at <paramref name="path"/> if it is a <typeparamref name="T"/>, else null.</summary>
    public T? Load<T>(string? path) where T : class =>
        path != null && _byPath.TryGetValue(path, out var r) ? r as T : null;

    /// <summary>
    /// The stored template object itself: a detached tree built once per world and kept, so two
    /// loads of one path give the same object. Instantiating it builds a fresh copy.
    /// </summary>
    public GameObject? LoadPrefab(string? path)
    {
        if (path == null) return null;
        if (_prefabs.TryGetValue(path, out var cached) && !cached.IsDestroyed) return cached;
        var template = Load<Template>(path);
        if (template == null) return null;
        var prefab = template.Build(_world);
        _prefabs[path] = prefab;
        return prefab;
    }
}
