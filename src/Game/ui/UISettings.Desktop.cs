/*
 * Edits a working copy of the desktop settings, pending, apart from what is stored.
 * EnableDesktopSettings loads the copy and fills the widgets from it; their listeners alter it
 * through Change, which applies the picture at once, and StoreDesktopSettings writes it out and
 * puts its bindings in force. Rebinding spans several frames: StartRebind notes the key and device
 * in _capturing, UpdateDesktop waits for a press on that device, and Rebind writes it into
 * pending. FindDesktopWidgets has to run before ConnectDesktopSettings, which attaches listeners
 * only to what was found.
 */
using System.Globalization;
using Emberwake.Engine.Input;
using Emberwake.Engine.UI;

// The desktop's own settings on the same screen, in a panel opened by "moreSettings": display
// mode, frame-rate cap, vsync, threat captions and markers, the objective marker, UI scale, brightness, control scheme and key bindings. Changes are seen at once and
// stored, each under its own key, when the screen is confirmed; bindings take effect then.
public sealed partial class UISettings
{
    public const string DESKTOP_PANEL_PATH = "Prefabs/UI/DesktopSettings";

    public Button? moreSettings, desktopBack, frameRateCap;
    public GameObject? desktopPanel;
    public Toggle? displayMode, vsync, captions, objectiveMarker, markers, controlScheme;
    public Slider? uiScaleSlider, brightnessSlider;
    public Text? displayModeText, frameRateText, vsyncText, captionsText, objectiveMarkerText, markersText, controlSchemeText, uiScaleText, brightnessText, bindingMessage;

    /// <summary>The binding buttons, by key and device, as "bind_Torch_Keyboard".</summary>
    public readonly Dictionary<(Key, InputDevice), Button> bindButtons = new();

    /// <summary>The choices being made, stored on confirm.</summary>
    public DesktopSettings? pending;

    /// <summary>
    /// Null while no binding is awaited; UpdateDesktop does nothing then.
    /// </summary>
    private (Key Key, InputDevice Device)? _capturing;
    private int _captureFrame;

    /// <summary>
    /// The panel's buttons are looked up by this exact name, so changing the format here without
    /// renaming them leaves bindButtons empty.
    /// </summary>
    public static string BindButtonName(Key key, InputDevice device) => "bind_" + key + "_" + device;

    /// <summary>Puts the stored desktop settings in force at boot, after the quality's frame rate is set.</summary>
    public void ApplyDesktopSettings()
    {
        // Kept in a local, so pending stays as it is. The null passed below leaves alone the frame
        // rate that was set before this call.
        var stored = DesktopSettings.Load(World);
        stored.ApplyPicture(World, null);
        stored.ApplyBindings(World);
    }

    /// <summary>Binds the next control pressed on <paramref name="device"/> to <paramref name="key"/>.</summary>
    public void StartRebind(Key key, InputDevice device)
    {
        _capturing = (key, device);
        // Remembered so that the press which chose this button is not itself taken as the new
        // control.
        _captureFrame = World.Clock.FrameCount;
        SetText(Caption(key, device), "Press...");
        SetText(bindingMessage, device == InputDevice.Keyboard ? "Press a key for " + key : "Press a pad button for " + key);
    }

    /// <summary>Binds <paramref name="control"/> to <paramref name="key"/>; a control another key uses is refused with a message.</summary>
    public bool Rebind(Key key, InputDevice device, string control)
    {
        // Cleared before anything can fail, so a refused control also ends the capture and the
        // player has to choose the button again.
        _capturing = null;
        if (pending == null) return false;
        // Only the working copy changes here; the game keeps its old bindings until
        // StoreDesktopSettings applies these.
        bool bound = pending.bindings.TryBind(key, device, control, out var conflict);
        string name = World.Input.Bindings.Describe(device, control);
        SetText(bindingMessage, bound ? key + " is now " + name : name + " is already used by " + conflict + "; nothing changed");
        // Needed after a refusal too: it replaces "Press..." on the button with the control still
        // bound.
        ShowBindings();
        return bound;
    }

    private void UpdateDesktop()
    {
        if (_capturing is not (Key key, InputDevice device)) return;
        // With a capture begun in frame 100, a press seen in frame 100 is ignored and one in frame
        // 101 is the first that can bind.
        if (World.Clock.FrameCount <= _captureFrame) return;
        // A press on the other device is passed over and the capture goes on waiting.
        if (World.Input.PressedControl is (InputDevice pressedOn, string control) && pressedOn == device) Rebind(key, device, control);
    }

    private void FindDesktopWidgets()
    {
        // The panel is created only when the screen does not already contain one. If it cannot be
        // created, a warning is logged and setup continues; later uses of these widgets allow for
        // null.
        if (GameObject.Transform.FindDeep("desktopPanel") == null && World.Instantiate(DESKTOP_PANEL_PATH, Transform) == null)
            VixLog.W("The desktop settings panel \"" + DESKTOP_PANEL_PATH + "\" is missing", ScreenName);
        moreSettings = Find(moreSettings, "moreSettings");
        desktopPanel = FindObject(desktopPanel, "desktopPanel");
        desktopBack = Find(desktopBack, "desktopBack");
        displayMode = Find(displayMode, "displayMode");
        displayModeText = Find(displayModeText, "displayModeText");
        frameRateCap = Find(frameRateCap, "frameRateCap");
        frameRateText = Find(frameRateText, "frameRateText");
        vsync = Find(vsync, "vsync");
        vsyncText = Find(vsyncText, "vsyncText");
        captions = Find(captions, "captions");
        captionsText = Find(captionsText, "captionsText");
        objectiveMarker = Find(objectiveMarker, "objectiveMarker");
        objectiveMarkerText = Find(objectiveMarkerText, "objectiveMarkerText");
        markers = Find(markers, "markers");
        markersText = Find(markersText, "markersText");
        controlScheme = Find(controlScheme, "controlScheme");
        controlSchemeText = Find(controlSchemeText, "controlSchemeText");
        uiScaleSlider = Find(uiScaleSlider, "uiScaleSlider");
        uiScaleText = Find(uiScaleText, "uiScaleText");
        brightnessSlider = Find(brightnessSlider, "brightnessSlider");
        brightnessText = Find(brightnessText, "brightnessText");
        bindingMessage = Find(bindingMessage, "bindingMessage");
        // A key and device pair without a button is left out of the dictionary, and so gets
        // neither a listener nor a caption.
        foreach (var key in DesktopSettings.Rebindable)
            foreach (var device in DesktopSettings.Devices)
                if (Find<Button>(null, BindButtonName(key, device)) is Button b) bindButtons[(key, device)] = b;
    }

    /// <summary>
    /// Meant to run once per set of widgets: a second run would add the listeners again, and one
    /// click on the frame rate button would then advance two caps.
    /// </summary>
    private void ConnectDesktopSettings()
    {
        moreSettings?.OnClick.AddListener(() => ShowDesktopPanel(true));
        desktopBack?.OnClick.AddListener(() => ShowDesktopPanel(false));
        displayMode?.OnValueChanged.AddListener(v => Change(p => p.fullscreen = v));
        vsync?.OnValueChanged.AddListener(v => Change(p => p.vsync = v));
        captions?.OnValueChanged.AddListener(v => Change(p => p.captions = v));
        objectiveMarker?.OnValueChanged.AddListener(v => Change(p => p.objectiveMarker = v));
        markers?.OnValueChanged.AddListener(v => Change(p => p.markers = v));
        controlScheme?.OnValueChanged.AddListener(v => Change(p => p.controls = v ? ControlScheme.DIRECT : ControlScheme.CLASSIC));
        // Snaps to steps of 0.05: 0.93 becomes 18.6, rounds to 19 and is kept as 0.95. The
        // brightness slider does the same.
        uiScaleSlider?.OnValueChanged.AddListener(v => Change(p => p.uiScale = MathF.Round(v * 20f) / 20f));
        brightnessSlider?.OnValueChanged.AddListener(v => Change(p => p.brightness = MathF.Round(v * 20f) / 20f));
        frameRateCap?.OnClick.AddListener(NextFrameRateCap);
        // The loop variables are new in each pass, so every listener keeps its own key and device.
        foreach (var ((key, device), button) in bindButtons) button.OnClick.AddListener(() => StartRebind(key, device));
    }

    /// <summary>Each opening starts from what is stored and in force.</summary>
    private void EnableDesktopSettings()
    {
        pending = DesktopSettings.Load(World);
        _capturing = null;
        desktopPanel?.SetActive(false);
        // Set without notifying, or each widget would call Change and apply the picture while the
        // rest are still being filled. The texts are therefore written by ShowDesktop below.
        displayMode?.SetIsOnWithoutNotify(pending.fullscreen);
        vsync?.SetIsOnWithoutNotify(pending.vsync);
        captions?.SetIsOnWithoutNotify(pending.captions);
        objectiveMarker?.SetIsOnWithoutNotify(pending.objectiveMarker);
        markers?.SetIsOnWithoutNotify(pending.markers);
        controlScheme?.SetIsOnWithoutNotify(pending.controls == ControlScheme.DIRECT);
        uiScaleSlider?.SetValueWithoutNotify(pending.uiScale);
        brightnessSlider?.SetValueWithoutNotify(pending.brightness);
        SetText(bindingMessage, "");
        ShowDesktop();
        ShowBindings();
    }

    private void StoreDesktopSettings()
    {
        if (pending == null) return;
        pending.Store(World.Prefs);
        pending.ApplyBindings(World);
        // The captions and markers components are told directly, since Change passes on only the
        // picture; the marker search includes inactive objects.
        AudioManager.Instance?.GameObject.GetComponent<ThreatCaptions>()?.SetCaptions(pending.captions);
        World.FindFirst<ThreatMarkers>(includeInactive: true)?.SetMarkers(pending.markers);
        _capturing = null;
    }

    public void ShowDesktopPanel(bool open)
    {
        Click();
        desktopPanel?.SetActive(open);
        // Opening or closing the panel drops a waiting capture, so a later key press cannot rebind
        // anything unseen.
        _capturing = null;
    }

    public void NextFrameRateCap()
    {
        Click();
        // A cap missing from the list gives -1, so the next index is 0, the first cap; the last
        // cap wraps round to 0 as well.
        int i = Array.IndexOf(DesktopSettings.FrameRateCaps, pending?.frameRateCap ?? DesktopSettings.MATCH_QUALITY);
        Change(p => p.frameRateCap = DesktopSettings.FrameRateCaps[(i + 1) % DesktopSettings.FrameRateCaps.Length], rateChanged: true);
    }

    /// <summary>Applies a change at once; the frame rate is set again only when the cap changed.</summary>
    private void Change(Action<DesktopSettings> change, bool rateChanged = false)
    {
        if (pending == null) return;
        change(pending);
        pending.ApplyPicture(World, rateChanged ? QualityFrameRate : null);
        ShowDesktop();
    }

    private int QualityFrameRate => QualityLevels.FrameRate(quality);

    /// <summary>The quality toggle's frame rate, unless a cap is chosen.</summary>
    private void ApplyFrameRate()
    {
        // Keeps a working copy that already exists, so a cap chosen but not yet confirmed still
        // counts when the quality changes.
        pending ??= DesktopSettings.Load(World);
        pending.ApplyPicture(World, QualityFrameRate);
    }

    private void ShowDesktop()
    {
        if (pending == null) return;
        SetText(displayModeText, pending.fullscreen ? "Fullscreen" : "Window");
        SetText(frameRateText, DesktopSettings.FrameRateText(pending.frameRateCap));
        SetText(vsyncText, pending.vsync ? "ON" : "OFF");
        SetText(captionsText, pending.captions ? "ON" : "OFF");
        SetText(objectiveMarkerText, pending.objectiveMarker ? "ON" : "OFF");
        SetText(markersText, pending.markers ? "ON" : "OFF");
        SetText(controlSchemeText, pending.controls);
        SetText(uiScaleText, (pending.uiScale * 100f).ToString("0", CultureInfo.InvariantCulture) + "%");
        SetText(brightnessText, (pending.brightness * 100f).ToString("0", CultureInfo.InvariantCulture) + "%");
    }

    private void ShowBindings()
    {
        if (pending == null) return;
        // Controls are read from pending, so unconfirmed bindings show; the live bindings only
        // supply the readable name. A dash marks a key with no control on that device.
        foreach (var (key, device) in bindButtons.Keys)
            SetText(Caption(key, device), pending.bindings.Get(key, device) is string control ? World.Input.Bindings.Describe(device, control) : "-");
    }

    /// <summary>
    /// Inactive children are included because EnableDesktopSettings writes the captions while the
    /// panel is closed.
    /// </summary>
    private Text? Caption(Key key, InputDevice device) =>
        bindButtons.TryGetValue((key, device), out var b) ? b.GameObject.GetComponentInChildren<Text>(includeInactive: true) : null;
}
