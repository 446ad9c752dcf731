using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Fog of war: the torch-bearer wanders a dark stage and clears it around itself; the explored trail stays dim.</summary>
public sealed class FogOfWarSandbox : ISandbox
{
    public string Name => "fog-of-war";
    public string Description => "the torch-bearer clearing the fog of war; explored ground stays dim";

    public void Build(World world)
    {
        SceneKit.NightForest(world, size: 56f, trees: 120, clearing: 5f, seed: 9);
        var fog = world.CreateObject("Fog Of War").AddComponent<FogOfWar>();
        fog.Width = 50f;
        fog.Depth = 50f;
        var bearer = Bearer.Build(world, Vector3.Zero, radius: 9f);
        bearer.GameObject.AddComponent<FogOfWarRevealer>().Radius = 5f;
        var cam = SceneKit.MainCamera(world, new Vector3(0f, 22f, -14f), Vector3.Zero, farClip: 120f, fogFar: 0.4f, fogFade: 0.6f);
        cam.FieldOfView = 60f;
    }
}
