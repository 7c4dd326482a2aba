using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Walks one canvas depth-first in sibling order: places each active rectangle inside its parent's, lets layout
/// controllers arrange children, adds graphics to the draw list and pointer-catching graphics to the hit list.
/// Inactive objects hide their whole subtree. An object without a <see cref="RectTransform"/> lends its children
/// its parent's rectangle; an object with a canvas of its own is left to that canvas.
/// </summary>
internal sealed class UiLayoutPass
{
    private readonly UiSystem _ui;
    private UiDrawList _list = null!;
    private List<UiHit> _hits = null!;
    private bool _hittable;
    private float _screenHeight;

    public UiLayoutPass(UiSystem ui) => _ui = ui;

    public void Run(Canvas canvas, UiDrawList list, List<UiHit> hits)
    {
        _list = list;
        _hits = hits;
        _hittable = canvas.RenderMode == CanvasRenderMode.ScreenSpace;
        _screenHeight = _ui.Screen.Height;
        var root = canvas.RectTransform;
        AfterLayout(root);
        Visit(root, root.Transform, default, false);
    }

    private void Visit(RectTransform rect, Transform children, UiRect clip, bool hasClip)
    {
        var window = rect.ScreenRect.FlipY(_screenHeight);
        Emit(rect, window, clip, hasClip);
        if (!rect.ClipsChildren)
        {
            VisitChildren(rect, children, clip, hasClip);
            return;
        }
        var inner = hasClip ? clip.Intersect(window) : window;
        _list.PushClip(inner);
        VisitChildren(rect, children, inner, true);
        _list.PopClip(hasClip, clip);
    }

    private void VisitChildren(RectTransform parent, Transform children, UiRect clip, bool hasClip)
    {
        for (var i = 0; i < children.ChildCount; i++)
        {
            var child = children.GetChild(i);
            var go = child.GameObject;
            if (!go.ActiveSelf) continue;
            var rect = go.GetComponent<RectTransform>();
            if (rect == null)
            {
                VisitChildren(parent, child, clip, hasClip);
                continue;
            }
            if (rect.Canvas != null) continue;
            var parentSize = parent.Size;
            for (var c = 0; c < rect.ControllerCount; c++) rect.GetController(c).BeforeLayout(rect, parentSize);
            rect.Resolve(parentSize, parent.Pivot, parent.ScreenPivot, parent.ScreenScale);
            AfterLayout(rect);
            Visit(rect, child, clip, hasClip);
        }
    }

    private static void AfterLayout(RectTransform rect)
    {
        for (var c = 0; c < rect.ControllerCount; c++) rect.GetController(c).AfterLayout(rect);
    }

    private void Emit(RectTransform rect, UiRect window, UiRect clip, bool hasClip)
    {
        if (rect.GraphicCount == 0) return;
        var scale = rect.ScreenScale;
        var frame = new UiEmitFrame(window, new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)), 1f, _ui.TextMeasurer);
        for (var g = 0; g < rect.GraphicCount; g++)
        {
            var graphic = rect.GetGraphic(g);
            graphic.Emit(_list, frame);
            if (_hittable && graphic.RaycastTarget) _hits.Add(new UiHit(window, clip, hasClip, graphic));
        }
    }
}
