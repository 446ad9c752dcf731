using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

/// <summary>
/// The HUD of a normal run: health bar with its low-health warning, the shrine counter and the
/// gate banner, the torch toggle and the speed burst with their cooldowns, the four kinds of edge
/// vignette, the tap-to-light prompt, the stage title and the pause button. It keeps no state
/// between runs. Its widgets are found by name under its own root when it is created; the Torch,
/// SpeedBurst and Pause keys (and their pad buttons) work through the same operations as the buttons.
/// </summary>
public sealed partial class UIGameplay : Component
{
    /// <summary>One look of the torch picture: the sprite key and its tint.</summary>
    public readonly record struct Picture(string? Sprite, Color Tint)
    {
        /// <summary>Puts this look on <paramref name="image"/>.</summary>
        public void ShowOn(Image? image)
        {
            if (image == null) return;
            image.Sprite = Sprite;
            image.Color = Tint;
        }
    }

    public Button? pause;
    public Slider? health;
    public Text? shrineLeftText;
    public GameObject? gateOpen;
    public Toggle? torchToggle;
    public Button? speedBurst;
    public float cooldownTorch;
    public float cooldownSpeedBurst;
    public Text? cooldownText;
    public Text? cooldownSpeedBurstText;
    public Image? torch;
    public Image? lighterCooldown;
    public Image? speedBurstImage;
    public bool isCooldown;
    public bool isSpeedBurstCooldown;

    /// <summary>[0] the unlit lighter, [1] the lit one; the screen's template sets them.</summary>
    public Picture[] lighter = new Picture[2];

    public Image? hitVignette;
    public Image? terrorVignette;

    /// <summary>One edge flash per direction, indexed by LEFT, RIGHT, BOTTOM, TOP.</summary>
    public readonly List<Image> rangeVignette = new();

    public Image? bushVignette;
    public Text? tapToLit;
    public Text? stageText;
    public GameObject? lowHealthAnim;
    public GameObject? lighterOn;
    public GameObject? lighterCanPressed;
    public GameObject? dashCanPressed;

    /// <summary>Widget names of the range flashes, in the order of the vignette directions.</summary>
    public static readonly string[] RangeVignetteNames = ["rangeVignetteLeft", "rangeVignetteRight", "rangeVignetteBottom", "rangeVignetteTop"];

    protected override void OnCreate()
    {
        var root = Transform;
        pause = ScreenWidgets.Find<Button>(root, "pause");
        health = ScreenWidgets.Find<Slider>(root, "health");
        shrineLeftText = ScreenWidgets.Find<Text>(root, "shrineLeftText");
        gateOpen = ScreenWidgets.FindObject(root, "gateOpen");
        torchToggle = ScreenWidgets.Find<Toggle>(root, "torchToggle");
        speedBurst = ScreenWidgets.Find<Button>(root, "speedBurst");
        cooldownText = ScreenWidgets.Find<Text>(root, "cooldownText");
        cooldownSpeedBurstText = ScreenWidgets.Find<Text>(root, "cooldownSpeedBurstText");
        torch = ScreenWidgets.Find<Image>(root, "torch");
        lighterCooldown = ScreenWidgets.Find<Image>(root, "lighterCooldown");
        speedBurstImage = ScreenWidgets.Find<Image>(root, "speedBurstImage");
        hitVignette = ScreenWidgets.Find<Image>(root, "hitVignette");
        terrorVignette = ScreenWidgets.Find<Image>(root, "terrorVignette");
        bushVignette = ScreenWidgets.Find<Image>(root, "bushVignette");
        tapToLit = ScreenWidgets.Find<Text>(root, "tapToLit");
        stageText = ScreenWidgets.Find<Text>(root, "stageText");
        lowHealthAnim = ScreenWidgets.FindObject(root, "lowHealthAnim");
        lighterOn = ScreenWidgets.FindObject(root, "lighterOn");
        lighterCanPressed = ScreenWidgets.FindObject(root, "lighterCanPressed");
        dashCanPressed = ScreenWidgets.FindObject(root, "dashCanPressed");
        FindRangeVignettes(root);
    }

    // The flashes are indexed by direction, so they are kept only when all four are there.
    private void FindRangeVignettes(Transform root)
    {
        var found = new Image?[RangeVignetteNames.Length];
        bool all = true;
        for (int i = 0; i < found.Length; i++)
        {
            found[i] = ScreenWidgets.Find<Image>(root, RangeVignetteNames[i]);
            all &= found[i] != null;
        }
        if (!all) return;
        rangeVignette.Clear();
        foreach (var image in found) rangeVignette.Add(image!);
    }

    protected override void OnStart()
    {
        pause?.OnClick.AddListener(PauseGame);
        torchToggle?.OnValueChanged.AddListener(TorchActive);
        speedBurst?.OnClick.AddListener(SpeedBurst);
    }

    /// <summary>Re-arms the HUD for a new run; the speed burst was reset at the end of the last one.</summary>
    public void EnableUIGameplay()
    {
        ResetHealth();
        gateOpen?.SetActive(false);
        TorchReady();
        // Play also comes back here from a stage tutorial, with the health the player had left.
        LowHealthAnimation(IsLowHealth());
        FadeBush(0f);
        hitVignette?.GameObject.SetActive(false);
        lighterCanPressed?.SetActive(true);
        dashCanPressed?.SetActive(true);
    }

    /// <summary>After a revive: full health, both cooldowns over; the banner and ready marks stay as they are.</summary>
    public void ReviveUIGameplay()
    {
        ResetHealth();
        TorchReady();
        lowHealthAnim?.SetActive(false);
        FadeBush(0f);
        hitVignette?.GameObject.SetActive(false);
        BurstReady();
        lighterOn?.SetActive(false);
    }

    /// <summary>At the end of a stage or a run: the torch goes out and everything is reset.</summary>
    public void TorchDisable()
    {
        gateOpen?.SetActive(false);
        TorchReady();
        ResourceManager.Instance?.playerTorch?.DisableTorch();
        hitVignette?.GameObject.SetActive(false);
        ClearTerror();
        FadeBush(0f);
        BurstReady();
        lighterOn?.SetActive(false);
        lighterCanPressed?.SetActive(true);
        dashCanPressed?.SetActive(true);
    }

    public void PauseGame()
    {
        AudioManager.Instance?.PlaySound(Enums.SFX.CLICK);
        if (GameManager.Instance?.isGameEnded == true) return;
        UIManager.Instance?.RequestPause();
    }

    private void ResetHealth()
    {
        if (health == null) return;
        var modifier = GameManager.Instance?.calculateModifier;
        if (modifier != null) health.MaxValue = modifier.CalculatedHealth();
        var life = ResourceManager.Instance?.playerLife;
        if (life != null) health.Value = life.curLife;
    }
}
