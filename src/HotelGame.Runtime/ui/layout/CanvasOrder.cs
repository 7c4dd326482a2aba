namespace Platform.UI;

/// <summary>
/// The canvases placed this frame in drawing order: world canvases farthest first, then screen canvases by sort
/// order, ties in the order they were enabled. Sorting starts from the frame before's order, which has mostly
/// not changed, so a frame costs about one comparison per canvas.
/// </summary>
internal sealed class CanvasOrder
{
    private readonly List<Canvas> _order = new();
    private readonly List<Canvas> _last = new();
    private long _frame;
    private long _enabled;

    public int Count => _order.Count;

    public Canvas this[int index] => _order[index];

    /// <summary>Numbers a canvas as it is enabled: the tie-break between canvases that draw at the same place.</summary>
    public void Enabled(Canvas canvas) => canvas.EnabledSequence = ++_enabled;

    /// <summary>Starts a frame's order; <see cref="Placed"/> then marks each canvas placed.</summary>
    public void Begin()
    {
        _frame++;
        _order.Clear();
    }

    public void Placed(Canvas canvas) => canvas.PlacedFrame = _frame;

    /// <summary>Sorts this frame's placed canvases (all enabled ones in <paramref name="canvases"/>); true when the order moved.</summary>
    public bool Finish(List<Canvas> canvases)
    {
        for (var i = 0; i < _last.Count; i++) Queue(_last[i]);
        for (var i = 0; i < canvases.Count; i++) Queue(canvases[i]);
        for (var i = 1; i < _order.Count; i++)
        {
            var canvas = _order[i];
            var at = i;
            while (at > 0 && DrawsBefore(canvas, _order[at - 1]))
            {
                _order[at] = _order[at - 1];
                at--;
            }
            _order[at] = canvas;
        }
        if (Same()) return false;
        _last.Clear();
        _last.AddRange(_order);
        return true;
    }

    private void Queue(Canvas canvas)
    {
        if (canvas.PlacedFrame != _frame || canvas.QueuedFrame == _frame) return;
        canvas.QueuedFrame = _frame;
        _order.Add(canvas);
    }

    private bool Same()
    {
        if (_order.Count != _last.Count) return false;
        for (var i = 0; i < _order.Count; i++)
            if (!ReferenceEquals(_order[i], _last[i])) return false;
        return true;
    }

    private static bool DrawsBefore(Canvas a, Canvas b)
    {
        var aWorld = a.RenderMode == CanvasRenderMode.WorldSpace;
        var bWorld = b.RenderMode == CanvasRenderMode.WorldSpace;
        if (aWorld != bWorld) return aWorld;
        if (aWorld ? a.Depth != b.Depth : a.SortOrder != b.SortOrder) return aWorld ? a.Depth > b.Depth : a.SortOrder < b.SortOrder;
        return a.EnabledSequence < b.EnabledSequence;
    }
}
