namespace Platform.UI;

/// <summary>
/// The pointer areas from the topmost down: the canvases in drawing order from the last, each one's areas from the
/// last drawn. It reads the canvases' own lists as they stand, so nothing is joined or copied.
/// </summary>
internal struct UiHitWalk
{
    private readonly CanvasOrder _order;
    private int _canvas;
    private int _hit;
    private List<UiHit>? _hits;

    public UiHitWalk(CanvasOrder order)
    {
        _order = order;
        _canvas = order.Count;
        _hit = 0;
        _hits = null;
    }

    public readonly UiHit Current => _hits![_hit];

    public readonly UiHitWalk GetEnumerator() => this;

    public bool MoveNext()
    {
        while (--_hit < 0)
        {
            if (--_canvas < 0) return false;
            _hits = _order[_canvas].Hits;
            _hit = _hits.Count;
        }
        return true;
    }
}
