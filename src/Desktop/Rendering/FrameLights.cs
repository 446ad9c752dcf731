using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Rendering;

/// <summary>The lights of one drawn view: the main light and the point lights nearest the camera.</summary>
internal sealed class FrameLights
{
    public const int MaxPointLights = 16;

    public readonly Vector3[] PointPositions = new Vector3[MaxPointLights];
    public readonly Vector3[] PointColors = new Vector3[MaxPointLights];
    public readonly float[] PointRanges = new float[MaxPointLights];
    private readonly float[] _reach = new float[MaxPointLights];

    public int PointCount { get; private set; }
    public Vector3 SunDirection { get; private set; }
    public Vector3 SunColor { get; private set; }
    public Vector3 Ambient { get; private set; }

    public void Gather(RenderScene scene, Vector3 viewPosition)
    {
        Ambient = Rgb(scene.AmbientColor, 1f);
        var sun = scene.MainLight;
        SunDirection = sun != null ? Vector3.Normalize(sun.Transform.Forward) : -Vector3.UnitY;
        SunColor = sun != null ? Rgb(sun.Color, sun.CurrentIntensity) : Vector3.Zero;

        PointCount = 0;
        IReadOnlyList<Light> lights = scene.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type != LightType.Point || light.Range <= 0f) continue;
            var pos = light.Transform.Position;
            // How far the light is from reaching the camera: the nearest lights matter most.
            float reach = Vector3.Distance(pos, viewPosition) - light.Range;
            int at = PointCount;
            if (at == MaxPointLights)
            {
                if (reach >= _reach[at - 1]) continue;
                at--;
            }
            else PointCount++;
            while (at > 0 && _reach[at - 1] > reach)
            {
                Move(at - 1, at);
                at--;
            }
            _reach[at] = reach;
            PointPositions[at] = pos;
            PointColors[at] = Rgb(light.Color, light.CurrentIntensity);
            PointRanges[at] = light.Range;
        }
    }

    private void Move(int from, int to)
    {
        _reach[to] = _reach[from];
        PointPositions[to] = PointPositions[from];
        PointColors[to] = PointColors[from];
        PointRanges[to] = PointRanges[from];
    }

    private static Vector3 Rgb(Color c, float k) => new(c.R * k, c.G * k, c.B * k);
}
