namespace Platform.UI;

/// <summary>
/// The runtime's UI: the canvases, the pointer router and, after the late frame calls of every frame, the layout
/// pass that places every rectangle and rebuilds <see cref="DrawList"/> and the areas that catch the pointer.
/// The host keeps <see cref="Screen"/> at the window's size, supplies a <see cref="TextMeasurer"/> for its font,
/// feeds <see cref="Pointers"/> and draws <see cref="DrawList"/> after each frame.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _order = new();
    private readonly List<UiHit> _hits = new();
    private readonly List<KeepClear> _keepClear = new();
    private readonly List<KeepClearFigure> _keepClearFigures = new();
    private readonly UiLayoutPass _pass;

    internal UiSystem()
    {
        Pointers = new PointerRouter(this);
        Focus = new UiFocus(this);
        Immediate = new UiImmediate();
        _pass = new UiLayoutPass(this);
    }

    public UiScreen Screen { get; } = new();

    public UiDrawList DrawList { get; } = new();

    public PointerRouter Pointers { get; }

    /// <summary>The keys' and the gamepad's way through the screens: the focus, its ring, the shortcut hints.</summary>
    public UiFocus Focus { get; }

    /// <summary>Callbacks that draw in window pixels after the canvases, each frame.</summary>
    public UiImmediate Immediate { get; }

    public ITextMeasurer TextMeasurer { get; set; } = FallbackTextMeasurer.Instance;

    /// <summary>Canvases enabled right now.</summary>
    public int CanvasCount => _canvases.Count;

    internal List<UiHit> Hits => _hits;

    internal List<Canvas> Canvases => _canvases;

    void IFrameSystem.Step(FrameClock clock)
    {
        Focus.HandleInput(clock);
        Refresh();
    }

    /// <summary>Lays out every canvas and rebuilds the draw list and the pointer areas now.</summary>
    public void Refresh()
    {
        DrawList.Begin(Screen.Width, Screen.Height);
        _hits.Clear();
        _order.Clear();
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i].PlaceRoot(Screen)) InsertInOrder(_canvases[i]);
        for (var i = 0; i < _order.Count; i++) _pass.Run(_order[i], DrawList, _hits);
        Focus.Draw(DrawList);
        Immediate.Run(DrawList, TextMeasurer, Screen);
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void AddKeepClear(KeepClear piece)
    {
        if (!_keepClear.Contains(piece)) _keepClear.Add(piece);
    }

    internal void RemoveKeepClear(KeepClear piece) => _keepClear.Remove(piece);

    internal void AddKeepClear(KeepClearFigure figure)
    {
        if (!_keepClearFigures.Contains(figure)) _keepClearFigures.Add(figure);
    }

    internal void RemoveKeepClear(KeepClearFigure figure) => _keepClearFigures.Remove(figure);

    /// <summary>Whether world canvas <paramref name="canvas"/>, drawn at <paramref name="window"/>, lies under any screen piece, or over any figure, that world canvases keep clear of.</summary>
    internal bool UnderKeptClear(Canvas canvas, UiRect window)
    {
        for (var i = 0; i < _keepClear.Count; i++)
            if (_keepClear[i].Overlaps(window, Screen.Height)) return true;
        if (_keepClearFigures.Count == 0) return false;
        var size = new System.Numerics.Vector2(Screen.Width, Screen.Height);
        for (var i = 0; i < _keepClearFigures.Count; i++)
            if (_keepClearFigures[i].Covered(canvas, window, size)) return true;
        return false;
    }

    // Stable: a canvas goes after every one that does not draw later than it.
    private void InsertInOrder(Canvas canvas)
    {
        var at = _order.Count;
        while (at > 0 && DrawsBefore(canvas, _order[at - 1])) at--;
        _order.Insert(at, canvas);
    }

    private static bool DrawsBefore(Canvas a, Canvas b)
    {
        var aWorld = a.RenderMode == CanvasRenderMode.WorldSpace;
        var bWorld = b.RenderMode == CanvasRenderMode.WorldSpace;
        if (aWorld != bWorld) return aWorld;
        return aWorld ? a.Depth > b.Depth : a.SortOrder < b.SortOrder;
    }
}
