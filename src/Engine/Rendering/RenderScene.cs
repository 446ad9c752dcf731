using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Particles;

namespace Emberwake.Engine.Rendering;

/// <summary>
/// What the host draws: the live cameras, lights and renderers of a world, with the settings of
/// the picture (ambient light, target frame rate).
/// </summary>
public sealed class RenderScene
{
    public const int DefaultTargetFrameRate = 120;

    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<MeshRenderer> _dynamic = new();
    private readonly List<MeshRenderer> _static = new();
    private readonly List<LineRenderer> _lines = new();
    private readonly List<Sprite> _sprites = new();
    private readonly List<ContactShadow> _shadows = new();
    private readonly List<ParticleEmitter> _particles = new();
    private readonly List<FogOfWar> _fogs = new();
    private readonly List<FogOfWarRevealer> _revealers = new();
    private readonly List<GameObject> _ahead = new();
    private int _targetFrameRate = DefaultTargetFrameRate;
    private int _lightsMade;
    private int _qualityLevel = 1;

    internal RenderScene(World world) => World = world;

    public World World { get; }

    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Enabled renderers that may move: drawn one by one.</summary>
    public IReadOnlyList<MeshRenderer> DynamicRenderers => _dynamic;

    /// <summary>Enabled renderers flagged static: merged by the host.</summary>
    public IReadOnlyList<MeshRenderer> StaticRenderers => _static;

    /// <summary>
    /// Trees the game will show soon, announced with <see cref="PrepareAhead"/> (a stage built
    /// ahead and hidden, a chapter's scenery): the host prepares what drawing them needs while
    /// they are hidden, so the frame that first shows one costs about a normal frame.
    /// </summary>
    public IReadOnlyList<GameObject> Ahead => _ahead;

    public void PrepareAhead(GameObject root)
    {
        if (!_ahead.Contains(root)) _ahead.Add(root);
    }

    public IReadOnlyList<LineRenderer> Lines => _lines;
    public IReadOnlyList<Sprite> Sprites => _sprites;
    public IReadOnlyList<ContactShadow> Shadows => _shadows;

    /// <summary>Enabled particle emitters on active objects.</summary>
    public IReadOnlyList<ParticleEmitter> Particles => _particles;
    public IReadOnlyList<FogOfWarRevealer> Revealers => _revealers;

    /// <summary>The enabled fog of war the host draws, if any (the first one).</summary>
    public FogOfWar? FogOfWar => _fogs.Count > 0 ? _fogs[0] : null;

    /// <summary>
    /// Changes whenever the set of static renderers or their meshes and materials change. A renderer
    /// that joins and leaves between two reads (a stage built hidden: enabled, then deactivated at
    /// once) leaves it as it was, so hosts do not merge their scenery again for nothing; a renderer
    /// that leaves and joins again counts as changed, since it may have moved meanwhile.
    /// </summary>
    public int StaticVersion => HashCode.Combine(_staticEdits, _staticMembers);

    // Each join of a static renderer adds a fresh key, its leave takes the same key away.
    private long _staticMembers;
    private long _staticJoins;
    private int _staticEdits;

    /// <summary>Light that reaches every surface, whatever its facing.</summary>
    public Color AmbientColor { get; set; } = new(0.05f, 0.06f, 0.09f);

    /// <summary>The sky fill and rim light of a night scene (see <see cref="Rendering.Moonlight"/>).</summary>
    public Moonlight Moonlight { get; set; } = Moonlight.None;

    /// <summary>How dark the edges of the main view fall, 0 (none, the default) to 1 (black corners).</summary>
    public float Vignette
    {
        get => _vignette;
        set => _vignette = Math.Clamp(value, 0f, 1f);
    }

    private float _vignette;

    /// <summary>The colour grade of the finished 3D picture (none by default).</summary>
    public ColorGrading ColorGrade { get; set; } = ColorGrading.None;

    /// <summary>Frames per second the host aims for; the game's quality setting changes it.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "The target frame rate must be at least 1.");
            _targetFrameRate = value;
        }
    }

    /// <summary>No frame-rate limit: the host draws frames as fast as they come, whatever <see cref="TargetFrameRate"/> says.</summary>
    public bool Uncapped { get; set; }

    /// <summary>The window fills the screen (a windowed host ignores it when it has no window).</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Frames wait for the display's refresh: on unless the player turns it off, as a desktop game should be.</summary>
    public bool VSync { get; set; } = true;

    /// <summary>
    /// The picture changes only with input or slowly (menus, the pause screen, an offer, a
    /// result): the host may draw it at a low rate, and at once when input comes.
    /// </summary>
    public bool Calm { get; set; }

    private float _brightness = 1f;

    /// <summary>Brightness of the 3D picture, 1 as drawn; the host scales the scene's light by it (not the interface), within 0.5 to 1.5.</summary>
    public float Brightness
    {
        get => _brightness;
        set => _brightness = Math.Clamp(value, 0.5f, 1.5f);
    }

    /// <summary>Picture quality, 0 (lower: fewer lights on each surface) or 1 (higher, the default).</summary>
    public int QualityLevel
    {
        get => _qualityLevel;
        set
        {
            if (value is < 0 or > 1) throw new ArgumentOutOfRangeException(nameof(value), value, "The quality level is 0 or 1.");
            _qualityLevel = value;
        }
    }

    /// <summary>The enabled camera marked main, else the first enabled one that draws to the window.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.IsMain) return c;
            foreach (var c in _cameras)
                if (c.TargetTexture == null) return c;
            return null;
        }
    }

    /// <summary>The first enabled directional light, the scene's main light.</summary>
    public Light? MainLight
    {
        get
        {
            foreach (var l in _lights)
                if (l.Type == LightType.Directional) return l;
            return null;
        }
    }

    internal void AddCamera(Camera camera) => AddOnce(_cameras, camera);

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void AddLight(Light light) => AddOnce(_lights, light);

    internal void RemoveLight(Light light) => _lights.Remove(light);

    internal float NextFlickerPhase() => ++_lightsMade * 17.37f;

    internal void AddRenderer(MeshRenderer renderer)
    {
        var list = renderer.Static ? _static : _dynamic;
        if (list.Contains(renderer)) return;
        list.Add(renderer);
        if (!renderer.Static) return;
        renderer.StaticKey = MembershipKey(++_staticJoins);
        _staticMembers += renderer.StaticKey;
    }

    internal void RemoveRenderer(MeshRenderer renderer)
    {
        if (_static.Remove(renderer)) _staticMembers -= renderer.StaticKey;
        else _dynamic.Remove(renderer);
    }

    internal void StaticChanged() => _staticEdits++;

    // A 64-bit mix of the join count, so that different sets of joins practically never sum alike.
    private static long MembershipKey(long join)
    {
        ulong z = (ulong)join * 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (long)(z ^ (z >> 31));
    }

    internal void AddLine(LineRenderer line) => AddOnce(_lines, line);
    internal void RemoveLine(LineRenderer line) => _lines.Remove(line);
    internal void AddSprite(Sprite sprite) => AddOnce(_sprites, sprite);
    internal void AddShadow(ContactShadow shadow) => AddOnce(_shadows, shadow);
    internal void RemoveShadow(ContactShadow shadow) => _shadows.Remove(shadow);
    internal void RemoveSprite(Sprite sprite) => _sprites.Remove(sprite);
    internal void AddParticles(ParticleEmitter emitter) => AddOnce(_particles, emitter);
    internal void RemoveParticles(ParticleEmitter emitter) => _particles.Remove(emitter);
    internal void AddFogOfWar(FogOfWar fog) => AddOnce(_fogs, fog);
    internal void RemoveFogOfWar(FogOfWar fog) => _fogs.Remove(fog);
    internal void AddRevealer(FogOfWarRevealer revealer) => AddOnce(_revealers, revealer);
    internal void RemoveRevealer(FogOfWarRevealer revealer) => _revealers.Remove(revealer);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
