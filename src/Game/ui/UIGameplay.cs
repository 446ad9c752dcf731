using Emberwake.Engine.Tweens;
using Emberwake.Engine.UI;

/// <summary>The in-game HUD. Its gauges, counters and buttons come with the HUD's own work.</summary>
public sealed class UIGameplay : Component
{
    /// <summary>The stage title the transitions show.</summary>
    public Text? stageText;

    /// <summary>The "gate open" banner.</summary>
    public GameObject? gateOpen;

    public void TapToLit(bool show) { }
    public void BushVignette(bool show) { }

    /// <summary>Re-arms the HUD for play; the HUD has no state of its own yet.</summary>
    public void EnableUIGameplay() { }

    /// <summary>Shows the lit shrine count; the HUD has no counter yet.</summary>
    public void ShrineLeftText(int alrLight, int allShrine) { }

    /// <summary>Puts the HUD back for play after a revival; the HUD has no gauges yet.</summary>
    public void ReviveUIGameplay() { }

    /// <summary>Puts the torch button back to its unlit look; the HUD has no torch button yet.</summary>
    public void TorchDisable() { }

    /// <summary>Red edge flash for a melee hit.</summary>
    public Image? hitVignette;

    /// <summary>Edge overlay while a monster is close.</summary>
    public GameObject? terrorVignette;

    /// <summary>One edge flash per direction, indexed by LEFT, RIGHT, BOTTOM, TOP.</summary>
    public readonly List<Image> rangeVignette = new();

    // The layout names each edge flash after its direction, in the list's order.
    private static readonly string[] RangeEdgeNames = ["rangeVignetteLeft", "rangeVignetteRight", "rangeVignetteBottom", "rangeVignetteTop"];

    // The screen layout names its widgets after these fields; flashes it did not set are found by name.
    protected override void OnCreate()
    {
        hitVignette ??= Transform.FindDeep(nameof(hitVignette))?.GameObject.GetComponent<Image>();
        if (rangeVignette.Count > 0) return;
        var edges = new Image[RangeEdgeNames.Length];
        for (int i = 0; i < edges.Length; i++)
        {
            var edge = Transform.FindDeep(RangeEdgeNames[i])?.GameObject.GetComponent<Image>();
            // A missing edge would shift the others onto the wrong directions: then none flashes.
            if (edge == null) return;
            edges[i] = edge;
        }
        rangeVignette.AddRange(edges);
    }

    public void HitVignette()
    {
        if (hitVignette == null) return;
        var image = hitVignette;
        World.Tweens.Kill(image);
        image.Alpha = 1f;
        image.GameObject.SetActive(true);
        image.TweenAlpha(0f, 1.2f).SetEase(Ease.Linear).OnComplete(() => image.GameObject.SetActive(false));
    }

    public void RangeVignette(Enums.VIGNETTE_DIRECTION pos)
    {
        int index = (int)pos;
        if ((uint)index >= (uint)rangeVignette.Count) return;
        var image = rangeVignette[index];
        World.Tweens.Kill(image);
        image.TweenAlpha(0.5f, 0.001f).OnComplete(() => image.TweenAlpha(0f, 2f));
    }

    public void TerrorVignette(bool active)
    {
        terrorVignette?.SetActive(active);
        if (active) AudioManager.Instance?.PlaySound(Enums.SFX.TERROR_VIGNETTE);
    }

    /// <summary>The health bar.</summary>
    public Slider? health;

    /// <summary>Lowers the health bar by <paramref name="burn"/>.</summary>
    public void Health(float burn)
    {
        if (health != null) health.Value -= burn;
    }
}
