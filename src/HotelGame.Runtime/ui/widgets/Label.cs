using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.UI;

/// <summary>
/// A text label. Inline sprite tags (<c>&lt;sprite="CashIcon" index=0&gt;</c>) in <see cref="Text"/> become icons
/// in the flow of the line. The text is split into <see cref="Runs"/> when it changes and laid out again only when
/// the text, the style or the rectangle's size changes, so a label that keeps its text costs nothing per frame.
/// Labels do not catch the pointer unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<TextRun> _runs = new();
    private readonly TextLayout _layout = new();
    private string _text = "";
    private bool _dirty = true;
    private TextStyle _builtStyle;
    private Vector2 _builtBox;
    private ITextMeasurer? _builtMeasurer;
    private float _fontSize = 24f;
    private bool _bold;
    private TextAlignment _alignment = TextAlignment.TopLeft;
    private bool _wrap;
    private bool _shrinkToFit;
    private float _minFontSize = 10f;
    private float _outlineWidth;
    private Color32 _outlineColor = new(0x2E, 0x34, 0x40);

    public Label()
    {
        RaycastTarget = false;
        Color = new Color32(0x2E, 0x34, 0x40);
    }

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(value, _text, StringComparison.Ordinal)) return;
            _text = value;
            InlineSpriteTag.Split(_text, _runs);
            _dirty = true;
            MarkChanged();
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get => _fontSize; set => SetLayoutValue(ref _fontSize, value); }

    public bool Bold { get => _bold; set => SetLayoutValue(ref _bold, value); }

    public TextAlignment Alignment { get => _alignment; set => SetLayoutValue(ref _alignment, value); }

    /// <summary>Breaks lines between words to fit the rectangle's width.</summary>
    public bool Wrap { get => _wrap; set => SetLayoutValue(ref _wrap, value); }

    /// <summary>Makes a single line smaller (down to <see cref="MinFontSize"/>) when it is wider than the rectangle.</summary>
    public bool ShrinkToFit { get => _shrinkToFit; set => SetLayoutValue(ref _shrinkToFit, value); }

    public float MinFontSize { get => _minFontSize; set => SetLayoutValue(ref _minFontSize, value); }

    /// <summary>Outline thickness in canvas units; 0 for none.</summary>
    public float OutlineWidth { get => _outlineWidth; set => SetLayoutValue(ref _outlineWidth, value); }

    public Color32 OutlineColor { get => _outlineColor; set => SetLayoutValue(ref _outlineColor, value); }

    /// <summary>The text split at its inline sprite tags.</summary>
    public ReadOnlySpan<TextRun> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <summary>The font size of the last layout (below <see cref="FontSize"/> when shrunk to fit).</summary>
    public float LaidOutFontSize => Laid().FontSize;

    /// <summary>The pieces of the last layout, in canvas units from the rectangle's top-left.</summary>
    internal TextLayout Layout => Laid();

    /// <summary>Lines of the last layout.</summary>
    public int LineCount => Laid().LineCount;

    internal override void Emit(UiDrawList list, in UiEmitFrame frame)
    {
        var colour = FinalColor(frame.Alpha);
        if (colour.A == 0 || _runs.Count == 0) return;
        EnsureLayout(RectTransform.Size, frame.Measurer);
        var rect = frame.Rect;
        var scale = frame.Scale;
        var outline = OutlineWidth > 0f ? OutlineWidth * scale.Y : 0f;
        var outlineColour = Multiply(OutlineColor, Tint, frame.Alpha);
        var iconColour = Color32.White.WithAlpha(colour.A);
        for (var i = 0; i < _layout.Count; i++)
        {
            var piece = _layout[i];
            var kind = piece.Kind == TextRunKind.Icon ? UiDrawKind.Icon : UiDrawKind.Text;
            ref var command = ref list.Add(kind);
            command.Rect = new UiRect(rect.X + piece.X * scale.X, rect.Y + piece.Y * scale.Y, piece.Width * scale.X, piece.Height * scale.Y);
            if (kind == UiDrawKind.Icon)
            {
                command.Sprite = piece.Sprite;
                command.SpriteIndex = piece.SpriteIndex;
                command.Color = iconColour;
                continue;
            }
            command.Text = piece.Text;
            command.FontSize = _layout.FontSize * scale.Y;
            command.Color = colour;
            command.Bold = Bold;
            command.OutlineWidth = outline;
            command.OutlineColor = outlineColour;
        }
    }

    // A canvas that nobody draws skips the text's layout: one asked for is made from the rectangle's last layout.
    private TextLayout Laid()
    {
        var rect = RectTransform;
        if (rect.IsLaidOut && AttachedObject is { } owner) EnsureLayout(rect.Size, owner.Runtime.Ui.TextMeasurer);
        return _layout;
    }

    /// <summary>Lays the text out now for a rectangle of <paramref name="box"/> canvas units, if anything changed.</summary>
    internal void EnsureLayout(Vector2 box, ITextMeasurer measurer)
    {
        var style = new TextStyle(FontSize, Bold, Wrap, ShrinkToFit, MinFontSize, Alignment);
        if (!_dirty && style == _builtStyle && box == _builtBox && ReferenceEquals(measurer, _builtMeasurer)) return;
        _layout.Build(_runs, style, box, measurer);
        _builtStyle = style;
        _builtBox = box;
        _builtMeasurer = measurer;
        _dirty = false;
    }
}
