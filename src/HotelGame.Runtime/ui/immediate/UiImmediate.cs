namespace Platform.UI;

/// <summary>
/// The immediate drawing pass: once per frame, after the canvases, each registered <see cref="IImmediateGui"/> is
/// called in registration order and may draw rectangles, textures and labels in window pixels from the top-left
/// corner (Y down), unscaled. What they draw goes to the end of the draw list, over the canvases.
/// </summary>
public sealed class UiImmediate
{
    private readonly List<IImmediateGui> _guis = new();
    private readonly List<IImmediateGui> _running = new();
    private UiDrawList? _list;
    private bool _registrationsChanged;
    private ITextMeasurer _measurer = FallbackTextMeasurer.Instance;

    internal UiImmediate() { }

    /// <summary>Window size during the pass, in pixels.</summary>
    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>True while the callbacks run; the drawing calls are refused at any other time.</summary>
    public bool IsDrawing => _list != null;

    public void Register(IImmediateGui gui)
    {
        if (_guis.Contains(gui)) return;
        _guis.Add(gui);
        _registrationsChanged = true;
    }

    public void Unregister(IImmediateGui gui)
    {
        if (!_guis.Remove(gui)) return;
        _registrationsChanged = true;
        // Nothing left to run: the copy lets go of what it held.
        if (_guis.Count == 0) _running.Clear();
    }

    public void DrawRect(UiRect rect, Color32 colour)
    {
        ref var command = ref List.Add(UiDrawKind.Image);
        command.Rect = rect;
        command.Color = colour;
    }

    /// <summary>Draws the whole texture stretched over <paramref name="rect"/>.</summary>
    public void DrawTexture(UiRect rect, UiTexture texture) => DrawTexture(rect, texture, Color32.White);

    public void DrawTexture(UiRect rect, UiTexture texture, Color32 tint)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ref var command = ref List.Add(UiDrawKind.Image);
        command.Rect = rect;
        command.Color = tint;
        command.Texture = texture;
    }

    /// <summary>One line of text placed in <paramref name="rect"/> by <paramref name="alignment"/>; it is not wrapped.</summary>
    public void DrawLabel(UiRect rect, string text, float fontSize, Color32 colour, bool bold = false,
        TextAlignment alignment = TextAlignment.TopLeft)
    {
        var list = List;
        if (string.IsNullOrEmpty(text)) return;
        var width = _measurer.MeasureWidth(text, fontSize, bold);
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        ref var command = ref list.Add(UiDrawKind.Text);
        command.Rect = new UiRect(rect.X + (rect.Width - width) * column * 0.5f,
            rect.Y + (rect.Height - fontSize) * row * 0.5f, width, fontSize);
        command.Text = text;
        command.FontSize = fontSize;
        command.Color = colour;
        command.Bold = bold;
    }

    internal void Run(UiDrawList list, ITextMeasurer measurer, UiScreen screen)
    {
        if (_guis.Count == 0) return;
        // The callbacks may register or unregister others: they run from a copy, taken again only after such a change.
        if (_registrationsChanged)
        {
            _running.Clear();
            _running.AddRange(_guis);
            _registrationsChanged = false;
        }
        _list = list;
        _measurer = measurer;
        ScreenWidth = screen.Width;
        ScreenHeight = screen.Height;
        try
        {
            for (var i = 0; i < _running.Count; i++)
                if (_guis.Contains(_running[i])) _running[i].OnImmediateGui(this);
        }
        finally
        {
            _list = null;
        }
    }

    private UiDrawList List =>
        _list ?? throw new InvalidOperationException("Immediate drawing is only possible inside OnImmediateGui");
}
