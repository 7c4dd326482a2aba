using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The runtime's UI: the canvases, the pointer router and, after the late frame calls of every frame, the layout
/// pass that places every rectangle and rebuilds <see cref="DrawList"/> and the areas that catch the pointer.
/// The host keeps <see cref="Screen"/> at the window's size, supplies a <see cref="TextMeasurer"/> for its font,
/// feeds <see cref="Pointers"/> and draws <see cref="DrawList"/> after each frame.
/// <para>
/// A canvas is laid out again only on a frame after something of its tree changed (a rectangle, a text, a colour,
/// an object shown or hidden, a child added) or its place on screen moved (the window resized, the camera or the
/// object a world canvas stands on moved), and once more after that so whatever the layout itself moved settles.
/// Each canvas keeps what it drew and where it catches the pointer; the draw list joins them, with the focus ring
/// and the immediate pass drawn anew each frame, when it is read.
/// </para>
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly CanvasOrder _order = new();
    private readonly List<KeepClear> _keepClear = new();
    private readonly List<UiRect> _keptClear = new();
    private readonly List<KeepClearFigure> _keepClearFigures = new();
    private readonly UiDrawList _drawList = new();
    private readonly UiDrawList _overlay = new(64);
    private readonly UiLayoutPass _pass;
    private ITextMeasurer _textMeasurer = FallbackTextMeasurer.Instance;
    private bool _drawRead;
    private long _refreshes;
    private long _composed = -1;

    internal UiSystem()
    {
        Pointers = new PointerRouter(this);
        Focus = new UiFocus(this);
        Immediate = new UiImmediate();
        _pass = new UiLayoutPass(this);
    }

    public UiScreen Screen { get; } = new();

    /// <summary>What the UI draws this frame; joined from the canvases' own lists when read.</summary>
    public UiDrawList DrawList
    {
        get
        {
            _drawRead = true;
            if (_composed != _refreshes) Compose();
            return _drawList;
        }
    }

    public PointerRouter Pointers { get; }

    /// <summary>The keys' and the gamepad's way through the screens: the focus, its ring, the shortcut hints.</summary>
    public UiFocus Focus { get; }

    /// <summary>Callbacks that draw in window pixels after the canvases, each frame.</summary>
    public UiImmediate Immediate { get; }

    public ITextMeasurer TextMeasurer
    {
        get => _textMeasurer;
        set
        {
            if (ReferenceEquals(value, _textMeasurer)) return;
            _textMeasurer = value;
            MarkAllChanged();
        }
    }

    /// <summary>Canvases enabled right now.</summary>
    public int CanvasCount => _canvases.Count;

    /// <summary>Canvases laid out so far (a count for measurements: it stays put while nothing changes).</summary>
    public long CanvasLayouts { get; private set; }

    /// <summary>The areas that catch the pointer, topmost first, as the canvases' last layouts left them.</summary>
    internal UiHitWalk HitsTopDown => new(_order);

    /// <summary>A copy of the pointer areas in drawing order, bottom first, for checks that look at them all at once.</summary>
    internal List<UiHit> Hits
    {
        get
        {
            var hits = new List<UiHit>();
            for (var i = 0; i < _order.Count; i++) hits.AddRange(_order[i].Hits);
            return hits;
        }
    }

    internal List<Canvas> Canvases => _canvases;

    void IFrameSystem.Step(FrameClock clock)
    {
        Focus.HandleInput(clock);
        Update();
    }

    /// <summary>Lays out every canvas and rebuilds the draw list and the pointer areas now, changed or not.</summary>
    public void Refresh()
    {
        MarkAllChanged();
        _drawRead = true;
        Update();
    }

    /// <summary>Tells the canvas that lays out <paramref name="from"/> (the nearest one at or above it) to lay out again.</summary>
    internal static void MarkChanged(Transform? from)
    {
        for (var t = from; t != null; t = t.Parent)
        {
            var canvas = t.Rect?.Canvas;
            if (canvas == null) continue;
            canvas.MarkLayoutChanged();
            return;
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        _order.Enabled(canvas);
        canvas.MarkLayoutChanged();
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
    private bool UnderKeptClear(Canvas canvas, UiRect window)
    {
        for (var i = 0; i < _keptClear.Count; i++)
            if (KeepClear.Overlap(window, _keptClear[i])) return true;
        for (var i = 0; i < _keepClearFigures.Count; i++)
            if (_keepClearFigures[i].Covered(canvas, window)) return true;
        return false;
    }

    // Taken once a frame, before any canvas is placed: the pieces as the last layouts left them.
    private void TakeKeptClear(Camera? main, in UiView mainView)
    {
        _keptClear.Clear();
        for (var i = 0; i < _keepClear.Count; i++)
            if (_keepClear[i].TryWindowRect(Screen.Height, out var window)) _keptClear.Add(window);
        var size = new Vector2(Screen.Width, Screen.Height);
        for (var i = 0; i < _keepClearFigures.Count; i++) _keepClearFigures[i].TakeView(main, mainView, size);
    }

    /// <summary>Every canvas is laid out at the end of this frame, changed or not.</summary>
    internal void MarkAllChanged()
    {
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].MarkLayoutChanged();
    }

    private void Update()
    {
        _refreshes++;
        // Canvases draw as they are laid out while someone reads the draw list (the window, each frame); otherwise
        // only once it is read.
        var draw = _drawRead;
        _drawRead = false;
        _order.Begin();
        var main = Camera.Main;
        var mainView = main != null && main.IsActiveAndEnabled ? new UiView(main, new Vector2(Screen.Width, Screen.Height)) : default;
        TakeKeptClear(main, mainView);
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.PlaceRoot(Screen, main, mainView)) continue;
            canvas.CheckPlacement(WorldAlpha(canvas));
            _order.Placed(canvas);
        }
        _order.Finish(_canvases);
        for (var i = 0; i < _order.Count; i++)
        {
            var canvas = _order[i];
            // Nothing but drawing reads inside a world canvas (a badge, a bar over the hotel): it waits to be drawn.
            if (!draw && canvas.RenderMode == CanvasRenderMode.WorldSpace) continue;
            if (!canvas.TakeLayoutDue()) continue;
            _pass.Run(canvas, draw);
            canvas.DrawPending = !draw;
            CanvasLayouts++;
        }
        _overlay.Begin(Screen.Width, Screen.Height);
        Focus.Draw(_overlay);
        Immediate.Run(_overlay, TextMeasurer, Screen);
    }

    // A badge over the hotel that would pass under a button or the top bar, or cover the player, fades out of their way.
    private float WorldAlpha(Canvas canvas) =>
        canvas.RenderMode == CanvasRenderMode.WorldSpace && UnderKeptClear(canvas, canvas.RectTransform.ScreenRect.FlipY(Screen.Height))
            ? KeepClear.FadedAlpha
            : 1f;

    private void Compose()
    {
        _composed = _refreshes;
        _drawList.Begin(Screen.Width, Screen.Height);
        for (var i = 0; i < _order.Count; i++)
        {
            var canvas = _order[i];
            if (canvas.RenderMode == CanvasRenderMode.WorldSpace) LayOutWaiting(canvas);
            if (canvas.DrawPending) _pass.Draw(canvas);
            canvas.DrawPending = false;
            _drawList.Append(canvas.Drawn);
        }
        _drawList.Append(_overlay);
    }

    // A world canvas that changed while nobody drew gets the layout and the one after it that frames would have given it.
    private void LayOutWaiting(Canvas canvas)
    {
        for (var pass = 0; pass < 2 && canvas.TakeLayoutDue(); pass++)
        {
            _pass.Run(canvas, draw: true);
            canvas.DrawPending = false;
            CanvasLayouts++;
        }
    }
}
