using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Input;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Prefs;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Resources;
using Emberwake.Engine.Routines;
using Emberwake.Engine.Services;
using Emberwake.Engine.Tweens;
using Emberwake.Engine.UI;

namespace Emberwake.Engine.Core;

/// <summary>
/// One running game: the scene, its clock, random source, input, resources, preferences and the
/// engine systems. Worlds share no state, so tests each make their own and may run in parallel.
/// The world a thread last created or stepped is that thread's <see cref="Current"/>.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? t_current;

    private readonly List<GameObject> _roots = new();
    private readonly Dictionary<object, object?> _locals = new(ReferenceEqualityComparer.Instance);
    private readonly FrameLoop _loop;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        WallClock = options.WallClock ?? new SimulatedWallClock();
        Clock = new Clock(WallClock);
        Random = new SeededRandom(options.Seed);
        Log = new Log();
        foreach (var sink in options.LogSinks) Log.AddSink(sink);
        DataFolder = options.DataFolder;
        Prefs = options.Prefs?.Invoke(this) ?? new FilePreferenceStore(DataFolder, Log, () => WallClock.UtcNow);
        Input = new InputState();
        Layers = new LayerTable();
        Resources = new ResourceRegistry(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Animators = new AnimatorSystem(this);
        UI = new UISystem(this);
        Audio = new AudioSystem(this);
        Rendering = new RenderScene(this);
        Services = new PlatformServices(this);
        _loop = new FrameLoop(this);
        MakeCurrent();
    }

    /// <summary>The world this thread created or stepped last.</summary>
    public static World? Current => t_current;

    public void MakeCurrent() => t_current = this;

    public IWallClock WallClock { get; }
    public Clock Clock { get; }
    public SeededRandom Random { get; }
    public Log Log { get; }
    public string? DataFolder { get; }
    public IPreferenceStore Prefs { get; }
    public InputState Input { get; }
    public LayerTable Layers { get; }
    public ResourceRegistry Resources { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public AnimatorSystem Animators { get; }
    public UISystem UI { get; }
    public AudioSystem Audio { get; }
    public RenderScene Rendering { get; }
    public PlatformServices Services { get; }

    /// <summary>Counts transform changes, so physics knows when its shapes may be out of date.</summary>
    internal int PoseChanges;

    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal DelayedCallScheduler DelayedCalls { get; }

    /// <summary>True between <see cref="Quit"/> and the end of the process.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> in the fixed order of <see cref="FrameLoop"/>.</summary>
    public void Step(float realSeconds) => _loop.Run(realSeconds);

    // ---- scene ----

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>A new empty object in the scene, at the root or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        if (parent != null) go.Transform.SetParent(parent, false);
        else Add(go);
        return go;
    }

    /// <summary>Puts a detached tree into the scene as a root; its hooks run now.</summary>
    public void Add(GameObject root)
    {
        if (root.World != this) throw new InvalidOperationException($"'{root.Name}' belongs to another world.");
        if (root.InScene || root.IsDestroyed) return;
        if (root.Transform.Parent != null) throw new InvalidOperationException($"'{root.Name}' is not a root; parent it instead.");
        _roots.Add(root);
        Lifecycle.EnterTree(root);
    }

    internal void EnterScene(GameObject child) => Lifecycle.EnterTree(child);

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    /// <summary>
    /// A fresh copy of <paramref name="original"/> (a template object or an instance of one) named
    /// "Name(Clone)". At the root it takes the original's stored position and rotation in world
    /// space; under a parent those become its local position and rotation.
    /// </summary>
    public GameObject? Instantiate(GameObject original, Transform? parent = null)
    {
        var copy = TemplateOf(original)?.Build(this);
        if (copy != null) PlaceCopy(copy, original, parent);
        return copy;
    }

    /// <summary>
    /// The same copy as <see cref="Instantiate(GameObject, Transform?)"/>, built a part per
    /// <see cref="Instantiation.Step"/> and put in the scene by the step after the last part; null
    /// when <paramref name="original"/> was not built from a template.
    /// </summary>
    public Instantiation? InstantiateInParts(GameObject original, Transform? parent = null)
    {
        var template = TemplateOf(original);
        return template == null ? null : new Instantiation(this, original, template.BuildInParts(this), parent);
    }

    /// <summary>Names a finished copy, takes the original's active flag and pose and puts it in the scene.</summary>
    internal void PlaceCopy(GameObject copy, GameObject original, Transform? parent)
    {
        NameCopy(copy, original);
        var src = original.Transform;
        copy.Transform.LocalPosition = src.LocalPosition;
        copy.Transform.LocalRotation = src.LocalRotation;
        copy.Transform.LocalScale = src.LocalScale;
        Place(copy, parent);
    }

    public GameObject? Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = BuildCopy(original);
        if (copy == null) return null;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        if (parent != null)
        {
            copy.Transform.SetParent(parent, false);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            return copy;
        }
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        Add(copy);
        return copy;
    }

    /// <summary>Instantiates the template registered at <paramref name="path"/>; null when there is none.</summary>
    public GameObject? Instantiate(string path, Transform? parent = null)
    {
        var prefab = Resources.LoadPrefab(path);
        return prefab == null ? null : Instantiate(prefab, parent);
    }

    private GameObject? BuildCopy(GameObject original)
    {
        var copy = TemplateOf(original)?.Build(this);
        if (copy != null) NameCopy(copy, original);
        return copy;
    }

    private Template? TemplateOf(GameObject original)
    {
        var template = original.SourceTemplate;
        if (template == null) Log.Error($"Cannot instantiate '{original.Name}': it was not built from a template.");
        return template;
    }

    private static void NameCopy(GameObject copy, GameObject original)
    {
        copy.Name = original.Name + "(Clone)";
        copy.SetActive(original.ActiveSelf);
    }

    private void Place(GameObject copy, Transform? parent)
    {
        if (parent != null) copy.Transform.SetParent(parent, false);
        else Add(copy);
    }

    /// <summary>Destroys the object and its children at the end of the current pass of the frame.</summary>
    public void Destroy(GameObject? go)
    {
        if (go != null) Lifecycle.Destroy(go);
    }

    public void Destroy(Component? component)
    {
        if (component != null) Lifecycle.Destroy(component);
    }

    /// <summary>Marks a root object to survive <see cref="ClearScene"/>.</summary>
    public void KeepAcrossScenes(GameObject go)
    {
        var root = go;
        while (root.Transform.Parent != null) root = root.Transform.Parent.GameObject;
        root.KeptAcrossScenes = true;
    }

    public bool IsKeptAcrossScenes(GameObject go) => go.KeptAcrossScenes;

    /// <summary>Changes scene: every root not kept across scenes is destroyed now.</summary>
    public void ClearScene()
    {
        foreach (var root in _roots.ToArray())
            if (!root.KeptAcrossScenes) Lifecycle.Destroy(root);
        Lifecycle.ApplyDestroys();
    }

    // ---- finding ----

    /// <summary>The first component of type T in the scene (only on active objects unless asked).</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var all = Lifecycle.All;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c is T t && !c.IsDestroyed && !c.GameObject.PendingDestroy && (includeInactive || c.GameObject.ActiveInHierarchy)) return t;
        }
        return null;
    }

    /// <summary>Appends every component of type T in the scene to <paramref name="into"/>.</summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        var all = Lifecycle.All;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c is T t && !c.IsDestroyed && !c.GameObject.PendingDestroy && (includeInactive || c.GameObject.ActiveInHierarchy)) into.Add(t);
        }
    }

    public int CountOf<T>(bool includeInactive = false) where T : class
    {
        int n = 0;
        var all = Lifecycle.All;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c is T && !c.IsDestroyed && !c.GameObject.PendingDestroy && (includeInactive || c.GameObject.ActiveInHierarchy)) n++;
        }
        return n;
    }

    /// <summary>The first active root or descendant with this name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            if (!root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            var t = root.Transform.FindDeep(name);
            if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
        }
        return null;
    }

    // ---- application events ----

    public void NotifyApplicationPause(bool paused)
    {
        MakeCurrent();
        Lifecycle.BroadcastPause(paused);
    }

    /// <summary>Quit notices to every live component, then the whole scene is destroyed.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        MakeCurrent();
        IsQuitting = true;
        Lifecycle.BroadcastQuit();
        foreach (var root in _roots.ToArray()) Lifecycle.Destroy(root);
        Lifecycle.ApplyDestroys();
    }

    // ---- per-world statics ----

    /// <summary>Storage that engine or game code keys by a static object, so statics stay per world.</summary>
    public object? GetLocal(object key) => _locals.TryGetValue(key, out var v) ? v : null;

    public void SetLocal(object key, object? value) => _locals[key] = value;
}
