/*
 * Sets out prefabs loaded by path on one stage and lets a single camera step through fixed views
 * of them. Build registers layers and content first, places the prefabs and lights, then creates
 * the camera, a caption and a ViewCycler on the camera's object. The cycler holds the current
 * index; its Show method applies a view to the camera and caption, called once by Build for the
 * starting view and afterwards by OnUpdate when a key asks for a step.
 */
using System;
using System.Numerics;
using Emberwake.Content;
using Emberwake.Content.Look;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// The Forest's templates on a stage: ground, border and environment, the six obstacles in a row,
/// both monsters, the howl ring and a spit ball, lit by the moon and a torch. Enter or the arrows
/// move the camera between views; EMBERWAKE_VIEW (a number) picks the first, for screenshots.
/// </summary>
public sealed class PropsSandbox : ISandbox
{
    public const string StartVariable = "EMBERWAKE_VIEW";

    /// <summary>
    /// The order here is the order of cycling. Build reads entry 0 to create the camera, so the
    /// array must not be empty.
    /// </summary>
    private static readonly View[] Views =
    {
        new("obstacles", new Vector3(0f, 3.4f, -6.5f), new Vector3(0f, 0.5f, 2f), 80f),
        new("monsters", new Vector3(1.5f, 1.8f, -5.5f), new Vector3(1.5f, 0.9f, -1.5f), 80f),
        new("border", new Vector3(17f, 6f, 14f), new Vector3(25f, 1f, 25f), 80f),
        new("stage from above", new Vector3(0f, 52f, -34f), new Vector3(0f, 0f, 4f), 260f),
    };

    /// <summary>A camera pose and how far it sees (its fog scales with the far clip).</summary>
    public readonly record struct View(string Name, Vector3 Eye, Vector3 Target, float FarClip);

    public string Name => "props";
    public string Description => "the Forest's obstacles, monsters, border, ground and environment; Enter or the arrows change the view";

    public void Build(World world)
    {
        GameLayers.Define(world.Layers);
        // Has to come before the prefabs below are requested by path. The null-forgiving marks on
        // LoadPrefab check nothing at run time.
        GameContent.Register(world.Resources);
        SceneKit.Moon(world, 0.5f);
        world.Instantiate("Prefabs/Environment/Forest/Ground");
        world.Instantiate("Prefabs/Obstacle/Border/ForestBorder");
        world.Instantiate("Prefabs/Obstacle/ForestEnv");
        // Loads O1 to O6 and spaces them 2.5 apart from x = -6.25 to 6.25, so the row is centred
        // on the stage.
        for (int i = 0; i < 6; i++)
            world.Instantiate(world.Resources.LoadPrefab($"Prefabs/Obstacle/Forest/O{i + 1}")!, new Vector3(-6.25f + i * 2.5f, 0f, 2f), Quaternion.Identity);
        world.Instantiate(world.Resources.LoadPrefab("Prefabs/Enemies/ForestEnemy1")!, new Vector3(0.4f, 0f, -1.5f), Angles.Euler(new Vector3(0f, 200f, 0f)));
        world.Instantiate(world.Resources.LoadPrefab("Prefabs/Enemies/ForestEnemy2")!, new Vector3(2.6f, 0f, -1.5f), Angles.Euler(new Vector3(0f, 160f, 0f)));
        world.Instantiate(world.Resources.LoadPrefab("Prefabs/Bullets/BulletHowl")!, new Vector3(0f, 0f, 14f), Quaternion.Identity);
        world.Instantiate(world.Resources.LoadPrefab("Prefabs/Bullets/Bullet1")!, new Vector3(3.9f, 0.8f, -0.6f), Quaternion.Identity);
        SceneKit.PointLight(world, "Torch", new Vector3(1f, 1.6f, -2f), Palette.Torch, range: 12f, intensity: 1.6f, flicker: 0.15f);
        SceneKit.PointLight(world, "Border Torch", new Vector3(21f, 1.6f, 21f), Palette.Torch, range: 10f, intensity: 1.4f, flicker: 0.15f);

        // The first view only gives the camera a valid start; Show below replaces its pose and far
        // clip, while the fog settings made here stay.
        var cam = SceneKit.MainCamera(world, Views[0].Eye, Views[0].Target, farClip: Views[0].FarClip, fogFar: 0.5f, fogFade: 0.6f);
        var canvas = UiBuilder.Canvas(world, "Caption");
        var caption = UiBuilder.Label(canvas.GameObject, "View", UiLayout.TopStrip(28f, 6f), "", 18f, new Color(0.7f, 0.9f, 1f), HorizontalAlignment.Center);
        var views = cam.GameObject.AddComponent<ViewCycler>();
        views.Caption = caption;
        // Must be set before Show is called, because Show returns at once while the array is
        // empty.
        views.Views = Views;
        // The result is ignored on purpose: a missing or non-numeric value leaves start at 0, the
        // first view. Numbers count from 0, so "2" opens "border", which the caption shows as 3/4.
        int.TryParse(Environment.GetEnvironmentVariable(StartVariable), out int start);
        views.Show(start);
    }

    /// <summary>Moves its camera between the sandbox's views on Enter or the arrows.</summary>
    public sealed class ViewCycler : Component
    {
        /// <summary>
        /// Holds the wrapped index, so repeated steps do not make it grow past the array.
        /// </summary>
        private int _index;

        public View[] Views { get; set; } = Array.Empty<View>();
        public Text? Caption { get; set; }

        public void Show(int index)
        {
            if (Views.Length == 0) return;
            // The lookup below relies on Wrap to bring a step past either end, or an odd starting
            // number, back into the array's range.
            _index = CycleKeys.Wrap(index, Views.Length);
            var (name, eye, target, farClip) = Views[_index];
            Transform.Position = eye;
            Transform.LookAt(target);
            // Needs a Camera on this same object; without one this line throws.
            GameObject.GetComponent<Camera>()!.FarClip = farClip;
            if (Caption != null) Caption.Content = $"{name}   ({_index + 1}/{Views.Length})   Enter / arrows: next view";
        }

        protected override void OnUpdate()
        {
            int step = CycleKeys.Step(World.Input);
            // A step of 0 means no change, so the camera is left untouched on such frames.
            if (step != 0) Show(_index + step);
        }
    }
}
