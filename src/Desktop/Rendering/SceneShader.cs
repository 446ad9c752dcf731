using System;
using System.IO;
using System.Numerics;
using Raylib_cs;
using EngineMaterial = Emberwake.Engine.Rendering.Material;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// One compiled variant of the scene shader with the Raylib material that carries it: opaque or
/// effect, with or without fog of war, for a fixed number of point lights.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private readonly bool _effect;
    private readonly int _baseColor, _ambient, _viewPos, _sunDir, _sunColor, _pointPos, _pointColor, _pointRange;
    private readonly int _fogColor, _fogRange, _skyFill, _rim, _exposure, _knee, _fowRect, _emission, _level, _unlit;
    private int _stamp = -1;

    public SceneShader(bool effect, int pointLights, bool fogOfWar)
    {
        _effect = effect;
        PointLights = pointLights;
        string defines = $"#version 330\n#define POINT_LIGHTS {pointLights}\n" + (effect ? "#define EFFECT\n" : "") + (fogOfWar ? "#define FOG_OF_WAR\n" : "");
        _shader = Raylib.LoadShaderFromMemory(defines + Source("scene.vert"), defines + Source("scene.frag"));
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The scene shader did not compile (OpenGL 3.3 is needed).");
        _baseColor = Loc("baseColor");
        _ambient = Loc("ambient");
        _viewPos = Loc("viewPos");
        _sunDir = Loc("sunDir");
        _sunColor = Loc("sunColor");
        _pointPos = Loc("pointPos");
        _pointColor = Loc("pointColor");
        _pointRange = Loc("pointRange");
        _fogColor = Loc("fogColor");
        _fogRange = Loc("fogRange");
        _fowRect = Loc("fowRect");
        _skyFill = Loc("skyFill");
        _rim = Loc("rimColor");
        _exposure = Loc("exposure");
        _knee = Loc("knee");
        _emission = Loc("emission");
        _level = Loc("level");
        _unlit = Loc("unlit");
        // The fog-of-war map rides in material slot 1, which DrawMesh binds for us (the vertex stage reads it).
        _shader.Locs[(int)ShaderLocationIndex.MapSpecular] = Loc("fowMap");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>Point lights this variant shades with.</summary>
    public int PointLights { get; }

    /// <summary>Raylib's 1 x 1 white texture, which it owns.</summary>
    public static Texture2D DefaultTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Draws a mesh with this variant for a surface lit by the view's selected lights.</summary>
    public void Draw(GpuMesh mesh, Matrix4x4 raylibTransform, EngineMaterial surface, ViewUniforms view)
    {
        if (_stamp != view.Stamp) SetView(view);
        SetLights(view.Lights);
        SetSurface(surface);
        mesh.Draw(_material, raylibTransform);
    }

    private void SetView(ViewUniforms v)
    {
        _stamp = v.Stamp;
        Set(_viewPos, v.Eye);
        Set(_ambient, v.Lights.Ambient);
        Set(_sunDir, v.Lights.SunDirection);
        Set(_sunColor, v.Lights.SunColor);
        Set(_fogColor, v.FogColor);
        Set(_skyFill, v.Lights.SkyFill);
        Set(_rim, v.Lights.Rim);
        Set(_exposure, v.Exposure);
        Raylib.SetShaderValue(_shader, _knee, v.Knee, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _fogRange, v.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _fowRect, v.FogOfWarRect, ShaderUniformDataType.Vec4);
        _material.Maps[(int)MaterialMapIndex.Specular].Texture = v.FogOfWarMap;
    }

    private void SetLights(FrameLights lights)
    {
        if (PointLights == 0) return;
        // Slots past the selected lights get a zero range, which the shader's falloff turns into no light.
        for (int i = lights.DrawCount; i < PointLights; i++)
        {
            lights.DrawColors[i] = Vector3.Zero;
            lights.DrawRanges[i] = 1f;
        }
        Raylib.SetShaderValueV(_shader, _pointPos, lights.DrawPositions.AsSpan(), ShaderUniformDataType.Vec3, PointLights);
        Raylib.SetShaderValueV(_shader, _pointColor, lights.DrawColors.AsSpan(), ShaderUniformDataType.Vec3, PointLights);
        Raylib.SetShaderValueV(_shader, _pointRange, lights.DrawRanges.AsSpan(), ShaderUniformDataType.Float, PointLights);
    }

    private void SetSurface(EngineMaterial m)
    {
        var c = m.Color;
        Raylib.SetShaderValue(_shader, _baseColor, new Vector4(c.R, c.G, c.B, m.Transparent ? c.A : 1f), ShaderUniformDataType.Vec4);
        if (!_effect) return;
        var e = m.EmissionColor;
        Set(_emission, new Vector3(e.R, e.G, e.B));
        Raylib.SetShaderValue(_shader, _level, m.Level, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _unlit, m.Unlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Vec3);

    private int Loc(string name) => Raylib.GetShaderLocation(_shader, name);

    private static string Source(string name)
    {
        using var stream = typeof(SceneShader).Assembly.GetManifestResourceStream("Emberwake.Desktop.Shaders." + name)
            ?? throw new InvalidOperationException($"Shader '{name}' is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        // The material would unload its shader and maps too; hand it Raylib's own so each is unloaded once.
        _material.Maps[(int)MaterialMapIndex.Specular].Texture = DefaultTexture;
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadShader(_shader);
    }
}
