/*
 * Gives the physics tests a common bench: a world driven by a headless host, builders for named
 * colliders, and a component that records notices. Box and Sphere share Place and then set their
 * own dimensions, and Actor builds on Sphere by adding a Rigidbody and an EventRecorder. A test
 * places objects, moves them, calls Ticks and reads the recorder; queries through Physics can also
 * be made without a tick.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Physics;

namespace Emberwake.Engine.Tests.Physics;

/// <summary>A fresh world stepped one physics tick per frame, and builders for the objects the tests use.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        World = TestWorld.Create();
        // The frame length equals the fixed step, so each frame holds one physics tick. With any
        // other length Ticks(n) would not run n steps, and tests that count stays would fail.
        Host = new HeadlessHost(World, World.Clock.FixedDeltaTime);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public PhysicsWorld Physics => World.Physics;

    public void Ticks(int n) => Host.RunFrames(n);

    /// <summary>
    /// The size is the full edge length, unlike the half extents that box casts and CheckBox take.
    /// </summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var box = Place<BoxCollider>(name, position, layer, trigger);
        box.Size = size;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var sphere = Place<SphereCollider>(name, position, layer, trigger);
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>
    /// The collider comes back with its default dimensions; the caller sets them before any tick or
    /// query can see it.
    /// </summary>
    private T Place<T>(string name, Vector3 position, int layer, bool trigger) where T : Collider, new()
    {
        var go = World.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = position;
        var collider = go.AddComponent<T>();
        collider.IsTrigger = trigger;
        return collider;
    }

    /// <summary>A sphere with a body and an event recorder, the way moving actors are built.</summary>
    public (Rigidbody Body, EventRecorder Events) Actor(string name, Vector3 position, float radius = 0.5f, bool trigger = false)
    {
        // No layer is passed, so an actor starts on layer 0 and a test that needs another sets
        // GameObject.Layer afterwards.
        var sphere = Sphere(name, position, radius, trigger: trigger);
        var body = sphere.GameObject.AddComponent<Rigidbody>();
        return (body, sphere.GameObject.AddComponent<EventRecorder>());
    }
}

/// <summary>Writes every trigger and collision notice its object receives, as "kind:other".</summary>
internal sealed class EventRecorder : Component
{
    /// <summary>
    /// Grows until a test clears it, so a later phase is checked either with the earlier notices
    /// included or after Events.Clear().
    /// </summary>
    public readonly List<string> Events = new();
    public Vector3 LastPoint;
    public Vector3 LastNormal;

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("trigger-enter:" + other.Name);
    protected internal override void OnTriggerStay(Collider other) => Events.Add("trigger-stay:" + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("trigger-exit:" + other.Name);
    protected internal override void OnCollisionEnter(Collision c) => Record("collision-enter", c);
    protected internal override void OnCollisionStay(Collision c) => Record("collision-stay", c);
    protected internal override void OnCollisionExit(Collision c) => Record("collision-exit", c);

    private void Record(string kind, Collision c)
    {
        Events.Add(kind + ":" + c.Collider.Name);
        // Overwritten by every collision notice, stays and exits included, so read it right after
        // the tick of interest. Trigger notices leave it alone.
        LastPoint = c.Point;
        LastNormal = c.Normal;
    }

    /// <summary>The notices with stays collapsed, so sequences read as enter, exit.</summary>
    public List<string> Transitions() => Events.FindAll(e => !e.Contains("-stay:"));
}
