using System.Globalization;
using Emberwake.Engine.Input;
using Emberwake.Engine.Prefs;
using Quillfen;

/// <summary>
/// The desktop's own picture and control settings, each under its own preference key: display
/// mode, frame-rate cap, vsync, UI scale, brightness, the threat captions and markers, the objective
/// marker, the control scheme and the key bindings of both devices. A setting never stored keeps what the host started with.
/// </summary>
public sealed class DesktopSettings
{
    public const string DISPLAY_MODE_KEY = "DisplayMode";
    public const string FRAME_RATE_CAP_KEY = "FrameRateCap";
    public const string VSYNC_KEY = "VSync";
    public const string UI_SCALE_KEY = "UIScale";
    public const string BRIGHTNESS_KEY = "Brightness";
    public const string OBJECTIVE_MARKER_KEY = "ObjectiveMarker";

    /// <summary>The ranges of the UI scale and brightness sliders; a stored value outside is brought in on load.</summary>
    public const float UI_SCALE_MIN = 0.75f, UI_SCALE_MAX = 1.5f, BRIGHTNESS_MIN = 0.5f, BRIGHTNESS_MAX = 1.5f;

    /// <summary>The cap that leaves the frame rate to the quality setting.</summary>
    public const int MATCH_QUALITY = -1;

    /// <summary>No cap at all.</summary>
    public const int UNCAPPED = 0;

    /// <summary>The caps offered, in the order the button cycles through them.</summary>
    public static readonly int[] FrameRateCaps = { MATCH_QUALITY, 60, 120, 144, UNCAPPED };

    /// <summary>The keys the player may rebind; the back key stays on Escape and the pad's Start.</summary>
    public static readonly Key[] Rebindable = { Key.Up, Key.Down, Key.Left, Key.Right, Key.Torch, Key.SpeedBurst, Key.Pause, Key.Confirm };

    public static readonly InputDevice[] Devices = { InputDevice.Keyboard, InputDevice.Gamepad };

    public bool fullscreen;
    public int frameRateCap = MATCH_QUALITY;
    public bool vsync;
    public float uiScale = 1f;
    public float brightness = 1f;

    /// <summary>Captions with a direction arrow for threat sounds, for players who cannot hear them.</summary>
    public bool captions;

    /// <summary>The marker toward the next objective at the window's edge and on the minimap.</summary>
    public bool objectiveMarker = true;

    /// <summary>Markers over the monsters showing what each perceives of the player now.</summary>
    public bool markers = true;

    /// <summary><see cref="ControlScheme.DIRECT"/> or <see cref="ControlScheme.CLASSIC"/>.</summary>
    public string controls = ControlScheme.DIRECT;

    public readonly KeyBindings bindings = new();

    public static string BindingKey(Key key, InputDevice device) => "KeyBinding_" + key + "_" + device;

    /// <summary>The stored settings over what the world runs with now.</summary>
    public static DesktopSettings Load(World world)
    {
        var prefs = world.Prefs;
        var s = new DesktopSettings
        {
            fullscreen = prefs.HasKey(DISPLAY_MODE_KEY) ? prefs.GetInt(DISPLAY_MODE_KEY) == 1 : world.Rendering.Fullscreen,
            frameRateCap = prefs.GetInt(FRAME_RATE_CAP_KEY, MATCH_QUALITY),
            vsync = prefs.HasKey(VSYNC_KEY) ? PlayerPrefsExt.GetBool(prefs, VSYNC_KEY) : world.Rendering.VSync,
            uiScale = Math.Clamp(prefs.GetFloat(UI_SCALE_KEY, 1f), UI_SCALE_MIN, UI_SCALE_MAX),
            brightness = Math.Clamp(prefs.GetFloat(BRIGHTNESS_KEY, 1f), BRIGHTNESS_MIN, BRIGHTNESS_MAX),
            captions = PlayerPrefsExt.GetBool(prefs, ThreatCaptions.PreferenceKey, false),
            objectiveMarker = PlayerPrefsExt.GetBool(prefs, OBJECTIVE_MARKER_KEY, true),
            markers = PlayerPrefsExt.GetBool(prefs, ThreatMarkers.PreferenceKey, true),
            controls = ControlScheme.Current(world),
        };
        if (Array.IndexOf(FrameRateCaps, s.frameRateCap) < 0) s.frameRateCap = MATCH_QUALITY;
        s.bindings.CopyFrom(world.Input.Bindings);
        // Stored keys are unbound first, so that swapped controls do not clash with the old bindings.
        foreach (var key in Rebindable)
            foreach (var device in Devices)
                if (prefs.HasKey(BindingKey(key, device))) s.bindings.TryBind(key, device, null, out _);
        foreach (var key in Rebindable)
            foreach (var device in Devices)
            {
                var stored = BindingKey(key, device);
                if (!prefs.HasKey(stored)) continue;
                var control = prefs.GetString(stored);
                // A stored binding that clashes with another stored one is left as the host had it.
                if (!s.bindings.TryBind(key, device, control.Length == 0 ? null : control, out _))
                    VixLog.W("Stored binding " + stored + " = " + control + " clashes with another key and is not used", nameof(UISettings));
            }
        return s;
    }

    public void Store(IPreferenceStore prefs)
    {
        prefs.SetInt(DISPLAY_MODE_KEY, fullscreen ? 1 : 0);
        prefs.SetInt(FRAME_RATE_CAP_KEY, frameRateCap);
        PlayerPrefsExt.SetBool(prefs, VSYNC_KEY, vsync);
        prefs.SetFloat(UI_SCALE_KEY, uiScale);
        prefs.SetFloat(BRIGHTNESS_KEY, brightness);
        PlayerPrefsExt.SetBool(prefs, ThreatCaptions.PreferenceKey, captions);
        PlayerPrefsExt.SetBool(prefs, OBJECTIVE_MARKER_KEY, objectiveMarker);
        PlayerPrefsExt.SetBool(prefs, ThreatMarkers.PreferenceKey, markers);
        ControlScheme.Store(prefs, controls);
        foreach (var key in Rebindable)
            foreach (var device in Devices)
                prefs.SetString(BindingKey(key, device), bindings.Get(key, device) ?? "");
    }

    /// <summary>
    /// Puts the picture settings in force. A cap replaces the quality's frame rate; "match quality"
    /// sets <paramref name="matchedRate"/> when given, and otherwise leaves the rate as it is.
    /// </summary>
    public void ApplyPicture(World world, int? matchedRate)
    {
        world.Rendering.Fullscreen = fullscreen;
        world.Rendering.VSync = vsync;
        world.Rendering.Brightness = brightness;
        world.UI.Scale = uiScale;
        if (world.FindFirst<ObjectiveGuide>() is { } guide) guide.MarkerShown = objectiveMarker;
        world.Rendering.Uncapped = frameRateCap == UNCAPPED;
        if (frameRateCap > 0) world.Rendering.TargetFrameRate = frameRateCap;
        else if (frameRateCap == MATCH_QUALITY && matchedRate is int rate) world.Rendering.TargetFrameRate = rate;
    }

    /// <summary>Puts the key bindings in force.</summary>
    public void ApplyBindings(World world) => world.Input.Bindings.CopyFrom(bindings);

    public static string FrameRateText(int cap) => cap switch
    {
        MATCH_QUALITY => "Match quality",
        UNCAPPED => "Uncapped",
        _ => cap.ToString(CultureInfo.InvariantCulture),
    };
}
