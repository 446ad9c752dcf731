using System;
using System.IO;
using System.Numerics;
using Raylib_cs;
using EngineMaterial = Emberwake.Engine.Rendering.Material;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// One compiled scene shader with the Raylib material that carries it, and its uniforms. The
/// opaque variant lights and fogs; the effect variant adds blending, emission and the ring level.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private readonly bool _effect;
    private readonly int _baseColor, _ambient, _viewPos, _sunDir, _sunColor, _pointCount, _pointPos, _pointColor, _pointRange;
    private readonly int _fogColor, _fogRange, _fowRect, _emission, _level, _unlit;

    public SceneShader(bool effect)
    {
        _effect = effect;
        string header = effect ? "#version 330\n#define EFFECT\n" : "#version 330\n";
        _shader = Raylib.LoadShaderFromMemory("#version 330\n" + Source("scene.vert"), header + Source("scene.frag"));
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The scene shader did not compile (OpenGL 3.3 is needed).");
        _baseColor = Loc("baseColor");
        _ambient = Loc("ambient");
        _viewPos = Loc("viewPos");
        _sunDir = Loc("sunDir");
        _sunColor = Loc("sunColor");
        _pointCount = Loc("pointCount");
        _pointPos = Loc("pointPos");
        _pointColor = Loc("pointColor");
        _pointRange = Loc("pointRange");
        _fogColor = Loc("fogColor");
        _fogRange = Loc("fogRange");
        _fowRect = Loc("fowRect");
        _emission = Loc("emission");
        _level = Loc("level");
        _unlit = Loc("unlit");
        // The fog-of-war map rides in material slot 1, which DrawMesh binds for us.
        _shader.Locs[(int)ShaderLocationIndex.MapSpecular] = Loc("fowMap");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    public Raylib_cs.Material Material => _material;

    /// <summary>Raylib's 1 x 1 white texture, which it owns.</summary>
    public static Texture2D DefaultTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Lights, fog and fog of war of the view about to be drawn.</summary>
    public void SetView(FrameLights lights, Vector3 viewPosition, Vector3 fogColor, Vector2 fogRange, Vector4 fogOfWarRect, Texture2D fogOfWarMap)
    {
        Set(_viewPos, viewPosition);
        Set(_ambient, lights.Ambient);
        Set(_sunDir, lights.SunDirection);
        Set(_sunColor, lights.SunColor);
        Raylib.SetShaderValue(_shader, _pointCount, lights.PointCount, ShaderUniformDataType.Int);
        if (lights.PointCount > 0)
        {
            Raylib.SetShaderValueV(_shader, _pointPos, lights.PointPositions.AsSpan(), ShaderUniformDataType.Vec3, lights.PointCount);
            Raylib.SetShaderValueV(_shader, _pointColor, lights.PointColors.AsSpan(), ShaderUniformDataType.Vec3, lights.PointCount);
            Raylib.SetShaderValueV(_shader, _pointRange, lights.PointRanges.AsSpan(), ShaderUniformDataType.Float, lights.PointCount);
        }
        Set(_fogColor, fogColor);
        Raylib.SetShaderValue(_shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _fowRect, fogOfWarRect, ShaderUniformDataType.Vec4);
        _material.Maps[(int)MaterialMapIndex.Specular].Texture = fogOfWarMap;
    }

    /// <summary>The surface values of a material for the draws that follow.</summary>
    public void SetSurface(EngineMaterial m)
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
        // The material would unload its shader too; hand it the default one so each is unloaded once.
        _material.Maps[(int)MaterialMapIndex.Specular].Texture = DefaultTexture;
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadShader(_shader);
    }
}
