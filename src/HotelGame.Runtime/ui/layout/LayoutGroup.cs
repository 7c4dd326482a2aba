using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Places the active children of its object in a column, a row or a grid, from the top-left inside
/// <see cref="Padding"/>. Children keep their pivots (so they still scale around their own centre); their anchors are
/// set to the top-left corner. With <see cref="FitContent"/> the object grows or shrinks along the layout to hold
/// them all, which is what a scroll list's content wants.
/// </summary>
public sealed class LayoutGroup : UiBehaviour, ILayoutController
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private LayoutDirection _direction = LayoutDirection.Vertical;
    private UiPadding _padding;
    private float _spacing = 8f;
    private Vector2 _cellSize = new(100f, 100f);
    private bool _stretchChildren = true;
    private bool _fitContent;

    public LayoutDirection Direction { get => _direction; set => SetLayoutValue(ref _direction, value); }

    public UiPadding Padding { get => _padding; set => SetLayoutValue(ref _padding, value); }

    /// <summary>Gap between neighbours (both ways in a grid), in canvas units.</summary>
    public float Spacing { get => _spacing; set => SetLayoutValue(ref _spacing, value); }

    /// <summary>Size of every child in a grid.</summary>
    public Vector2 CellSize { get => _cellSize; set => SetLayoutValue(ref _cellSize, value); }

    /// <summary>Columns take the full inner width, rows the full inner height.</summary>
    public bool StretchChildren { get => _stretchChildren; set => SetLayoutValue(ref _stretchChildren, value); }

    public bool FitContent { get => _fitContent; set => SetLayoutValue(ref _fitContent, value); }

    void ILayoutController.BeforeLayout(RectTransform self, Vector2 parentSize)
    {
        if (!FitContent) return;
        var size = self.SizeIn(parentSize);
        var needed = ContentLength(self, size);
        var span = (self.AnchorMax - self.AnchorMin) * parentSize;
        var delta = self.SizeDelta;
        self.SizeDelta = Direction == LayoutDirection.Horizontal
            ? new Vector2(needed - span.X, delta.Y)
            : new Vector2(delta.X, needed - span.Y);
    }

    void ILayoutController.AfterLayout(RectTransform self)
    {
        var size = self.Size;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var columns = Columns(inner.X);
        var cursor = 0f;
        var index = 0;
        var transform = self.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = Child(transform, i);
            if (child == null) continue;
            child.AnchorMin = child.AnchorMax = TopLeft;
            Vector2 cellSize, corner;
            switch (Direction)
            {
                case LayoutDirection.Horizontal:
                    cellSize = new Vector2(child.SizeDelta.X, StretchChildren ? inner.Y : child.SizeDelta.Y);
                    corner = new Vector2(cursor, 0f);
                    cursor += cellSize.X + Spacing;
                    break;
                case LayoutDirection.Grid:
                    cellSize = CellSize;
                    corner = new Vector2(index % columns * (CellSize.X + Spacing), index / columns * (CellSize.Y + Spacing));
                    break;
                default:
                    cellSize = new Vector2(StretchChildren ? inner.X : child.SizeDelta.X, child.SizeDelta.Y);
                    corner = new Vector2(0f, cursor);
                    cursor += cellSize.Y + Spacing;
                    break;
            }
            child.SizeDelta = cellSize;
            var pivot = child.Pivot;
            child.AnchoredPosition = new Vector2(
                Padding.Left + corner.X + pivot.X * cellSize.X,
                -(Padding.Top + corner.Y + (1f - pivot.Y) * cellSize.Y));
            index++;
        }
    }

    private float ContentLength(RectTransform self, Vector2 size)
    {
        var transform = self.Transform;
        var total = 0f;
        var count = 0;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = Child(transform, i);
            if (child == null) continue;
            total += Direction == LayoutDirection.Horizontal ? child.SizeDelta.X : child.SizeDelta.Y;
            count++;
        }
        if (Direction == LayoutDirection.Grid)
        {
            var rows = (count + Columns(size.X - Padding.Horizontal) - 1) / Columns(size.X - Padding.Horizontal);
            return Padding.Vertical + rows * CellSize.Y + MathF.Max(0, rows - 1) * Spacing;
        }
        var gaps = MathF.Max(0, count - 1) * Spacing;
        return (Direction == LayoutDirection.Horizontal ? Padding.Horizontal : Padding.Vertical) + total + gaps;
    }

    private int Columns(float innerWidth) =>
        Math.Max(1, (int)MathF.Floor((innerWidth + Spacing) / MathF.Max(1f, CellSize.X + Spacing)));

    private static RectTransform? Child(Transform parent, int index)
    {
        var go = parent.GetChild(index).GameObject;
        return go.ActiveSelf ? go.GetComponent<RectTransform>() : null;
    }
}
