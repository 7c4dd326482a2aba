using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Walks one canvas depth-first in sibling order: places each active rectangle inside its parent's, lets layout
/// controllers arrange children, adds graphics to the draw list and pointer-catching graphics to the hit list.
/// Inactive objects hide their whole subtree; a <see cref="UiGroup"/> fades its subtree or lets the pointer through it;
/// a world canvas under a <see cref="KeepClear"/> piece fades. An object without a <see cref="RectTransform"/> lends its children
/// its parent's rectangle; an object with a canvas of its own is left to that canvas.
/// </summary>
internal sealed class UiLayoutPass
{
    private readonly UiSystem _ui;
    private UiDrawList _list = null!;
    private List<UiHit> _hits = null!;
    private float _screenHeight;
    private bool _place;
    private bool _emit;

    public UiLayoutPass(UiSystem ui) => _ui = ui;

    /// <summary>
    /// Lays out a placed canvas and rebuilds its pointer areas and, with <paramref name="draw"/>, its own draw list.
    /// </summary>
    public void Run(Canvas canvas, bool draw) => Walk(canvas, place: true, draw);

    /// <summary>Rebuilds a canvas's draw list from its last layout, placing nothing.</summary>
    public void Draw(Canvas canvas) => Walk(canvas, place: false, draw: true);

    private void Walk(Canvas canvas, bool place, bool draw)
    {
        _place = place;
        _emit = draw;
        _list = canvas.Drawn;
        _hits = canvas.Hits;
        if (draw) _list.Begin(_ui.Screen.Width, _ui.Screen.Height);
        if (place) _hits.Clear();
        _screenHeight = _ui.Screen.Height;
        var root = canvas.RectTransform;
        if (place) AfterLayout(root);
        var state = new State(default, false, canvas.DrawnAlpha, canvas.RenderMode == CanvasRenderMode.ScreenSpace);
        Visit(root, root.Transform, state);
    }

    private void Visit(RectTransform rect, Transform children, State state)
    {
        var group = rect.Group;
        if (group != null && group.IsActiveAndEnabled)
        {
            state = state with { Alpha = state.Alpha * group.Alpha, Hittable = state.Hittable && group.BlocksPointers };
            if (state.Alpha <= 0f && !state.Hittable) return;
        }
        var window = rect.ScreenRect.FlipY(_screenHeight);
        Emit(rect, window, state);
        if (!rect.ClipsChildren)
        {
            VisitChildren(rect, children, state);
            return;
        }
        var inner = state.HasClip ? state.Clip.Intersect(window) : window;
        if (_emit) _list.PushClip(inner);
        VisitChildren(rect, children, state with { Clip = inner, HasClip = true });
        if (_emit) _list.PopClip(state.HasClip, state.Clip);
    }

    private void VisitChildren(RectTransform parent, Transform children, State state)
    {
        for (var i = 0; i < children.ChildCount; i++)
        {
            var child = children.GetChild(i);
            var go = child.GameObject;
            if (!go.ActiveSelf) continue;
            var rect = child.Rect;
            if (rect == null)
            {
                VisitChildren(parent, child, state);
                continue;
            }
            if (rect.Canvas != null) continue;
            if (_place) Place(parent, rect);
            Visit(rect, child, state);
        }
    }

    private static void Place(RectTransform parent, RectTransform rect)
    {
        var parentSize = parent.Size;
        for (var c = 0; c < rect.ControllerCount; c++) rect.GetController(c).BeforeLayout(rect, parentSize);
        rect.Resolve(parentSize, parent.Pivot, parent.ScreenPivot, parent.ScreenScale);
        AfterLayout(rect);
    }

    private static void AfterLayout(RectTransform rect)
    {
        for (var c = 0; c < rect.ControllerCount; c++) rect.GetController(c).AfterLayout(rect);
    }

    private void Emit(RectTransform rect, UiRect window, in State state)
    {
        if (rect.GraphicCount == 0) return;
        var scale = rect.ScreenScale;
        var frame = new UiEmitFrame(window, new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)), state.Alpha, _ui.TextMeasurer);
        for (var g = 0; g < rect.GraphicCount; g++)
        {
            var graphic = rect.GetGraphic(g);
            if (_emit && state.Alpha > 0f) graphic.Emit(_list, frame);
            if (_place && state.Hittable && graphic.RaycastTarget) _hits.Add(new UiHit(window, state.Clip, state.HasClip, graphic));
        }
    }

    /// <summary>What the enclosing objects pass down: their clip, their fade and whether the pointer may hit.</summary>
    private readonly record struct State(UiRect Clip, bool HasClip, float Alpha, bool Hittable);
}
