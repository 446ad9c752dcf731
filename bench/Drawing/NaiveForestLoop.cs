/*
 * Draws a world in plain forward passes, one mesh at a time, and counts the work so it can be
 * compared with other ways of drawing the same scene. Each frame loads the lights into the shader
 * once, draws the offscreen camera into a texture when that is due, draws the main camera, then
 * pastes the texture over it. Both cameras take the same path, which sets the view's uniforms and
 * then walks the static and dynamic renderers. One shader and one material serve every draw, so
 * uniforms and colour must be set before the mesh that needs them. Construction and disposal both
 * need a live graphics context.
 */
using System;
using System.Numerics;
using Emberwake.Desktop.UI;
using Emberwake.Desktop.Rendering;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Emberwake.Engine.Rendering.Camera;
using RenderTexture = Emberwake.Engine.Rendering.RenderTexture;

namespace Emberwake.Bench.Drawing;

/// <summary>
/// A stage drawn the way a first Raylib-cs version would draw it: one DrawMesh per renderer
/// through a shader that lights and fogs every pixel (the sun and up to eight point lights),
/// nothing merged or culled, and the minimap camera drawing the whole scene again into its
/// target every frame. With <c>competent</c> it makes the two changes any careful plain loop makes:
/// it skips what lies past the fog's end or behind the camera, and draws the minimap at the
/// game's own rate (<see cref="RenderTuning.OffscreenEvery"/>). The renderer's figures are
/// measured against the competent one; the naive one shows what those two changes buy.
/// </summary>
internal sealed unsafe class NaiveForestLoop : ISceneDrawing
{
    /// <summary>
    /// Must match the array sizes and loop bound written as 8 in the fragment shader; change them
    /// together.
    /// </summary>
    private const int MaxPointLights = 8;

    /// <summary>
    /// The attribute and matrix names are the ones Raylib binds by itself when it draws a mesh, so
    /// the constructor looks up no location for them. Renaming one would leave it unset. The normal
    /// is transformed with w = 0 so that translation cannot bend it.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPos;
        out vec3 worldNormal;
        out vec4 tint;
        void main()
        {
            worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Point light fades with the square of the remaining range: at distance 5 of range 10, fall is
    /// 0.5 and the light keeps 0.25. The 1e-4 floor avoids dividing by zero where a light sits on
    /// the surface. Fog is linear in distance from the eye: with a range of 20 to 60, a pixel 40
    /// away is half fog.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec4 tint;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 pointPos[8];
        uniform vec3 pointColor[8];
        uniform float pointRange[8];
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            vec3 light = ambient + sunColor * max(dot(n, -sunDir), 0.0);
            for (int i = 0; i < 8; i++)
            {
                vec3 d = pointPos[i] - worldPos;
                float dist = length(d);
                float fall = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                light += pointColor[i] * fall * fall * max(dot(n, d / max(dist, 1e-4)), 0.0);
            }
            float fog = clamp((length(worldPos - viewPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(tint.rgb * colDiffuse.rgb * light, fogColor, fog), 1.0);
        }
        """;

    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private readonly GpuMeshCache _meshes = new();
    private readonly Vector3[] _pointPos = new Vector3[MaxPointLights];
    private readonly Vector3[] _pointColor = new Vector3[MaxPointLights];
    private readonly float[] _pointRange = new float[MaxPointLights];
    private readonly int _ambient, _sunDir, _sunColor, _pointPosLoc, _pointColorLoc, _pointRangeLoc, _viewPos, _fogColor, _fogRange;
    private RenderTexture2D _minimap;
    /// <summary>
    /// The engine texture that _minimap was created for; null means no GPU target has been loaded,
    /// so there is none to free.
    /// </summary>
    private RenderTexture? _minimapSource;
    private readonly bool _competent;
    /// <summary>
    /// Advances only in competent mode, because the short-circuit in DrawFrame skips the increment
    /// otherwise.
    /// </summary>
    private int _frame;

    public NaiveForestLoop(bool competent = false)
    {
        _competent = competent;
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The naive loop's shader did not compile.");
        _ambient = Raylib.GetShaderLocation(_shader, "ambient");
        _sunDir = Raylib.GetShaderLocation(_shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _pointPosLoc = Raylib.GetShaderLocation(_shader, "pointPos");
        _pointColorLoc = Raylib.GetShaderLocation(_shader, "pointColor");
        _pointRangeLoc = Raylib.GetShaderLocation(_shader, "pointRange");
        _viewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    public void DrawFrame(World world, int width, int height)
    {
        // Reset once a frame, not once a view, so the totals cover the minimap pass too and are
        // lower on frames that skip it.
        DrawCalls = 0;
        Triangles = 0;
        var scene = world.Rendering;
        SetLights(scene);
        EngineCamera? map = null;
        var cameras = scene.Cameras;
        // If several cameras have a target texture, the last in the list is the one drawn.
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture != null) map = cameras[i];
        // The last test forces a draw when the target is new, whatever the frame count. That
        // covers the first frame, so the texture exists before it is pasted below.
        bool mapDue = !_competent || ++_frame % RenderTuning.Default.OffscreenEvery == 0 || _minimapSource != map?.TargetTexture;
        if (map != null && mapDue)
        {
            var target = Target(map.TargetTexture!);
            Raylib.BeginTextureMode(target);
            DrawView(scene, map, map.TargetTexture!.Width, map.TargetTexture.Height);
            Raylib.EndTextureMode();
        }
        var main = scene.MainCamera;
        if (main != null) DrawView(scene, main, width, height);
        if (map?.ScreenRect is Vector4 rect)
        {
            // ScreenRect holds fractions of the window: an X of 0.75 at a width of 1280 lands at
            // pixel 960. The negative source height flips the image, since OpenGL stores render
            // textures bottom row first.
            var dest = new Rectangle(rect.X * width, rect.Y * height, rect.Z * width, rect.W * height);
            Raylib.DrawTexturePro(_minimap.Texture, new Rectangle(0, 0, _minimap.Texture.Width, -_minimap.Texture.Height), dest, Vector2.Zero, 0f, Color.White);
        }
    }

    private void DrawView(RenderScene scene, EngineCamera camera, int width, int height)
    {
        var fog = camera.GameObject.GetComponent<DistanceFog>();
        // Without fog the range is pushed beyond the far clip: for a far clip of 100 it is 200 to
        // 300, so a pixel 100 away gets (100 - 200) / 100, clamped to 0. The gap also keeps the
        // shader's divisor above zero.
        var (fogStart, fogEnd) = fog != null ? fog.Range(camera.FarClip) : (camera.FarClip * 2f, camera.FarClip * 3f);
        var background = fog != null ? fog.Color : camera.BackgroundColor;
        // Clearing to the fog's own colour lets fully fogged geometry blend into the background.
        Raylib.ClearBackground(RayColors.From(background));
        Raylib.SetShaderValue(_shader, _viewPos, camera.Transform.Position, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogColor, new Vector3(background.R, background.G, background.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogRange, new Vector2(fogStart, fogEnd), ShaderUniformDataType.Vec2);

        // The floor of 1 keeps the aspect ratio finite when the height is zero.
        SceneRenderer.Begin3D(camera, width / MathF.Max(1f, height));
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        DrawAll(scene.StaticRenderers, camera.CullingMask, eye, forward, fogEnd);
        DrawAll(scene.DynamicRenderers, camera.CullingMask, eye, forward, fogEnd);
        SceneRenderer.End3D();
    }

    private void DrawAll(System.Collections.Generic.IReadOnlyList<MeshRenderer> renderers, int mask, Vector3 eye, Vector3 forward, float fogEnd)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // The mask has one bit per layer: layer 5 is drawn only if bit 32 is set.
            if (r.Mesh == null || r.Material == null || (mask & (1 << r.GameObject.Layer)) == 0) continue;
            if (_competent && Hidden(r, eye, forward, fogEnd)) continue;
            // The shared material still holds the previous renderer's colour, so this must come
            // before the draw.
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = RayColors.From(r.Material.Color);
            var mesh = _meshes.Get(r.Mesh);
            mesh.Draw(_material, Handedness.Model(r.Transform.LocalToWorld));
            DrawCalls++;
            Triangles += mesh.TriangleCount;
        }
    }

    // The plain loop's culling: a bounding sphere wholly past the fog's end or wholly behind the eye.
    private static bool Hidden(MeshRenderer r, Vector3 eye, Vector3 forward, float fogEnd)
    {
        // With radius 2 and fog ending at 50, a centre 53 away is skipped (51 > 50) and one 51
        // away is kept. Behind the eye, a depth of -3 is skipped and -1 kept, as part of the
        // sphere reaches in front. Objects off to the side are still drawn.
        var (center, radius) = r.WorldBounds;
        var offset = center - eye;
        return offset.Length() - radius > fogEnd || Vector3.Dot(offset, forward) < -radius;
    }

    private void SetLights(RenderScene scene)
    {
        // With no directional light the black colour cancels the sun term, while the direction
        // stays a valid unit vector.
        var sunDir = -Vector3.UnitY;
        var sunColor = Vector3.Zero;
        int points = 0;
        var lights = scene.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var c = light.Color * light.CurrentIntensity;
            // A later directional light replaces an earlier one. Every other type is treated as a
            // point light, and the first eight in list order are kept, not the nearest.
            if (light.Type == LightType.Directional)
            {
                sunDir = Vector3.Normalize(light.Transform.Forward);
                sunColor = new Vector3(c.R, c.G, c.B);
            }
            else if (points < MaxPointLights)
            {
                _pointPos[points] = light.Transform.Position;
                _pointColor[points] = new Vector3(c.R, c.G, c.B);
                _pointRange[points] = light.Range;
                points++;
            }
        }
        // Clears slots left from an earlier frame: with three lights, slots 3 to 7 turn black.
        // Their range is 1 because the shader divides by it even for unused slots.
        for (int i = points; i < MaxPointLights; i++)
        {
            _pointColor[i] = Vector3.Zero;
            _pointRange[i] = 1f;
        }
        var ambient = scene.AmbientColor;
        Raylib.SetShaderValue(_shader, _ambient, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunDir, sunDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValueV(_shader, _pointPosLoc, _pointPos.AsSpan(), ShaderUniformDataType.Vec3, MaxPointLights);
        Raylib.SetShaderValueV(_shader, _pointColorLoc, _pointColor.AsSpan(), ShaderUniformDataType.Vec3, MaxPointLights);
        Raylib.SetShaderValueV(_shader, _pointRangeLoc, _pointRange.AsSpan(), ShaderUniformDataType.Float, MaxPointLights);
    }

    private RenderTexture2D Target(RenderTexture texture)
    {
        // The GPU target is reused until the camera brings a different texture object; the old one
        // is freed before its handle is overwritten.
        if (_minimapSource == texture) return _minimap;
        if (_minimapSource != null) Raylib.UnloadRenderTexture(_minimap);
        _minimap = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        _minimapSource = texture;
        return _minimap;
    }

    public void Dispose()
    {
        if (_minimapSource != null) Raylib.UnloadRenderTexture(_minimap);
        _meshes.Dispose();
        // UnloadMaterial also unloads any shader that is not Raylib's default. Putting the default
        // back first leaves _shader to be freed exactly once, by the last call.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadShader(_shader);
    }
}
