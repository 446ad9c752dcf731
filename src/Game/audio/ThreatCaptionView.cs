using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

/// <summary>
/// Shows the threat captions on a canvas of their own above the HUD: one row per caption, low in
/// the middle of the screen, arrow first. The rows are built when first needed and their texts
/// change only when the captions do.
/// </summary>
public sealed class ThreatCaptionView : Component
{
    private const float RowWidth = 420f;
    private const float RowHeight = 44f;
    private const float Bottom = 168f;
    private static readonly Color Backing = new(0.02f, 0.02f, 0.04f, 0.72f);
    private static readonly Color Ink = new(1f, 0.93f, 0.84f);

    private readonly Image[] _rows = new Image[ThreatCaptions.MaxShown];
    private readonly Text[] _labels = new Text[ThreatCaptions.MaxShown];
    private ThreatCaptions? _captions;
    private Canvas? _canvas;
    private int _shownVersion = -1;

    protected override void OnStart() => _captions = GameObject.GetComponent<ThreatCaptions>();

    protected override void OnLateUpdate()
    {
        var captions = _captions;
        if (captions == null || captions.Version == _shownVersion) return;
        _shownVersion = captions.Version;
        if (_canvas == null)
        {
            if (captions.Count == 0) return;
            Build();
        }
        for (int i = 0; i < _rows.Length; i++)
        {
            bool shown = i < captions.Count;
            _rows[i].GameObject.SetActive(shown);
            if (!shown) continue;
            _labels[i].Content = captions[i].Line;
        }
    }

    protected override void OnDestroy()
    {
        if (_canvas != null) World.Destroy(_canvas.GameObject);
    }

    private void Build()
    {
        _canvas = UiBuilder.Canvas(World, "Threat Captions", sortOrder: 40);
        for (int i = 0; i < _rows.Length; i++)
        {
            var layout = UiLayout.At(UiAnchor.Bottom, new System.Numerics.Vector2(0f, -(Bottom + i * (RowHeight + 8f))), new System.Numerics.Vector2(RowWidth, RowHeight));
            var row = UiBuilder.Panel(_canvas.GameObject, "Caption " + (i + 1), layout, Backing, cornerRadius: 10f, catchesPointer: false);
            _labels[i] = UiBuilder.Label(row.GameObject, "Caption Text", UiLayout.Stretch(12f, 0f, 12f, 0f), "", 24f, Ink,
                HorizontalAlignment.Center, VerticalAlignment.Middle);
            _rows[i] = row;
        }
    }
}
