using Emberwake.Engine.Animation;
using Emberwake.Engine.UI;
using Quillfen;

/// <summary>
/// The settings screen: music and sound volumes heard live, a quality toggle (on for High, off for
/// Medium) that also sets the frame rate, and vibration. The confirm button (or the back key) stores the choices and
/// returns to the menu; nothing is stored before that.
/// The choices to store start from the stored values, so confirming without touching a toggle
/// keeps what was stored rather than writing the toggles' template defaults.
/// </summary>
public sealed partial class UISettings : MenuScreen
{
    public Slider? bgmSlider, sfxSlider;
    public Button? confirm;
    public Toggle? qualityLevel, vibration;
    public int quality = QualityLevels.High;
    public Text? qualityText, vibrationText;
    public Image? confirmImage;
    public Animator? confirmAnim, anim;
    public int framerate;
    public bool isVibration = true;

    /// <summary>The vibration row: on desktop the only vibration is a gamepad's rumble, so it shows only while a pad is plugged in.</summary>
    public GameObject? vibrationRow;
    private bool? _vibrationShown;

    public void EnableUISettings()
    {
        Bind();
        Enable(confirmAnim, true);
        if (confirmImage != null) confirmImage.FillAmount = 0f;
        if (confirm != null) confirm.Enabled = true;
        EnableDesktopSettings();
    }

    protected override void OnUpdate()
    {
        var audio = AudioManager.Instance;
        if (audio != null && bgmSlider != null) audio.BGMVolume(bgmSlider.Value);
        if (audio != null && sfxSlider != null) audio.SoundVolume(sfxSlider.Value);
        ShowVibration(World.Input.GamepadConnected);
        UpdateDesktop();
    }

    public const string HighQuality = "High";
    public const string MediumQuality = "Medium";

    /// <summary>The toggle on chooses High quality, off Medium.</summary>
    public void SetQualityLevel(bool value)
    {
        quality = value ? QualityLevels.High : QualityLevels.Med;
        World.Rendering.QualityLevel = quality;
        SetText(qualityText, value ? HighQuality : MediumQuality);
        ApplyFrameRate();
    }

    public void SetVibration(bool value)
    {
        SetText(vibrationText, value ? "ON" : "OFF");
        GameAnalytics.Haptic(value);
        World.Services.Vibration.Enabled = value;
        isVibration = value;
    }

    private void ShowVibration(bool shown)
    {
        if (_vibrationShown == shown) return;
        _vibrationShown = shown;
        vibrationRow?.SetActive(shown);
    }

    public void Confirm(bool backButton)
    {
        Bind();
        Click();
        Enable(confirmAnim, false);
        if (!backButton) Fill(confirmImage);
        if (confirm != null) confirm.Enabled = false;
        anim?.Play("CloseSettings");
        Chronos.WaitOnSecond(() => UIManager.Instance?.UIState(Enums.UISTATE.MENU), 0.33f);
        AudioManager.Instance?.SaveVolume(sfxSlider?.Value ?? 1f, bgmSlider?.Value ?? 1f);
        World.Prefs.SetInt(QualityLevels.Key, quality);
        PlayerPrefsExt.SetBool(World.Prefs, "Vibration", isVibration);
        StoreDesktopSettings();
    }

    protected override void FindWidgets()
    {
        anim ??= GameObject.GetComponent<Animator>();
        bgmSlider = Find(bgmSlider, "bgmSlider");
        sfxSlider = Find(sfxSlider, "sfxSlider");
        confirm = Find(confirm, "confirm");
        qualityLevel = Find(qualityLevel, "qualityLevel");
        vibration = Find(vibration, "vibration");
        qualityText = Find(qualityText, "qualityText");
        vibrationText = Find(vibrationText, "vibrationText");
        vibrationRow ??= FindObject(null, "vibrationRow");
        confirmImage ??= Widgets.PressFill(confirm, ScreenName, "confirmImage");
        confirmAnim ??= Widgets.ButtonAnimator(confirm, ScreenName);
        FindDesktopWidgets();
    }

    /// <summary>The first time: connects the controls and shows the stored values.</summary>
    protected override void Connect()
    {
        var prefs = World.Prefs;
        confirm?.OnClick.AddListener(() => Confirm(false));
        bgmSlider?.SetValueWithoutNotify(prefs.GetFloat("BGMVolume", 1f));
        sfxSlider?.SetValueWithoutNotify(prefs.GetFloat("SFXVolume", 1f));
        qualityLevel?.OnValueChanged.AddListener(SetQualityLevel);
        vibration?.OnValueChanged.AddListener(SetVibration);
        quality = QualityLevels.Stored(prefs);
        World.Rendering.QualityLevel = quality;
        isVibration = PlayerPrefsExt.GetBool(prefs, "Vibration", true);
        World.Services.Vibration.Enabled = isVibration;
        if (qualityLevel != null) qualityLevel.IsOn = quality == QualityLevels.High;
        if (vibration != null) vibration.IsOn = isVibration;
        SetText(qualityText, quality == QualityLevels.High ? HighQuality : MediumQuality);
        SetText(vibrationText, isVibration ? "ON" : "OFF");
        ConnectDesktopSettings();
    }
}
