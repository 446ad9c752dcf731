using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// The lights of one drawn view: the main light, the point lights nearest the camera, and for
/// each draw the few of those that reach it.
/// </summary>
internal sealed class FrameLights
{
    /// <summary>Most point lights on one surface.</summary>
    public const int MaxPerDraw = 16;

    /// <summary>Most point lights on one surface at the lower quality level.</summary>
    public const int MaxPerDrawLowQuality = 4;

    private const int MaxPerView = 64;

    private readonly Vector3[] _positions = new Vector3[MaxPerView];
    private readonly Vector3[] _colors = new Vector3[MaxPerView];
    private readonly float[] _ranges = new float[MaxPerView];
    private readonly float[] _reach = new float[MaxPerView];
    private int _count, _perDraw = MaxPerDraw;

    /// <summary>The lights that reach the surface of the last <see cref="Select"/>.</summary>
    public readonly Vector3[] DrawPositions = new Vector3[MaxPerDraw];
    public readonly Vector3[] DrawColors = new Vector3[MaxPerDraw];
    public readonly float[] DrawRanges = new float[MaxPerDraw];
    public int DrawCount { get; private set; }

    public Vector3 SunDirection { get; private set; }
    public Vector3 SunColor { get; private set; }
    public Vector3 Ambient { get; private set; }
    public Vector3 SkyFill { get; private set; }
    public Vector3 Rim { get; private set; }

    /// <summary>Even light from everywhere and nothing else: colours show as they are (map pictures).</summary>
    public void Flat(float brightness)
    {
        Ambient = new Vector3(brightness);
        SunColor = Vector3.Zero;
        SkyFill = Vector3.Zero;
        Rim = Vector3.Zero;
        _count = 0;
    }

    /// <summary>Takes this view's lights: the main light, the ambient light and the point lights.</summary>
    public void Gather(RenderScene scene, Vector3 viewPosition)
    {
        Ambient = Rgb(scene.AmbientColor, 1f);
        SkyFill = Rgb(scene.Moonlight.Sky, 1f);
        Rim = Rgb(scene.Moonlight.Rim, 1f);
        _perDraw = scene.QualityLevel == 0 ? MaxPerDrawLowQuality : MaxPerDraw;
        var sun = scene.MainLight;
        SunDirection = sun != null ? Vector3.Normalize(sun.Transform.Forward) : -Vector3.UnitY;
        SunColor = sun != null ? Rgb(sun.Color, sun.CurrentIntensity) : Vector3.Zero;
        _count = 0;
        IReadOnlyList<Light> lights = scene.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type != LightType.Point || light.Range <= 0f) continue;
            var pos = light.Transform.Position;
            float range = light.CurrentRange;
            // How far the light is from reaching the camera: the nearest lights matter most.
            float reach = Vector3.Distance(pos, viewPosition) - range;
            int at = _count;
            if (at == MaxPerView)
            {
                if (reach >= _reach[at - 1]) continue;
                at--;
            }
            else _count++;
            for (; at > 0 && _reach[at - 1] > reach; at--)
            {
                _reach[at] = _reach[at - 1];
                _positions[at] = _positions[at - 1];
                _colors[at] = _colors[at - 1];
                _ranges[at] = _ranges[at - 1];
            }
            _reach[at] = reach;
            _positions[at] = pos;
            _colors[at] = Rgb(light.Color, light.CurrentIntensity);
            _ranges[at] = range;
        }
    }

    /// <summary>Picks the lights whose range touches the sphere; returns how many.</summary>
    public int Select(Vector3 center, float radius)
    {
        int n = 0;
        for (int i = 0; i < _count && n < _perDraw; i++)
        {
            float reach = _ranges[i] + radius;
            if (Vector3.DistanceSquared(_positions[i], center) > reach * reach) continue;
            DrawPositions[n] = _positions[i];
            DrawColors[n] = _colors[i];
            DrawRanges[n] = _ranges[i];
            n++;
        }
        return DrawCount = n;
    }

    private static Vector3 Rgb(Color c, float k) => new(c.R * k, c.G * k, c.B * k);
}
