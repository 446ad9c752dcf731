using Emberwake.Content.Look.Bodies;
using Emberwake.Content.Templates.Play;
using Emberwake.Engine.Animation;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>The game's torch-bearer figure (<see cref="TorchBearer"/>, <see cref="TorchFlame"/>) with its torch lit, without the player's mind.</summary>
public static class Bearer
{
    public const float TorchRange = TorchFlame.Range;
    public const float TorchIntensity = TorchFlame.Intensity;

    /// <summary>The bearer walking a figure of eight round <paramref name="center"/>.</summary>
    public static Transform Build(World world, Vector3 center, float radius)
    {
        var root = Figure(world);
        var walk = root.GameObject.AddComponent<Wanderer>();
        walk.Center = center;
        walk.Radius = radius;
        return root;
    }

    /// <summary>The bearer standing still, for a scene that moves it some other way.</summary>
    public static Transform Figure(World world) => Figure(world, out _);

    /// <summary>The bearer standing still; <paramref name="torch"/> is its light, for a scene that works it.</summary>
    public static Transform Figure(World world, out Light torch)
    {
        var root = world.CreateObject("Torch-bearer");
        var figure = TorchBearer.Build(root, PlayerAnimator.Body);
        torch = TorchFlame.Build(figure.Hand).Light;
        var animator = root.AddComponent<Animator>();
        animator.Controller = PlayerAnimator.Controller;
        animator.SetBool("Torch", true);
        return root.Transform;
    }
}
