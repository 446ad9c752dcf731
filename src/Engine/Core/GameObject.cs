using System;
using System.Collections.Generic;
using Emberwake.Engine.Resources;

namespace Emberwake.Engine.Core;

/// <summary>
/// A node of the scene: a name, tag, layer, an active flag, a transform and components.
/// An object starts detached (a template or a tree under construction: no hooks run) and enters
/// the scene through <see cref="World.Add"/>, <see cref="World.CreateObject"/>, instantiation, or by
/// being parented under an object that is already in the scene.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> ComponentList = new();
    private bool _activeSelf = true;

    public GameObject(World world, string name = "GameObject")
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are numbered 0 to 31.");
            _layer = value;
        }
    }
    private int _layer;

    public Transform Transform { get; }

    /// <summary>The template this tree was built from, if any; instantiating the object rebuilds from it.</summary>
    public Template? SourceTemplate { get; internal set; }

    /// <summary>True once the object is part of the scene (templates never are).</summary>
    public bool InScene { get; internal set; }

    /// <summary>True once the object has been destroyed; it must not be used after that.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool PendingDestroy { get; set; }
    internal bool KeptAcrossScenes { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    internal void OnParentChanged()
    {
        var parent = Transform.Parent?.GameObject;
        if (!InScene && parent != null && parent.InScene)
        {
            RefreshActiveInHierarchy();
            World.EnterScene(this);
            return;
        }
        if (InScene)
        {
            if (parent == null) World.AddRoot(this);
            else World.RemoveRoot(this);
        }
        RefreshActiveInHierarchy();
    }

    private void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent?.GameObject;
        bool now = _activeSelf && (parent == null || parent.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (InScene && !IsDestroyed)
        {
            if (now) World.Lifecycle.Activate(this);
            else World.Lifecycle.Deactivate(this);
        }
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type} is not a component.", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    private void AttachComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        c.Attach(this);
        ComponentList.Add(c);
        if (InScene) World.Lifecycle.ComponentAdded(c);
    }

    internal void RemoveComponent(Component c) => ComponentList.Remove(c);

    public int ComponentCount => ComponentList.Count;
    public Component GetComponentAt(int index) => ComponentList[index];

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Appends every component of type T on this object to <paramref name="into"/>.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    /// <summary>First T on this object or a descendant (depth first), skipping inactive objects unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>First T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
